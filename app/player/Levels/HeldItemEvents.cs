using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>Tells a level's script when the child takes an item out of the bag to use it, and when that use ends.</summary>
public sealed class HeldItemEvents : Component
{
    [Designer(Required = true)] Item item = null!;
    [Designer] DesignerEvent onTakenOut = new();
    [Designer] DesignerEvent onPutBack = new();

    bool held;

    protected override void OnFrame()
    {
        var player = GameState.Instance?.Player ?? Scenes.Find<Player>();
        bool now = player is { CurrentState: Player.UsingItem } && player.CurrentUsingItem?.GetItemTemplate() == item;
        if (now == held)
            return;

        held = now;
        (now ? onTakenOut : onPutBack).Raise();
    }
}
