using Kits.Headset;

namespace Zephlor.Pebblo;

/// <summary>Makes the back button lead to the main menu, and only there to the question whether to quit.</summary>
public sealed class OculusBackButtonHandler : Component
{
    [Designer(Required = true)] BackButtonMenu platformMenu = null!;

    protected override void OnFirstFrame() => platformMenu.ShortPressed += onShortPress;

    protected override void OnDestroy() => platformMenu.ShortPressed -= onShortPress;

    /// <summary>
    /// True lets the question be shown. The menu asks also while its launch plays: the next scene is held back until the
    /// launch ends, so leaving for the menu then would show black for as long.
    /// </summary>
    static bool onShortPress()
    {
        if (GameState.Instance is not { } game)
            return true;
        if (game.IsMainMenuState() || game.IsInitState() || game.IsInMainMenuScene())
            return game.IsInMainMenuScene();

        game.Player.LoadMainMenu();
        return false;
    }
}
