/*
 * Each state stands for a place and, apart from Initialization, picks a scene name and passes it
 * to LoadScene. That starts a routine on the state machine, which waits, loads in the background
 * and holds the scene until AllowAutoSceneLoading is true. Initialization restores the save, hands
 * out the initial items and goes on to the main menu. Game and Playhouse also announce the
 * loading, which listeners hear during the wait, before the load begins.
 */
namespace Zephlor.Pebblo;

// The places of the game. Entering one loads its scene.
public sealed partial class GameState
{
    public class BaseGameState : State
    {
        /// <summary>Time for the screen to fade out.</summary>
        const float SecondsBeforeLoading = 1;

        public GameState GameState => (GameState)Owner;
        public LevelInfo CurrentLevel => GameState.CurrentLevel;

        public void LoadScene(string sceneName) => Owner.StartRoutine(loadRoutine(sceneName));

        protected void NotifyLoadingStarted() => Guarded.Call(GameState, static game => game.OnGameLoadingStarted?.Invoke());

        static IEnumerator loadRoutine(string sceneName)
        {
            yield return Wait.Seconds(SecondsBeforeLoading);
            var load = Scenes.LoadInBackground(sceneName);
            // Activation is blocked right after the load is requested, so the scene cannot appear
            // while the gate is closed. If the gate is already open, the loop below ends without
            // waiting a frame.
            load.AllowActivation = false;
            while (!AllowAutoSceneLoading)
                yield return null;
            load.AllowActivation = true;
        }
    }

    [DefaultState]
    public sealed class Initialization : BaseGameState
    {
        public override void OnStateBegin(State? prevState) => Owner.StartRoutine(startUpRoutine());

        IEnumerator startUpRoutine()
        {
            while (!GameState.CanContinueInitialization)
                yield return null;

            // The save is applied to the player first, and the initial items are then added on
            // every start.
            GameState.loadSave();
            foreach (var item in GameState.initialItems)
                GameState.player.AddUniqueItem(item);
            GameState.LoadMainMenu();
        }
    }

    public sealed class MainMenu : BaseGameState
    {
        public override void OnStateBegin(State? prevState) => LoadScene(GameState.mainMenuSceneName);
    }

    /// <summary>Its data is the index of the level whose story is told.</summary>
    public sealed class Story : BaseGameState
    {
        public override void OnStateBegin(State? prevState)
        {
            // The state must be entered with an int as its data; without one the cast throws.
            int index = (int)Data!;
            Log.Info("Level index to load: " + index);
            // An index outside the level list falls back to CurrentLevel.
            // CompleteCurrentLevelAndGoToStory has by then moved that on, to the next level if
            // there is one.
            var level = GameState.GetLevelAtNumber(index) ?? CurrentLevel;
            Log.Info("Loading story: " + level.StoryName + " scene: " + level.StorySceneName);
            LoadScene(level.StorySceneName);
        }
    }

    public sealed class Playhouse : BaseGameState
    {
        public override void OnStateBegin(State? prevState)
        {
            LoadScene(GameState.playhouseSceneName);
            NotifyLoadingStarted();
        }
    }

    public sealed class Game : BaseGameState
    {
        public override void OnStateBegin(State? prevState)
        {
            // The flag is only read here, so entering Game again leads to the door until the flag
            // is cleared.
            if (GameState.PendingEnterToPlayhouse)
                LoadScene(GameState.playhouseDoorLevelName);
            else
            {
                // The index can be one past the end: with 5 levels all completed, 5 is logged but
                // the last level, at index 4, is loaded.
                Log.Info("Loading level: " + GameState.CurrentLevelIndex + " " + CurrentLevel.Name);
                LoadScene(CurrentLevel.SceneName);
            }
            NotifyLoadingStarted();
        }
    }

    public sealed class SpaceTravel : BaseGameState
    {
        public override void OnStateBegin(State? prevState)
        {
            Log.Info("Loading spcae travel level: " + GameState.spaceTravelSceneName);
            LoadScene(GameState.spaceTravelSceneName);
        }
    }
}
