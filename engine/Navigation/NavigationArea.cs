namespace Engine;

/// <summary>Says where in a scene one can walk. The ground is worked out from the colliders that have no body.</summary>
public sealed class NavigationArea : Component, IChecksContent
{
    NavigationMesh? mesh;

    [Designer(Required = true)] internal LayerMask Floors { get; set; }
    [Designer] internal LayerMask Obstacles { get; set; }

    /// <summary>The play area's corners as world X and Z. Without them or a radius, it is as large as the floors.</summary>
    [Designer] internal Vector2[] Outline { get; set; } = [];

    /// <summary>Above 0, the play area is a circle around this object.</summary>
    [Designer] internal float Radius { get; set; }

    [Designer] internal float LowestHeight { get; set; } = float.MinValue;

    /// <summary>How far a walker stays away from obstacles.</summary>
    [Designer] internal float Clearance { get; set; } = 0.3f;

    internal NavigationMesh Mesh => mesh ??= new NavigationBaker(this).Bake();

    /// <summary>Has the ground worked out anew, after a gate has opened or a bridge has appeared.</summary>
    public void Rebake() => mesh = null;

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        if (Outline.Length is 1 or 2)
            reader.Report(node, "an outline needs at least three corners");
        if (Clearance < 0.05f)
            reader.Report(node, "clearance must be at least 0.05");
    }

    protected internal override void OnFirstFrame() => _ = Mesh;
}
