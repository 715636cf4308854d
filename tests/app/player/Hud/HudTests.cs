/*
 * Tests what the child sees and presses: the bag, the tutorial, the floor menu, the panels,
 * captions, hints and labels. Most tests build a Playground from scene text, act through its pilot
 * and ask Shows whether an object at a path is active. GoingHome uses TestGame, because it has to
 * pass from the menu into a level and back. The static shortcuts look up the current world's
 * objects anew at each use, so they follow items that come and go.
 */
using Workbench;
using Zephlor.Pebblo;
using Zephlor.Pebblo.Playhouse;
using Zephlor.Pebblo.UI;

namespace Tests;

public class HudTests
{
    /// <summary>
    /// The script hands over four items and then highlights the key. Using the key on the chest
    /// hides Lid, which is how the tests see that the chest was opened.
    /// </summary>
    const string ChestScene = """
        - name: Chest
          layer: Usable
          position: [2, 0.5, 3]
          components:
            - BoxCollider
            - Usable: { itemActivator: items/key, onUsed: { target: /Lid, call: SceneObject.SetActive, with: false } }
        - name: Lid
        - components:
            - SetupPlayer: { enableInventory: true }
            - LevelScript:
                states:
                  Give:
                    do:
                      - AddItemFromInventory: { item: items/star }
                      - AddItemFromInventory: { item: items/staff }
                      - AddItemFromInventory: { item: items/glove }
                      - AddItemFromInventory: { item: items/key }
                      - HighlightInventoryItem: { item: items/key }
        """;

    static PlayerUI Hud => Scenes.Find<PlayerUI>()!;
    static Player Player => Player.Current!;
    /// <summary>
    /// The list has three entries for the four items given, and the key is the third. Tests that
    /// use index 2 depend on this order.
    /// </summary>
    static List<InventoryItemUI> Entries => Scenes.FindAll<InventoryItemUI>();

    static bool Shows(string path) => Pilot.Find(path).IsActive;

    /// <summary>
    /// The second case turns the head by 140 degrees and plays at 10 frames a second, so the menus
    /// must follow the gaze and cope with long frames.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(140, 10)]
    public void TheKeyIsChosenFromTheBagAndOpensTheChest(float facing, int framesPerSecond)
    {
        using var ground = new Playground(ChestScene, framesPerSecond);
        var pilot = ground.Pilot;
        pilot.TurnHead(new(facing, 0));

        pilot.OpenInventory();
        // Only the highlighted entry, the key, plays its clip.
        Assert.Equal([false, false, true], Entries.Select(entry => entry.SceneObject.GetInChildren<ClipPlayer>()!.IsPlaying));
        pilot.ChooseItem("items/key");
        Assert.True(Shows("InUse"));
        pilot.LookAt("Lid");
        // A double click away from the chest puts the key back without using it, so Lid must still
        // be there.
        pilot.DoubleClick();
        Assert.False(Shows("InUse"));
        Assert.True(Shows("Lid"));

        pilot.UseItem("items/key", on: "Chest");
        Assert.False(Shows("Lid"));
        pilot.ChooseItem("items/glove");
        Assert.Same(ground.World.Load<HandItem>("items/glove"), Player.HandSelector.ActivatedItem);
        pilot.OpenInventory();
        // The used key is gone from the bag, which leaves two of the three entries.
        Assert.Equal(2, Entries.Count);
    }

    [Fact]
    public void AnItemIsTakenOutByGazeAloneAndSurvivesADoubleClickOnIt()
    {
        using var ground = new Playground(ChestScene);
        var (world, pilot) = ground;

        pilot.Dwell("Row/Bag");
        pilot.Dwell("List/Next");
        pilot.PointAt(Entries[2].SceneObject);
        // No button is pressed: resting the gaze on the entry is enough to take the key out.
        world.Wait(2);
        Assert.IsType<Player.UsingItem>(Player.CurrentState);

        Player.StopUsing();
        pilot.PickControllerUp();
        pilot.OpenInventory();
        pilot.Press("List/Next");
        world.Wait(1);
        pilot.PointAt(Entries[2].SceneObject);
        // The double click falls on the entry itself. It must end with the item in use, although a
        // double click elsewhere puts an item away.
        pilot.DoubleClick();
        world.Wait(1);
        Assert.IsType<Player.UsingItem>(Player.CurrentState);
    }

    [Fact]
    public void TheFloorMenuLeavesTheGroundAheadFree()
    {
        using var ground = new Playground(ChestScene);

        Assert.True(ground.Pilot.Hop(new(0, 0, -1.1f)));
    }

    [Fact]
    public void TheTutorialAsksForATurnBeforeItAllowsAHop()
    {
        // The script waits for both events before it hides Sign, so Sign shows that the turn and
        // the hop were each reported.
        using var ground = new Playground("""
            - components:
                - TutorialStarter
                - MovementEvents:
                    onTurned: { call: LevelScript.Send, with: TURNED }
                    onMoved: { call: LevelScript.Send, with: HOPPED }
                - LevelScript: { states: { Learn: { when: { TURNED and HOPPED: Done } }, Done: { do: [Hide: /Sign] } } }
            - name: Sign
            """);
        var (world, pilot) = ground;
        (bool, bool) Screens() => (Shows("Tutorial/Turn/Card"), Shows("Tutorial/Hop/Card"));

        // The hop is refused until the child has turned, and the refused attempt must not bring up
        // the next card.
        Assert.False(pilot.Hop(new(0, 0, 3)));
        Assert.Equal((true, false), Screens());
        pilot.TurnRight();
        Assert.Equal((false, true), Screens());
        Assert.True(pilot.Hop(new(0, 0, 3)));
        // The card and Sign are checked two steps after the hop, which gives the script time to
        // react.
        world.Step(2);
        Assert.Equal((false, false), Screens());
        Assert.False(Shows("Sign"));
    }

    [Fact]
    public void GoingHomeClearsTheHudAndEndsTheTutorial()
    {
        using var game = new TestGame().Scene("One", """
            - components:
                - PlayerStart
                - TutorialStarter
                - LevelScript:
                    states:
                      Task:
                        do: [SetTaskIcon: { sprite: pictures/icons/owl, showCounter: true }, ShowStarCollector: { show: true }]
            """).Start();
        string[] parts = ["FloorMenu", "Task/Counter", "Screen/Stars", "Tutorial/Turn/Card"];
        // Nothing may show in the menu, or the later checks would prove little.
        Assert.DoesNotContain(parts, Shows);

        game.State.Continue();
        game.ArriveIn("One").World.Wait(1);
        Assert.All(parts, part => Assert.True(Shows(part), part));

        game.Pilot.PressOnFloor("Home");
        game.ArriveIn("Menu");
        Assert.DoesNotContain(parts, Shows);
        Assert.False(Pilot.Find("Task/Badge/Icon").Get<Image>()!.Enabled);
        // The tutorial is left unfinished, before any turn, so going home has to give movement
        // back as well as clear the screen.
        Assert.False(game.Player.Movement.DisableMovement);
    }

    [Fact]
    public void OneLargePanelIsOpenAtATime()
    {
        using var ground = new Playground("""
            - components:
                - SetupPlayer: { enableWallChanger: true, enableFloorWallChanger: true, enablePictureBrowser: true }
                - TextureLoader
            """);
        string[] panels = ["Hud/WallPanel", "Hud/FloorPanel", "Hud/ColourPicker", "PhotoViewer/Window", "PictureBrowser/Window"];

        // The presses form one sequence, each starting from what the last one left open. Floor
        // after Walls swaps panel 0 for 1 and keeps the colour picker, 2; pressing Floor again
        // closes both. The indexes must ascend, because the open panels are compared in the order
        // of the list above.
        foreach (var (button, open) in new (string, int[])[]
        {
            ("Walls", [0, 2]), ("Floor", [1, 2]), ("Floor", []), ("Walls", [0, 2]), ("Gallery", [3]), ("Frame", [4]),
        })
        {
            ground.Pilot.PressOnFloor(button);
            Assert.Equal(open.Select(index => panels[index]), panels.Where(Shows));
        }
        ground.Pilot.Press("PictureBrowser/Window/Card/Close");
        Assert.DoesNotContain(panels, Shows);
    }

    [Fact]
    public void AWallPanelDecoratesThePickedWallAndEndsThePickingWhenItCloses()
    {
        using var ground = new Playground("""
            - name: Wall
              layer: Clickable
              position: [3, 1, 0]
              components:
                - BoxCollider
                - MeshRenderer: { mesh: models/stump }
                - Wallpaper: { group: Walls, wallCollider: . }
                - WallTextureChanger: { group: Walls }
            - name: Panel
              active: false
              template: templates/ui/panel
              position: [0, 1.2, 2]
              components: [WallChangerUI: { group: Walls }]
              children:
                - name: Dots
                  template: templates/ui/button
                  components: [ChangeWallTexture: { wallpaper: items/wallpapers/dots }]
            """);
        var (panel, wall) = (Pilot.Find("/Panel"), Scenes.Find<Wallpaper>()!);

        panel.SetActive(true);
        // The wall is picked first, since the pattern and the colour go to the picked wall.
        ground.Pilot.Press("/Wall");
        ground.Pilot.Press("/Panel/Dots");
        panel.Get<WallChangerUI>()!.ApplyColor(Colour.White);
        // Closing the panel must also end the picking, which EnableSelection shows below.
        panel.SetActive(false);

        Assert.Same(ground.World.Load<WallpaperItem>("items/wallpapers/dots"), wall.WallpaperItem);
        Assert.Equal(Colour.White, wall.Color);
        Assert.False(wall.EnableSelection);
    }

    [Fact]
    public void CaptionsNotificationsAndToolHintsComeAndGo()
    {
        using var ground = new Playground("""
            - components: [AudioSource: { clip: sound/voice/common/well-done, playOnStart: true }]
            - { name: Hint, template: templates/hud/tool-hint }
            """);
        string[] parts = ["Captions/Card", "Screen/Notification", "Hint/Card"];

        Hud.ShowNotification("Hello");
        // At 0.4 seconds the caption, the notification and the hint are all up. The wait of 10
        // seconds further down outlasts all three.
        ground.World.Wait(0.4f);
        Assert.All(parts, part => Assert.True(Shows(part), part));
        Assert.Equal("Well done!", Pilot.Find("Captions/Card/Words").Get<Text>()!.Value);

        // The bag lies at the top of the view, so the words go below it while it is open.
        foreach (bool isOpen in (bool[])[true, false])
        {
            Hud.ShowInventory(isOpen);
            ground.World.Step(2);
            Assert.Equal(isOpen, Pilot.Find("Captions/Card").Transform.LocalPosition.Y < 0);
        }
        ground.World.Wait(10);
        Assert.DoesNotContain(parts, Shows);

        // Switching the hint off and on starts it afresh, so a card that has timed out shows
        // again.
        Pilot.Find("/Hint").SetActive(false);
        Pilot.Find("/Hint").SetActive(true);
        ground.World.Step(2);
        Assert.True(Shows("/Hint/Card"));

        foreach (bool isOpen in (bool[])[true, false])
        {
            Hud.ShowWallChanger(isOpen);
            ground.World.Step();
            // The hint steps aside by disabling its canvas while the wall changer is open, and
            // returns when it closes.
            Assert.Equal(!isOpen, Pilot.Find("/Hint").Get<Canvas>()!.Enabled);
        }
    }

    [Fact]
    public void TheRestingHudAllocatesNothing()
    {
        using var ground = new Playground("- { template: templates/sandbox/hud, position: [0, 0, 3] }");
        ground.Pilot.Press("Panel/Task");
        ground.Pilot.Press("Panel/Key");
        // Opening the exhibits allocates, so this second lets them settle before the count begins.
        ground.World.Wait(1);

        // The counter covers the current thread alone, which is the one that calls Step. The limit
        // of 500 bytes over 50 steps is 10 a step, less than the smallest object takes in a 64-bit
        // process, so an allocation in each step would fail.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ground.World.Step(50);

        // The exhibit's clock may write one new minute.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 500);
    }

    /// <summary>
    /// A visible label is scaled to half its distance: 1 away gives 0.5, 2 gives 1 and 4 gives 2.
    /// In the third case it is hidden at 4 and keeps a scale of 1.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, 0.5f)]
    [InlineData(2, true, true, 1)]
    [InlineData(4, true, false, 1)]
    [InlineData(4, false, true, 2)]
    public void ALabelKeepsItsApparentSizeWithinItsDistance(float away, bool hides, bool shown, float scale)
    {
        using var ground = new Playground($$"""
            - name: Label
              position: [{{away}}, 1.2, 0]
              components: [Canvas, InteractiveObjectUI: { canvas: ., hideByDistance: {{(hides ? "true" : "false")}} }]
            """);
        var canvas = Pilot.Find("/Label").Get<Canvas>()!;

        Assert.Equal(shown, canvas.Enabled);
        Assert.Equal(scale, canvas.Transform.LocalScale.X, 0.001f);
        // The label lies along +X, so a forward of 1 on X means that it has turned to the child's
        // line of sight. A hidden one is not turned.
        Assert.Equal(shown ? 1 : 0, canvas.Transform.Forward.X, 0.001f);
    }
}
