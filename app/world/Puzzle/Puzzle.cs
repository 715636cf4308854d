namespace Zephlor.Pebblo;

/// <summary>A board that is solved, once and for good, when each slot below it holds the piece of its own number.</summary>
public sealed class Puzzle : Component
{
    [Designer(Required = true)] Transform pieceResetPosition = null!;

    /// <summary>Seconds between two pieces landing on the pile.</summary>
    [Designer] float pieceResetInterval;

    [Designer] public DesignerEvent OnSolved = new();

    PuzzleSlot[] slots = [];
    bool isSolved;
    bool isResetInProgress;

    /// <summary>Gathers the loose pieces on the pile, one by one.</summary>
    public void ResetPieces()
    {
        if (isResetInProgress)
            return;

        foreach (var hand in Scenes.FindAll<StrongManHand>())
            hand.ResetGrabbing();
        StartRoutine(GatherPieces());
    }

    protected override void OnFirstFrame()
    {
        slots = [.. SceneObject.GetAllInChildren<PuzzleSlot>()];
        foreach (var slot in slots)
            slot.OnStateChanged += CheckSolved;
    }

    // Hiding the board ends its routine, which must not leave the button dead.
    protected override void OnDisable() => isResetInProgress &= SceneObject.IsActive;

    void CheckSolved(PuzzleSlot changed)
    {
        if (isSolved || !slots.All(slot => slot.HasRightPiece()))
            return;

        isSolved = true;
        OnSolved.Raise();
    }

    IEnumerator GatherPieces()
    {
        isResetInProgress = true;
        foreach (var piece in Scenes.FindAll<PuzzlePiece>())
            if (piece.Exists() && !piece.IsPlaced)
            {
                piece.Transform.Position = pieceResetPosition.Position;
                yield return Wait.Seconds(pieceResetInterval);
            }
        isResetInProgress = false;
    }
}
