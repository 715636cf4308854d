/*
 * Runs the menu as a state machine: Default shows the buttons after a short wait, and each kind of
 * choice has its own Loading state. Entering a Loading state forbids automatic scene loading, asks
 * GameState for the scene and plays the launch. ContinueLoading then allows scene loading again
 * after a last wait, so without that call the new scene stays held back.
 */
using Kits.Headset;

namespace Zephlor.Pebblo.UI;

/// <summary>
/// The main menu. A choice holds the next scene back and plays the launch, which must end by calling
/// <see cref="ContinueLoading"/>.
/// </summary>
public sealed class MainMenuUI : StateMachine
{
    const float SecondsBeforeButtons = 2, SecondsAfterLaunch = 1;

    [Designer] Button? continueButton;
    [Designer] SceneObject? continuePanel;
    [Designer] Button? playhouseButton;
    [Designer(Required = true)] SceneObject buttonsContainer = null!;
    [Designer] DesignerEvent onLoadingStarted = new();
    [Designer] DesignerEvent onContinueLoading = new();
    [Designer(Required = true)] Timeline _director = null!;

    public void LoadCurrentLevel() => startLoading<LoadingNextLevel>();

    public void AccessPlayhouse() => startLoading<LoadingPlayhouse>();

    /// <summary>
    /// An unknown number or a missing game that yields null is ignored by LoadLevel, and the menu
    /// stays as it is.
    /// </summary>
    public void LoadLevelByNumber(int number) => LoadLevel(GameState.Instance?.GetLevelAtNumber(number));

    public void LoadLevel(LevelInfo? entryLevelInfo)
    {
        if (entryLevelInfo is not null)
            startLoading<LoadingSelectedScene>(entryLevelInfo);
    }

    public void ContinueLoading() => StartRoutine(continueRoutine());

    public void ShowMainScreem() => GotoState<Default>();

    public void DisableVR() => HeadsetRuntime.IsVrOn = false;

    static void disable(Button? button)
    {
        if (!button.Exists())
            return;

        button.Interactable = false;
        // Greys only the graphics below the button, such as a label or icon; one on the button's
        // own object keeps its colour.
        foreach (var graphic in button.SceneObject.GetAllInChildren<Graphic>())
            if (graphic.SceneObject != button.SceneObject)
                graphic.Colour = Colour.Grey;
    }

    /// <summary>
    /// The first choice wins: the test also matches the states derived from Loading, so a click on
    /// a level after one on the playhouse does nothing.
    /// </summary>
    void startLoading<T>(object? data = null) where T : Loading
    {
        if (CurrentState is not Loading)
            GotoState<T>(data);
    }

    void animatePlayhouseButton(bool on)
    {
        if (!playhouseButton.Exists())
            return;

        if (playhouseButton.SceneObject.GetInChildren<Animator>() is { } animator)
            animator.Enabled = on;
        else
            Log.Error("Animator not found");
    }

    IEnumerator defaultRoutine()
    {
        // Only a completed game hides the continue button; with no game at all the comparison
        // still gives true and it shows.
        bool canContinue = GameState.Instance?.IsGameCompleted != true;
        continueButton?.SceneObject.SetActive(canContinue);
        continuePanel?.SetActive(canContinue);
        buttonsContainer.SetActive(false);
        yield return Wait.Seconds(SecondsBeforeButtons);
        buttonsContainer.SetActive(true);
        if (GameState.CanGetAnyReward())
            animatePlayhouseButton(true);
    }

    IEnumerator continueRoutine()
    {
        onContinueLoading.Raise();
        // Gives the listeners of onContinueLoading this long to play out before the scene may
        // change.
        yield return Wait.Seconds(SecondsAfterLaunch);
        GameState.AllowAutoSceneLoading = true;
    }

    public class BaseState : State
    {
        public MainMenuUI UI => (MainMenuUI)Owner;
    }

    [DefaultState]
    public sealed class Default : BaseState
    {
        public override void OnStateBegin(State? prevState) => UI.StartRoutine(UI.defaultRoutine());
    }

    public class Loading : BaseState
    {
        public override void OnStateBegin(State? prevState)
        {
            disable(UI.playhouseButton);
            UI.animatePlayhouseButton(false);
            disable(UI.continueButton);
            // Must come before loadScene, or a scene that loads quickly could appear before the
            // launch has played.
            GameState.AllowAutoSceneLoading = false;
            loadScene();
            UI._director.Play();
            UI.onLoadingStarted.Raise();
        }

        /// <summary>
        /// The step in which the derived states differ; the rest of the sequence is shared.
        /// </summary>
        protected virtual void loadScene() { }
    }

    public sealed class LoadingPlayhouse : Loading
    {
        protected override void loadScene() => GameState.Instance?.GoToPlayhouseDoor();
    }

    public sealed class LoadingNextLevel : Loading
    {
        protected override void loadScene() => GameState.Instance?.Continue();
    }

    /// <summary>Its data is the chosen level.</summary>
    public sealed class LoadingSelectedScene : Loading
    {
        protected override void loadScene() => GameState.Instance?.LoadLevel(Data as LevelInfo);
    }
}
