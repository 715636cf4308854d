namespace Engine;

/// <summary>A way over walkable ground, as straight stretches from corner to corner. It can be filled again and again.</summary>
public sealed class NavigationPath
{
    public PathStatus Status { get; internal set; }

    /// <summary>From the start to the end, both included.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    internal List<Vector3> Points { get; } = [];

    public void Clear()
    {
        Points.Clear();
        Status = PathStatus.None;
    }
}

/// <summary>A partial path ends as near to a goal that cannot be reached as one can get.</summary>
public enum PathStatus { None, Partial, Complete }
