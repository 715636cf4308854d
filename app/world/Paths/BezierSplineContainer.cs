using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Curves;

/// <summary>A scene's network of splines, in world space, and the joints at which they meet.</summary>
public sealed class BezierSplineContainer : Component, IChecksContent
{
    [Designer] List<Connection> connections = [];
    [Designer] List<SplineEntity> splineEntities = [];
    [Designer] int currentSplineId;

    public List<SplineEntity> Splines => splineEntities;

    public SplineEntity AddNewSpline(BezierSpline spline)
    {
        // Content numbers its splines by hand and need not keep the counter.
        while (GetSplineEntityById(currentSplineId) is not null)
            currentSplineId++;

        var entity = new SplineEntity { Id = currentSplineId++, Spline = spline };
        splineEntities.Add(entity);
        CompileAll();
        return entity;
    }

    /// <summary>Joins two ends at the joint that one of them has, or at a new one. Joints are never merged.</summary>
    public void AddConnection(int firstSplineId, bool firstTail, int secondSplineId, bool secondTail)
    {
        ConnectedSplineInfo first = new(firstSplineId, firstTail), second = new(secondSplineId, secondTail);
        if (JointListing(first) is { } ofFirst)
            ofFirst.ConnectedSplines.Add(second);
        else if (JointListing(second) is { } ofSecond)
            ofSecond.ConnectedSplines.Add(first);
        else
            connections.Add(new Connection { ConnectedSplines = [first, second] });
        CompileAll();
    }

    public bool TryGetSplineConnection(int splineId, bool tail, [NotNullWhen(true)] out Connection? connection)
    {
        connection = connections.Find(joint =>
            joint.ConnectedSplines.Exists(end => end.SplineId == splineId && end.IsTail == tail));
        return connection is not null;
    }

    public SplineEntity? GetSplineEntityById(int splineId) => splineEntities.Find(entity => entity.Id == splineId);

    public SplineEntity? GetSplineEntityBySpline(BezierSpline? spline) => splineEntities.Find(entity => entity.Spline == spline);

    protected override void OnEnable() => CompileAll();

    void CompileAll() => splineEntities.ForEach(entity => entity.Spline.Compile());

    Connection? JointListing(ConnectedSplineInfo end) =>
        TryGetSplineConnection(end.SplineId, end.IsTail, out var joint)
        && joint.GetSplineInfoById(end.SplineId)!.IsTail == end.IsTail
            ? joint
            : null;

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        if (splineEntities.DistinctBy(entity => entity.Id).Count() < splineEntities.Count)
            reader.Report(node, "two splines have the same id");
        foreach (var end in connections.SelectMany(joint => joint.ConnectedSplines))
            if (GetSplineEntityById(end.SplineId) is null)
                reader.Report(node["connections"]!, $"no spline has the id {end.SplineId}");
    }
}

/// <summary>A spline with the id by which joints and paths name it.</summary>
public sealed class SplineEntity
{
    [Designer] public int Id { get; set; }
    [Designer(Required = true)] public BezierSpline Spline { get; set; } = null!;
}
