/*
 * Runs the main menu from a saved position and checks which buttons it offers, what a choice does
 * to them and when the chosen level arrives. The constructor registers the row prefab and a Menu
 * scene, and each test then picks its progress with SavedAt or keeps the default before calling
 * Start. A choice plays the four-second Timeline, whose end calls ContinueLoading, and only then
 * can the next scene come. Waits are therefore measured against two spans: about two seconds until
 * the buttons show, and the launch.
 */
using Zephlor.Pebblo.UI;

namespace Tests;

public sealed class MenuTests : IDisposable
{
    readonly TestGame game = new();

    public MenuTests()
    {
        game.World.AddFile("row.yaml", """
            components: [Image, Button, LevelEntryUI: { levelNameLabel: ./Name, loadButton: ., selectedImage: ./Tick }]
            children: [{ name: Name, components: [Text] }, { name: Tick, active: false, components: [Image] }]
            """);
        // The scene fixes the numbers used below: First stands for level 0 and Last for level 2,
        // and the List button starts out not interactable.
        game.Scene("Menu", """
            - name: Menu
              components:
                - MainMenuUI: { continueButton: ./Buttons/Continue, playhouseButton: ./Buttons/Playhouse,
                    buttonsContainer: ./Buttons, director: . }
                - Timeline: { length: 4, onFinished: { call: MainMenuUI.ContinueLoading } }
              children:
                - name: Buttons
                  children:
                    - { name: Continue, components: [Image, Button], children: [{ name: Label, components: [Text] }] }
                    - { name: Playhouse, components: [Button, Animator: { enabled: false, states: { Still: {} } }] }
                - { name: First, components: [Text, Button, LevelPanelUI: { level: 0, button: ., text: . }] }
                - { name: Last, components: [Text, Button, LevelPanelUI: { level: 2, button: ., text: . }] }
                - name: List
                  components:
                    - UiRect
                    - Button: { interactable: false }
                    - SelectLevelUI: { levelEntryPrefab: row, container: ., mainMenuUi: .., loadButton: . }
            """);
    }

    MainMenuUI Menu => game.World.Get<MainMenuUI>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The waits of 1.9 and 0.2 seconds enclose the moment the buttons appear. Level 3 lies past
    /// the last of the three levels, so there is nothing to continue and the playhouse beckons
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(3, 3, false, true)]
    public void TheButtonsComeAfterAPauseAndFollowTheProgress(int level, int stars, bool continues, bool beckons)
    {
        game.SavedAt(level).Start().GiveStars(stars).World.Wait(1.9f);
        Assert.False(game.World["Menu/Buttons"].IsActive);
        game.World.Wait(0.2f);
        Assert.Equal(continues, game.World["Menu/Buttons/Continue"].IsActive);
        Assert.Equal(beckons, game.World.Get<Animator>("Menu/Buttons/Playhouse").Enabled);
    }

    [Fact]
    public void TheFirstChoiceGreysTheMenuAndTheLevelWaitsForTheLaunch()
    {
        game.SavedAt(1).Start().World.Wait(2.1f);
        Assert.Equal((true, false), (IsOffered("First"), IsOffered("Last")));
        float chosenAt = Time.Now;

        // Three calls in a row stand for an impatient player. The game still ends up in Two, the
        // saved level 1, so neither the number 7, which no level has, nor the playhouse wins.
        Menu.LoadLevelByNumber(7);
        Menu.LoadCurrentLevel();
        Menu.AccessPlayhouse();
        Assert.DoesNotContain(["First", "Buttons/Continue", "Buttons/Playhouse"], IsOffered);
        Assert.Equal(Colour.Grey, game.World.Get<Text>("Menu/Buttons/Continue/Label").Colour);
        Assert.Equal(Colour.White, game.World.Get<Image>("Menu/Buttons/Continue").Colour);
        game.ArriveIn("Two");
        // Four of the five seconds are the Timeline's length.
        Assert.Equal(5, Time.Now - chosenAt, 0.1f);
    }

    [Fact]
    public void TheListHasOneRowALevelHoweverOftenItIsOpenedAndLoadsTheChosenOne()
    {
        var list = game.SavedAt(1).Start().World.Get<SelectLevelUI>();
        // Switching the list off and on opens it a second time, which would double the rows if the
        // old ones were neither kept nor cleared.
        list.Enabled = false;
        list.Enabled = true;
        var rows = Scenes.FindAll<LevelEntryUI>();
        Assert.Equal(["ONE", "TWO", "THREE"], rows.Select(row => row.LevelName));
        Assert.Equal([true, true, false], rows.Select(row => row.Get<Button>()!.Interactable));

        rows[1].HandleClick();
        // The later click takes the tick away from the second row. It also decides the load, which
        // goes to One although the saved level is Two.
        rows[0].HandleClick();
        Assert.Equal([true, false, false], rows.Select(row => row.SceneObject.Find("Tick")!.IsActive));
        Assert.True(IsOffered("List"));
        list.LoadCurrentLevel();
        game.ArriveIn("One");
    }

    /// <summary>Leaving for the menu would wait in the dark until the launch has ended, since that holds the next scene back.</summary>
    [Fact]
    public void BackDuringTheLaunchAsksAsTheMenuDoesWithoutDarkeningAndTheLaunchGoesOn()
    {
        game.Start().World.Wait(2.1f);
        Menu.LoadCurrentLevel();
        // Two seconds is halfway through the launch, so the question opens while the Timeline
        // still has time to run.
        game.World.Wait(2);
        game.Pilot.PressBack();
        Assert.True(game.World.Get<Kits.Headset.BackButtonMenu>().IsAsking);
        game.World.Wait(1);
        Assert.Equal(0, game.World.Get<ScreenFade>().Opacity);

        game.Pilot.Press("Question/Card/Stay");
        game.ArriveIn("One");
    }

    /// <summary>
    /// Reads only whether the button accepts presses, not whether it is visible.
    /// </summary>
    bool IsOffered(string button) => game.World.Get<Button>($"Menu/{button}").Interactable;
}
