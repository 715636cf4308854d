using KorvaneGames;

namespace Workbench;

/// <summary>Takes each click for a touch: at the free pointer, or else at the middle of the view.</summary>
public sealed class TouchProbe : Component
{
    [Designer(Required = true)] CircleToucher toucher = null!;

    protected override void OnFrame()
    {
        var point = Input.WantsPointerCaptured ? Screen.Size / 2 : Input.PointerPosition;
        if (Input.WentDown(Key.MouseLeft))
            toucher.CheckPoint(point.X, point.Y);
    }
}
