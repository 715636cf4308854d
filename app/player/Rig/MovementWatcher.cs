namespace Zephlor.Pebblo;

/// <summary>Tells a scene of the child's turns and hops, since a scene cannot refer to the rig.</summary>
public sealed class MovementWatcher : Component
{
    [Designer] DesignerEvent onTurned = new();
    [Designer] DesignerEvent onMoved = new();

    VrMovement? movement;

    // From the first frame on, so that the arrival does not count as a hop.
    protected override void OnFirstFrame()
    {
        movement = Player.Current?.Movement;
        movement?.OnTurned.AddListener(onTurned.Raise);
        movement?.OnPositionChanged.AddListener(onMoved.Raise);
    }

    protected override void OnDestroy()
    {
        movement?.OnTurned.RemoveListener(onTurned.Raise);
        movement?.OnPositionChanged.RemoveListener(onMoved.Raise);
    }
}
