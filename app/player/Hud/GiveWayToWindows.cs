namespace Zephlor.Pebblo.UI;

/// <summary>Keeps a flat canvas off the screen while one of the HUD's windows is open, which it would lie over.</summary>
public sealed class GiveWayToWindows : Component
{
    [Designer(Required = true)] Canvas canvas = null!;

    PlayerUI? hud;

    protected override void OnFirstFrame() => hud = Player.Current?.SceneObject.GetInChildren<PlayerUI>();

    protected override void OnLateFrame() => canvas.Enabled = hud.OrNull()?.HasOpenWindow != true;
}
