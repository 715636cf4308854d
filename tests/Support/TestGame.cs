/*
 * Sets up a whole game for a test: a world with bare scenes, a pilot to act for the child, and
 * shortcuts to the running state, the bag and the save file. The constructor writes the scenes,
 * Scene and SavedAt then change scenes and save before anything has loaded, and Start enters a
 * bootstrap scene and waits for the menu. Most setup methods return the game itself so that calls
 * chain, and ArriveIn follows the scene changes from there.
 */
using KorvaneGames.GameFramework;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>
/// The game's flow and its real rig, over three bare levels: One, Two and Three, with the stories TaleOne to TaleThree.
/// A test lays out its scenes and its save, and then calls <see cref="Start"/>.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const string BareScene = "- { name: Start, components: [PlayerStart] }";

    static readonly string[] Levels = ["One", "Two", "Three"];

    public TestGame(string? dataFolder = null)
    {
        World = new TestWorld(dataFolder: dataFolder);
        Pilot = new Pilot(World);
        // Each level name yields its own scene and its story's, so One gives One and TaleOne. A
        // test replaces any of them by calling Scene again with the same name.
        foreach (string name in Levels.SelectMany(level => new[] { level, $"Tale{level}" }))
            Scene(name, BareScene);
        Scene("Menu", BareScene).Scene("SpaceTravel", BareScene).Scene("Pebblo_Playhouse", BareScene);
    }

    public TestWorld World { get; }
    public Pilot Pilot { get; }
    public GameState State => GameState.Instance!;
    public Player Player => State.Player;
    public InventoryBag Bag => Player.Template.Inventory.DefaultBag;
    public string SavePath => Path.Combine(StoredFiles.Folder, "save1.bin");

    public string Save
    {
        get => File.ReadAllText(SavePath);
        set => File.WriteAllText(SavePath, value);
    }

    public TestGame Scene(string name, string text)
    {
        World.AddFile($"scenes/{name}.yaml", text);
        return this;
    }

    public TestGame SavedAt(int level, int? maxLevel = null)
    {
        // Level indexes start at 0, and maxLevel follows level when it is left out: SavedAt(1)
        // writes 1 for both, which makes Two the level to play.
        Save = $$"""{"currentLevel":{{level}},"maxLevel":{{maxLevel ?? level}}}""";
        return this;
    }

    /// <summary>Starts up as far as the menu. The arguments are further fields of the game state and of the player.</summary>
    public TestGame Start(string state = "", string player = "")
    {
        var levels = Levels.Select(name =>
            $"{{ name: {name}, sceneName: {name}, storyName: Tale {name}, storySceneName: Tale{name} }}");
        World.Play($$"""
            - name: Game
              components:
                - GameState: { player: /Rig, itemDatabase: items/database, playhouseReward: items/playhouse,
                    playhouseDoorLevelName: One, levels: [{{string.Join(", ", levels)}}], {{state}} }
            - { name: Rig, template: templates/rig, components: [Player: { {{player}} }] }
            """, "Bootstrap");
        return ArriveIn("Menu");
    }

    public TestGame ArriveIn(string scene)
    {
        // The scene is noted at the moment of the call, so call this before the change happens. If
        // the change is already over, it waits for the next one.
        var before = Scenes.Active;
        World.WaitUntil(() => Scenes.Active != before);
        Assert.Equal(scene, Scenes.Active.Name);
        return this;
    }

    public Item Item(string name) => World.Load<Item>($"items/{name}");

    public ItemInstance Give(string item, string? instanceId = null)
    {
        var instance = Item(item).CreateItemInstance();
        if (instanceId is not null)
            instance.SetInstanceID(instanceId);
        Player.AddItemToInventory(instance);
        return instance;
    }

    public TestGame GiveStars(int count)
    {
        for (int i = 0; i < count; i++)
            Give("star");
        return this;
    }

    public void Dispose() => World.Dispose();
}
