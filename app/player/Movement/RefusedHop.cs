namespace Zephlor.Pebblo;

/// <summary>
/// Answers a double click that was meant for a hop and went nowhere, so that the child learns that the spot cannot be reached.
/// A double click on a panel or a clickable thing is left alone, since its first click has pressed what is there.
/// </summary>
public sealed class RefusedHop : Component
{
    [Designer(Required = true)] VRInput vrInput = null!;
    [Designer(Required = true)] VrMovement movement = null!;
    [Designer] DesignerEvent onRefused = new();

    // Taken at the end of each frame: a double click that ends an item's use switches the movement on within the same call.
    bool couldHop, wasAsked, hasMoved;

    protected override void OnEnable()
    {
        vrInput.OnDoubleClick += Ask;
        movement.OnPositionChanged.AddListener(Move);
    }

    protected override void OnDisable()
    {
        vrInput.OnDoubleClick -= Ask;
        movement.OnPositionChanged.RemoveListener(Move);
    }

    protected override void OnLateFrame()
    {
        if (wasAsked && !hasMoved)
            onRefused.Raise();
        (couldHop, wasAsked, hasMoved) = (movement.Enabled, false, false);
    }

    void Ask() => wasAsked |= couldHop && movement.EnableRaycasting;

    void Move() => hasMoved = true;
}
