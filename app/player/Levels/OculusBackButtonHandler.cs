using Kits.Headset;

namespace Zephlor.Pebblo;

/// <summary>Makes the back button lead to the main menu, and only there to the question whether to quit.</summary>
public sealed class OculusBackButtonHandler : Component
{
    [Designer(Required = true)] BackButtonMenu platformMenu = null!;

    protected override void OnFirstFrame() => platformMenu.ShortPressed += onShortPress;

    protected override void OnDestroy() => platformMenu.ShortPressed -= onShortPress;

    /// <summary>True lets the question be shown.</summary>
    static bool onShortPress()
    {
        if (GameState.Instance is not { } game)
            return true;
        if (game.IsMainMenuState() || game.IsInitState())
            return game.IsInMainMenuScene();

        game.Player.LoadMainMenu();
        return false;
    }
}
