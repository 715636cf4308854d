namespace Zephlor.Pebblo;

/// <summary>A numbered piece of a puzzle, with a body and a collider on its own object.</summary>
public sealed class PuzzlePiece : Component
{
    [Designer] public int SlotNumber;
    [Designer] public DesignerEvent OnPlaced = new();
    [Designer] public DesignerEvent OnRemoved = new();

    /// <summary>Stays empty.</summary>
    public readonly List<PuzzleSlot> slots = [];

    RigidBody? rb;
    Collider? cld;

    public bool IsPlaced { get; set; }

    // Looked up on demand, since a script may place a piece before its first frame.
    internal RigidBody Body => rb ??= Get<RigidBody>()!;
    internal Collider Collider => cld ??= Get<Collider>()!;

    public void SetPlacedState(bool placed)
    {
        IsPlaced = placed;
        if (placed)
            Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        (placed ? OnPlaced : OnRemoved).Raise();
    }
}
