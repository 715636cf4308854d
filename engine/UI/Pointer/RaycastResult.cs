namespace Engine;

/// <summary>One thing under a pointer.</summary>
public readonly record struct RaycastResult
{
    public SceneObject? SceneObject { get; init; }
    public Raycaster? Module { get; init; }
    public float Distance { get; init; }

    /// <summary>How many results were in the list before this one.</summary>
    public int Index { get; init; }

    /// <summary>The place in its canvas's drawing order; higher lies in front.</summary>
    public int Depth { get; init; }

    public int SortingOrder { get; init; }
    public Vector3 WorldPosition { get; init; }
    public Vector3 WorldNormal { get; init; }
    public Vector2 ScreenPosition { get; init; }

    /// <summary>What is drawn over everything wins, then the later camera, the nearer thing, the higher order.</summary>
    internal bool IsInFrontOf(in RaycastResult other)
    {
        if (Module is { } mine && other.Module is { } theirs && mine != theirs)
        {
            if (mine.Overlap != theirs.Overlap)
                return mine.Overlap > theirs.Overlap;
            if (mine.eventCamera.Exists() && theirs.eventCamera.Exists() && mine.depth != theirs.depth)
                return mine.depth > theirs.depth;
            if (Distance == other.Distance && mine.sortOrderPriority != theirs.sortOrderPriority)
                return mine.sortOrderPriority > theirs.sortOrderPriority;
        }
        return (Distance, -Depth, Index).CompareTo((other.Distance, -other.Depth, other.Index)) < 0;
    }
}
