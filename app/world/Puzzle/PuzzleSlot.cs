namespace Zephlor.Pebblo;

/// <summary>A place on a puzzle board. It takes any piece, and knows whether that is the right one.</summary>
public sealed class PuzzleSlot : GrabbableSlot
{
    [Designer] public int Number;

    /// <summary>A note for designers; nothing acts on it.</summary>
    [Designer] public PuzzleSlot[] NeighbourSlots = [];

    [Designer] DesignerEvent onPiecePlaced = new();

    /// <summary>A piece was placed or removed. Not raised when the hand takes one away.</summary>
    public event Action<PuzzleSlot>? OnStateChanged;

    public PuzzlePiece? CurrentPiece { get => field.OrNull(); set; }

    public bool HasRightPiece() => CurrentPiece?.SlotNumber == Number;

    public override void TryPlaceCollider(Collider collider)
    {
        if (collider.Get<PuzzlePiece>() is { } piece)
            TryPlacePiece(piece);
    }

    public override void NotifyColliderDetached(Collider collider)
    {
        if (CurrentPiece?.SceneObject == collider.SceneObject)
            LetGo();
    }

    public bool TryPlacePiece(PuzzlePiece piece)
    {
        if (CurrentPiece is not null)
            return false;

        CurrentPiece = piece;
        piece.SetPlacedState(true);
        piece.Body.IsKinematic = true;
        piece.Body.UseGravity = false;
        piece.Collider.Enabled = true;

        piece.Transform.SetPose(Transform.Position, Transform.Rotation);
        piece.Transform.Position += Get<Collider>()!.Bounds.Centre - piece.Collider.Bounds.Centre;
        piece.Transform.SetParent(Transform);

        OnStateChanged?.Invoke(this);
        onPiecePlaced.Raise();
        return true;
    }

    /// <summary>Frees the slot. The piece stays where it is.</summary>
    public void RemovePiece()
    {
        if (CurrentPiece is null)
            return;

        LetGo();
        OnStateChanged?.Invoke(this);
    }

    void LetGo()
    {
        CurrentPiece!.SetPlacedState(false);
        CurrentPiece = null;
    }
}
