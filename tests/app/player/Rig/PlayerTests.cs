/*
 * Plays the game through scenes written as YAML and checks how the player's rig, the item in use
 * and the bag behave. A test adds its scene, calls Start, then acts through Player and Pilot;
 * State.Continue begins a journey and ArriveIn brings the game into the named scene. The chests
 * report to the Recorder on the Start object, which Notes reads back. xUnit makes a new instance
 * for each test, so neither the game nor the notes carry over.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// The chests mirror each other at x -2 and 2, so a test picks one by where it looks. Start
    /// must keep its name and its Recorder, because the chest template calls /Start for every
    /// event.
    /// </summary>
    const string Chests = """
        - { name: Start, components: [PlayerStart, Recorder] }
        - { name: Left, template: chest, position: [-2, 1, 3], with: { focus: left, blur: not left } }
        - { name: Right, template: chest, position: [2, 1, 3], with: { focus: right, blur: not right } }
        """;

    readonly TestGame game = new();

    /// <summary>
    /// The template is added before any test runs, so that it is there when a scene with chests
    /// loads. Its focus and blur words come from each chest's "with" and end up in the notes, while
    /// a use is noted as "used" for either chest.
    /// </summary>
    public PlayerTests() => game.World.AddFile("chest.yaml", """
        parameters: { focus: "", blur: "" }
        layer: Usable
        components:
          - BoxCollider
          - Usable:
              itemActivator: items/key
              onFocused: { target: /Start, call: Recorder.Note, with: $focus }
              onLoseFocus: { target: /Start, call: Recorder.Note, with: $blur }
              onUsed: { target: /Start, call: Recorder.Note, with: used }
        """);

    Player Player => game.Player;
    List<string> Notes => game.World.Get<Recorder>().Notes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheRigArrivesAtTheStartLookingItsWayAndIsSetUpForTheScene()
    {
        game.Scene("One", """
            - { name: Gate, position: [3, 1, 4], rotation: [0, 90, 0], components: [PlayerStart] }
            - components:
                - SetupPlayer: { allowMovement: false, allowRotation: false, farPlaneDistance: 77, nearPlaneDistance: 9,
                    activateHandItem: true, activeHandItem: items/staff }
            """).Start();
        // The turned head, the disabled movement and the highlight are disturbances made before
        // the journey; the arrival has to replace them with what the scene asks for.
        game.Pilot.TurnHead(new(40, 20));
        Player.Movement.DisableMovement = true;
        Player.Camera.Highlight(0);
        game.State.Continue();

        game.ArriveIn("One").World.Step();
        Near.Equal(new(3, 1, 4), game.Pilot.Feet);
        // The gate is turned 90 degrees about the vertical axis, which makes forward +X. The head
        // turned earlier must not add to that.
        Near.Equal(Vector3.UnitX, Camera.Main!.Transform.Forward);
        Assert.False(game.World.Get<ScreenFade>("Rig/Tracking/Head/Highlight").Enabled);
        Assert.Equal((false, false), (Player.Movement.Enabled, Player.Movement.AllowRotation));
        Assert.Equal(77, Camera.Main.FarClip);
        // The scene asks for a near plane of 9, which must not be taken over as it stands, unlike
        // the far plane of 77.
        Assert.True(Camera.Main.NearClip < 1);
        Assert.Same(game.Item("staff"), Player.HandSelector.ActivatedItem);
    }

    [Fact]
    public void NeitherAnItemInUseNorATeleportUnderWayFollowsTheRigIntoTheNextScene()
    {
        game.Scene("One", "- { position: [3, 1, 4], components: [PlayerStart] }").Start();
        Player.StartUsingItem(game.Give("key"));
        game.State.Continue();
        game.World.Wait(0.8f);
        // The target at x 50 is far from the next scene's start, and the two seconds after the
        // arrival give a leftover teleport time to show itself.
        Player.Teleport(new(50, 0, 0), Quaternion.Identity, true, null);

        game.ArriveIn("One").World.Wait(2);
        Near.Equal(new(3, 1, 4), game.Pilot.Feet);
        Assert.IsType<Player.Moving>(Player.CurrentState);
    }

    [Fact]
    public void AChildWhoPutsAToolAwayIsShownHowToPickItUp()
    {
        var pilot = game.Start().Pilot;
        var card = game.World["Rig/Hud/Reminder/PickUp"];
        pilot.PutControllerAway();
        Assert.False(card.IsActive);

        // Putting the controller away did not bring up the card by itself; it appears once an item
        // is in use as well. The right click then hides it and shows the glove in the hand.
        Player.StartUsingItem(game.Give("glove"));
        game.World.Step();
        Assert.True(card.IsActive);

        pilot.Tap(Key.MouseRight);
        Assert.False(card.IsActive);
        Assert.True(game.World["Rig/Tracking/Hand/Held/Glove"].IsActive);
    }

    [Fact]
    public void OnlyAnItemThatEntersTheBagIsAnnounced()
    {
        // Each announcement fades the screen out with a time of 0, so counting finished fades
        // counts the announcements.
        game.Start(player: "restrictions: [item: items/key], onItemCollected: { call: Player.FadeOutScreen, with: 0 }");
        int announced = 0;
        game.World.Get<ScreenFade>().OnFadeOutFinished.AddListener(() => announced++);

        game.Give("key", "first");
        game.Give("key", "first");
        game.Give("key", "over the limit");
        game.Give("bottle");
        // Of the five attempts only the first is announced: the others are a repeated instance, a
        // key over the limit, the bottle, and a key that the bag already holds.
        Player.AddUniqueItem(game.Item("key"));

        Assert.Single(game.Bag.GetAllNonconsumableItems());
        Assert.Equal(1, announced);
        Assert.Single(Sound.Playing, clip => clip.AssetName == "sound/effects/collect");
        game.World.ExpectLogged(LogLevel.Info, "Item is already in inventory: Rig and wont be added");
    }

    [Fact]
    public void ADoubleClickUsesTheKeyOnTheChestThatIsPointedAt()
    {
        var key = game.Scene("Menu", Chests).Start().Give("key");
        // The whole list is compared below, so whatever was noted during the start has to go
        // first.
        Notes.Clear();
        Player.StartUsingItem(key);
        Player.StartUsingItem(game.Give("star"));
        // Asking for the star and the staff does not end the use of the key: the chest still takes
        // the key, and the staff is the activated item afterwards.
        Player.StartUsingItem(game.Give("staff"));
        Assert.False(Player.Movement.Enabled);

        game.Pilot.LookAt("Left");
        game.Pilot.LookAt("Right");
        game.Pilot.DoubleClick();
        // The last note comes without the pilot looking away: once used, the chest loses the focus
        // by itself.
        Assert.Equal(["left", "not left", "right", "used", "not right"], Notes);
        Assert.False(game.Bag.Contains(key));
        Assert.True(Player.Movement.Enabled);
        Assert.Same(game.Item("staff"), Player.HandSelector.ActivatedItem);
    }

    /// <summary>
    /// The star is aimed at the right chest, at x 2, which does not accept it. The key is the right
    /// item but is aimed at x 0, between the two chests.
    /// </summary>
    [Theory]
    [InlineData("star", 2)]
    [InlineData("key", 0)]
    public void TheWrongItemOrAMissKeepsItInTheBag(string item, float x)
    {
        var held = game.Scene("Menu", Chests).Start().Give(item);
        Notes.Clear();
        Player.StartUsingItem(held);
        game.Pilot.LookAt(new Vector3(x, 1, 3));
        game.Pilot.DoubleClick();

        // Only the right chest's focus and any use are ruled out, so the wrong item must not even
        // focus the chest.
        Assert.Empty(Notes.Intersect(["right", "used"]));
        Assert.True(game.Bag.Contains(held));
        Assert.IsType<Player.Moving>(Player.CurrentState);
    }

    [Fact]
    public void PaintingObjectsShowWhileTheSprayIsInHandAndPointsAwayFromPanels()
    {
        game.Scene("Menu", """
            - components: [PlayerStart, SetupPlayer: { enablePainting: true }]
            - name: Panel
              position: [3, 1, 3]
              scale: 0.01
              layer: UI
              components: [Canvas, CanvasRaycaster, UiRect, Image, Button]
            """).Start(player: "sprayItem: items/spray, paintingObjects: [./Hud]");
        // A function rather than a value, because the Hud has to be looked up again after every
        // change.
        bool Shown() => game.World["Rig/Hud"].IsActive;

        game.World.Step(2);
        Assert.False(Shown());
        Player.StartUsingItem(game.Give("spray"));
        game.World.Step(2);
        Assert.True(Shown() && Player.Movement.EnableRaycasting);
        game.Pilot.LookAt("Panel");
        game.World.Step(2);
        // Both must be off: this fails if either the Hud is still shown or raycasting is still
        // enabled.
        Assert.False(Shown() || Player.Movement.EnableRaycasting);
    }

    [Fact]
    public void AScenesOwnRigIsUsedOnlyWhenItIsRunAlone()
    {
        // The scene's own rig starts inactive. Entering the scene directly switches it on, while
        // arriving from a started game, which brings its rig along, leaves it off.
        game.Scene("One", """
            - components: [EnablePlayerObject: { playerObject: /Own }]
            - { name: Own, template: templates/rig, active: false }
            """).World.Enter("One");
        Assert.True(game.World["Own"].IsActive);

        game.Start().State.Continue();
        Assert.False(game.ArriveIn("One").World["Own"].IsActive);
    }
}
