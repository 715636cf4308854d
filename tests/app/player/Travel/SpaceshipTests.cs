/*
 * Checks the journey by spaceship: boarding, choosing a story from the panel's list, the flight to
 * it, and leaving the ship. The Menu scene holds a ship, and SpaceTravel holds the same ship plus
 * the panel with its list. Board saves a level, starts the game and enters the ship, which leads
 * from Menu to SpaceTravel, where the panel tests begin. The Spaceship and Panel properties look
 * their component up on each use, so they follow the game from scene to scene.
 */
using Kits.SnapList;
using Zephlor.Pebblo;
using Zephlor.Pebblo.UI;

namespace Tests;

public sealed class SpaceshipTests : IDisposable
{
    /// <summary>
    /// Ends with an empty line, so that more YAML can be appended as a new list item.
    /// </summary>
    const string Ship = """
        - name: Ship
          components:
            - PlayerStart
            - Recorder
            - Particles
            - Spaceship:
                warpDriveParticles: [.]
                onPlayerLeave: { call: Recorder.Note, with: left }
                onEnterPossibilityChanged: { target: ./Ramp, call: SceneObject.SetActive }
          children: [name: Ramp]

        """;

    readonly TestGame game = new();

    public SpaceshipTests()
    {
        // The panel names this file as its prefab and makes a row from it for each story.
        game.World.AddFile("row.yaml", "components: [Image, Text, StoryEntryUI: { title: ., image: . }]");
        game.Scene("Menu", Ship).Scene("SpaceTravel", Ship + """
            - name: Panel
              components:
                - Button
                - SnappingList: { content: ./Rows, onPageChanged: { call: SpaceshipPanelUI.NotifyEntryChanged } }
                - SpaceshipPanelUI: { ship: /Ship, storyListContainer: ./Rows, storyEntryPrefab: row, goButton: ., scroll: . }
              children: [{ name: Rows, components: [UiRect] }]
            """);
    }

    Spaceship Spaceship => game.World.Get<Spaceship>();
    SpaceshipPanelUI Panel => game.World.Get<SpaceshipPanelUI>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Levels count from 0, so level 1 opens on the second story. Level 3 is past the last index,
    /// 2, and falls back to the third.
    /// </summary>
    [Theory]
    [InlineData(1, "TaleTwo")]
    [InlineData(3, "TaleThree")]
    public void TheListOpensOnTheSavedLevelOrItsLastRowAndOneJourneyFollows(int level, string story)
    {
        Board(level);
        var lit = Assert.Single(Scenes.FindAll<StoryEntryUI>(), row => row.Get<Image>()!.Colour == Colour.Green);
        // Titles have spaces and scene names do not.
        Assert.Equal(story, lit.Title.Replace(" ", ""));
        float launchedAt = Time.Now;

        Panel.NotifyLaunchPressed();
        // A second journey, asked for while the first is under way, must be ignored; the game
        // still arrives in the first story.
        Spaceship.TravelToStoryUniverse(0);
        // Half a second before the end of a flight of nine seconds, the particles are at speed 5
        // and the fade is three quarters done.
        game.World.Wait(8.5f);
        Assert.Equal(5, game.World.Get<Particles>("Ship").SimulationSpeed, 0.05f);
        Assert.Equal(0.75f, game.World.Get<ScreenFade>().Opacity, 0.03f);
        game.ArriveIn(story);
        Assert.Equal(9, Time.Now - launchedAt, 0.1f);
        Assert.Equal(level + 1, game.State.CurrentLevelIndex);
    }

    [Fact]
    public void AStoryBeyondTheProgressIsGreyAndCannotBeLaunched()
    {
        Board(0);
        game.World.Get<SnappingList>().Next();
        Assert.Equal(Colour.Grey, Scenes.FindAll<StoryEntryUI>()[1].Get<Text>()!.Colour);
        Assert.False(game.World.Get<Button>("Panel").Interactable);
        // Called directly, past the disabled button, to prove that the launch itself is refused
        // too.
        Panel.NotifyLaunchPressed();
        game.World.ExpectLogged(LogLevel.Error, "Cannot travel to story with index 1");

        game.World.Get<SnappingList>().Previous();
        Assert.True(game.World.Get<Button>("Panel").Interactable);
    }

    [Fact]
    public void LeavingTheShipTurnsTheChildBackAndLetsThemMove()
    {
        // A quarter turn about Y makes the rig face along X, the direction that leaving the ship
        // must restore.
        game.World.Play(Ship + "- { name: Rig, template: templates/rig, rotation: [0, 90, 0] }");
        var player = game.World.Get<Player>();
        Assert.False(game.World["Ship/Ramp"].IsActive);
        Spaceship.EnableEnter(true);
        Assert.True(game.World["Ship/Ramp"].IsActive);

        Spaceship.EnterSpaceship();
        Assert.False(player.Movement.Enabled);
        // Turns the child away while aboard; without this the check on the direction would prove
        // nothing.
        player.Transform.Rotation = Quaternion.Identity;
        Spaceship.ExitSpaceship();
        // Leaving takes time, and the note marks its end, so the direction and movement are read
        // after it.
        game.World.WaitUntil(() => game.World.Get<Recorder>().Notes is ["left"], 2);
        Near.Equal(Vector3.UnitX, player.Transform.Forward);
        Assert.True(player.Movement.Enabled && Spaceship.IsPlayerOutside());
    }

    void Board(int level)
    {
        // The level must be saved before the game starts, as the list opens on it.
        game.SavedAt(level).Start();
        Spaceship.EnterSpaceship();
        game.ArriveIn("SpaceTravel").World.Wait(1.1f);
    }
}
