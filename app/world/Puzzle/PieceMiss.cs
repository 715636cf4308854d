namespace Zephlor.Pebblo;

/// <summary>
/// Tells when the ray hand lets go of a puzzle piece near its own slot and no slot takes it, as when the child aims one slot
/// off or at a slot that is full, so that the piece can say so and show where it belongs.
/// </summary>
public sealed class PieceMiss : Component
{
    [Designer(Required = true)] PuzzlePiece piece = null!;

    /// <summary>The piece's own slot.</summary>
    [Designer(Required = true)] Transform home = null!;

    /// <summary>A piece let go farther than this from its slot, in metres, was put down on purpose.</summary>
    [Designer] float near = 2.5f;

    [Designer] DesignerEvent onMissed = new();

    bool wasHeld;

    // Late, so that a slot has taken the piece within the frame in which the hand let go.
    protected override void OnLateFrame()
    {
        var holder = piece.Transform.Parent;
        bool held = holder?.Parent?.Get<StrongManHand>() is not null;

        // A slot that took the piece, even to bounce it back at once, has answered already.
        bool slotted = holder?.Get<PuzzleSlot>() is not null;
        if (wasHeld && !held && !slotted && !piece.IsPlaced && Vector3.Distance(piece.Transform.Position, home.Position) <= near)
            onMissed.Raise();
        wasHeld = held;
    }
}
