using KorvaneGames.GameFramework;
using Zephlor.Pebblo.Items;

namespace Zephlor.Pebblo;

/// <summary>The one long-lived controller: it knows where the child is, loads the next place and keeps the save.</summary>
public sealed partial class GameState : StateMachine, IChecksContent
{
    static GameState? _instance;

    [Designer(Required = true)] Player player = null!;
    [Designer] bool canContinueInit = true;
    [Designer] ItemDatabaseData? itemDatabase;
    [Designer] Item[] initialItems = [];
    [Designer(Required = true)] Item playhouseReward = null!;
    [Designer] Star? starTemplate;
    [Designer, SceneName] string mainMenuSceneName = "Menu";
    [Designer, SceneName] string spaceTravelSceneName = "SpaceTravel";
    [Designer, SceneName] string playhouseSceneName = "Pebblo_Playhouse";
    [Designer, SceneName] string playhouseDoorLevelName = "";
    [Designer(Required = true)] LevelInfo[] levels = [];
    [Designer] int levelLimiter;
    [Designer] bool debug;
    [Designer] bool debugLevels;

    readonly SaveFile saveFile = new();
    LevelInfo[] actualLevels = [];
    SaveData saveData = new();

    /// <summary>Raised when a level or the playhouse starts loading.</summary>
    public event Action? OnGameLoadingStarted;

    /// <summary>Null in a scene that is run alone.</summary>
    public static GameState? Instance => _instance.OrNull();

    /// <summary>While false, the next scene is loaded but held back.</summary>
    public static bool AllowAutoSceneLoading
    {
        get => World.Service<SceneGate>().IsOpen;
        set => World.Service<SceneGate>().IsOpen = value;
    }

    public Player Player => player;
    public bool CanContinueInitialization { get => canContinueInit; set => canContinueInit = value; }

    /// <summary>The child is on the way to the playhouse door. The rig clears this when it arrives.</summary>
    public bool PendingEnterToPlayhouse { get; set; }

    public bool IsInitState() => CurrentState is Initialization;

    public bool IsMainMenuState() => CurrentState is MainMenu;

    public bool IsGameState() => CurrentState is Game;

    public bool IsSpaceshipState() => CurrentState is SpaceTravel;

    public bool IsStoryState() => CurrentState is Story;

    public bool IsInPlayhouse() => CurrentState is Playhouse;

    public bool IsInMainMenuScene() => Scenes.Active.Name == mainMenuSceneName;

    public void LoadLevel(LevelInfo? levelInfo)
    {
        int index = Array.IndexOf(actualLevels, levelInfo);
        if (!expectMainMenu() || index < 0)
            return;

        if (CanLoadLevel(index))
        {
            saveData.CurrentLevel = index;
            GotoState<Game>();
        }
        else
            Log.Error("Level cannot be loaded " + actualLevels[index].Name);
    }

    public void Continue()
    {
        if (expectMainMenu())
            GotoState<Game>();
    }

    public void GoToPlayhouseDoor()
    {
        PendingEnterToPlayhouse = true;
        GotoState<Game>();
    }

    public void GoToPlayhouse()
    {
        if (UnlockReward(playhouseReward) || debugLevels)
            GotoState<Playhouse>();
    }

    public void LoadSpaceShip()
    {
        SaveGame();
        GotoState<SpaceTravel>();
    }

    /// <summary>Moves on by one level, whichever story was chosen.</summary>
    public void CompleteCurrentLevelAndGoToStory(int index)
    {
        if (!IsSpaceshipState())
            return;

        saveData.CurrentLevel++;
        SaveGame();
        GotoState<Story>(index);
    }

    public void LoadMainMenu() => GotoState<MainMenu>();

    /// <summary>A save that cannot be written is logged; the game goes on, and the next save tries again.</summary>
    public void SaveGame()
    {
        saveData.Inventory = PebbloBagSerializationInfo.GetSerializedInventoryDataFromPlayer(player);
        saveFile.Write(saveData);
    }

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        if (levels.Length == 0)
            reader.Report(node, "GameState needs at least one level");
    }

    protected override void InitMachine()
    {
        base.InitMachine();
        actualLevels = levelLimiter > 0 ? [.. levels.Take(levelLimiter)] : levels;
        player.SceneObject.KeepAcrossScenes();
        if (_instance.Exists())
        {
            Log.Warning("Multiple instances of GameState class are not allowed");
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        if (!debug)
            return;

        if (Input.WentDown(Key.F1) && starTemplate.Exists())
            player.AddItemToInventory(starTemplate.CreateItemInstance());
        if (Input.WentDown(Key.F2))
            Scenes.Find<SoundController>()?.setToAlmostEnd();
        if (Input.WentDown(Key.F3))
            saveData.CurrentLevel++;
        if (Input.WentDown(Key.F4))
            SaveGame();
    }

    void loadSave()
    {
        if (saveFile.Read() is { } stored)
        {
            saveData = stored;
            saveData.BringIntoRange(levels.Length);
            PebbloBagSerializationInfo.ApplySerializedDataToPlayer(player, stored.Inventory, itemDatabase);
        }
        else
        {
            saveData = new SaveData();
            SaveGame();
        }
    }

    bool expectMainMenu()
    {
        if (!IsMainMenuState())
            Log.Error("Cannot load level from non Menu state");
        return IsMainMenuState();
    }

    /// <summary>Ties the static switch to its world, so that every world starts with it on.</summary>
    sealed class SceneGate : WorldService
    {
        public bool IsOpen { get; set; } = true;
    }
}
