namespace Zephlor.Pebblo.UI;

/// <summary>
/// Swings a panel about the child's eyes: it opens where they are facing, holds still to be pointed at, and is drawn along
/// before it would leave the view.
/// </summary>
public sealed class KeepAhead : Component
{
    /// <summary>In degrees below the horizon.</summary>
    [Designer] float dip;

    /// <summary>How many degrees the head may turn away before the panel follows.</summary>
    [Designer] float slack = 45;

    /// <summary>There is slack only while the head dips at least this far.</summary>
    [Designer] float holdsFromDip = -90;

    float yaw;

    protected override void OnEnable() => Follow(0);

    protected override void OnFrame() => Follow(slack);

    void Follow(float leeway)
    {
        if (Camera.Main is not { } eyes)
            return;

        var head = eyes.Transform.LocalRotation.ToEuler();
        if (Maths.TurnBetween(0, head.X) < holdsFromDip)
            leeway = 0;
        yaw = head.Y + Math.Clamp(Maths.TurnBetween(head.Y, yaw), -leeway, leeway);
        Transform.LocalRotation = Rotations.FromEuler(dip, yaw, 0);
    }
}
