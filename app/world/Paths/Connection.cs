namespace Assets.Scripts.Curves;

/// <summary>A joint: the spline ends that meet there.</summary>
public sealed class Connection
{
    [Designer] public List<ConnectedSplineInfo> ConnectedSplines { get; set; } = [];

    public ConnectedSplineInfo? GetSplineInfoById(int id) => ConnectedSplines.Find(end => end.SplineId == id);

    public bool ContainsSplineId(int id) => GetSplineInfoById(id) is not null;
}

/// <summary>One end of a spline. To a path walker the tail is the last point; to a bee it is the first.</summary>
public sealed class ConnectedSplineInfo(int id, bool isTail)
{
    ConnectedSplineInfo() : this(0, false) { }

    [Designer] public int SplineId { get; set; } = id;
    [Designer] public bool IsTail { get; set; } = isTail;
}
