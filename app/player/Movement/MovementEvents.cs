namespace Zephlor.Pebblo;

/// <summary>Lets a scene hear the rig turn and move, which it cannot wire itself since the rig outlives it.</summary>
public sealed class MovementEvents : Component
{
    [Designer] DesignerEvent onTurned = new();
    [Designer] DesignerEvent onMoved = new();

    VrMovement? movement;

    // Not on creation: the arrival is a move too.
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
