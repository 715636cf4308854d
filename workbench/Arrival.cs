using KorvaneGames;
using Zephlor.Pebblo;
using Zephlor.Pebblo.Items;

namespace Workbench;

/// <summary>
/// Takes a new world straight to a place, with the game state and the rig that it expects there. A place is a scene's name;
/// <c>Island@5</c> is that scene as level 5, and <c>Meadow@door</c> is its playhouse door.
/// </summary>
public static class Arrival
{
    const string Bootstrap = "Bootstrap", Menu = "Menu";

    /// <summary>Time enough for the fade and for the slowest scene to be read as the game reads it, in the background.</summary>
    const float SecondsToReach = 10;

    static readonly string[] WithoutGameState = [PebbloGame.FirstScene, "MainMenu_VR", "Settings", Bootstrap, "Sandbox"];

    /// <summary>Every scene, and the further ways into those that have several.</summary>
    public static List<string> Places(World world) => [.. world.Content.SceneNames, "Island@5", "Meadow@door"];

    /// <summary>True for the scenes that go on to the next by themselves after a second.</summary>
    public static bool LeadsOn(string place) => place is PebbloGame.FirstScene or Bootstrap;

    /// <summary>Long enough for the fade and the first animations, and short enough to catch a scene that leads on.</summary>
    public static float SecondsToSettle(string place) => LeadsOn(place) ? 0.5f : 3;

    /// <summary>False if the scene could not be loaded; the log says why.</summary>
    public static bool At(Playthrough run, string place)
    {
        string scene = place.Split('@')[0];
        if (WithoutGameState.Contains(scene))
        {
            run.Enter(scene);
            return Scenes.Active.Name == scene;
        }

        if (scene is not (Menu or "SpaceTravel") && !File.Exists(SaveManager.SaveFilePath))
            SaveManager.SaveDataToLocalStorage(SaveWithStars(0));
        run.Enter(Bootstrap);
        return Reaches(run, Menu) && FromTheMenu(run, place);
    }

    /// <summary>Goes on in a world that has reached the menu. False for a place to which no way leads from there.</summary>
    public static bool FromTheMenu(Playthrough run, string place)
    {
        string[] words = place.Split('@', 2);
        if (words[0] != Menu && !WithoutGameState.Contains(words[0]))
            Travel(GameState.Instance!, words[0], words.ElementAtOrDefault(1));
        return Reaches(run, words[0]);
    }

    /// <summary>Goes on from wherever the game state has got to, as play does: back to the menu, or on to the place.</summary>
    public static bool FromAnywhere(Playthrough run, string place)
    {
        if (place != Menu)
            return FromTheMenu(run, place);

        GameState.Instance!.LoadMainMenu();
        return Reaches(run, Menu);
    }

    /// <summary>A save in which every level is open.</summary>
    public static string SaveWithStars(int count) => Save(count, currentLevel: 0, maxLevel: 99);

    /// <summary>The save of a child who has played the first levels, each to its star, and is to go on with the next.</summary>
    public static string SaveAfterLevels(int count) => Save(count, currentLevel: count, maxLevel: count);

    static string Save(int stars, int currentLevel, int maxLevel)
    {
        int id = World.Current.Content.Load<Star>("items/star").Id;
        var items = Enumerable.Range(0, stars).Select(_ => $$"""{"ItemID":{{id}},"InstanceID":"{{Guid.NewGuid()}}"}""");
        string bag = $$"""{"BagName":"Default","NonConsumables":[{{string.Join(',', items)}}]}""";
        return $$"""{"currentLevel":{{currentLevel}},"maxLevel":{{maxLevel}},"Inventory":[{{bag}}]}""";
    }

    static void Travel(GameState game, string scene, string? way)
    {
        var levels = game.GetAllLevels();
        if (way == "door")
            game.GoToPlayhouseDoor();
        else if (int.TryParse(way, out int number))
            game.LoadLevel(game.GetLevelAtNumber(number - 1));
        else if (Array.Find(levels, level => level.SceneName == scene) is { } level)
            game.LoadLevel(level);
        else if (Array.FindIndex(levels, level => level.StorySceneName == scene) is >= 0 and var story)
            game.GotoState<GameState.Story>(story);
        else if (scene == "SpaceTravel")
            game.LoadSpaceShip();
        else if (scene == "Pebblo_Playhouse")
            game.GotoState<GameState.Playhouse>();
        else
            Scenes.Load(scene);
    }

    static bool Reaches(Playthrough run, string scene)
    {
        for (float end = Time.Now + SecondsToReach; Scenes.Active.Name != scene && Time.Now < end;)
            run.Step();
        return Scenes.Active.Name == scene;
    }
}
