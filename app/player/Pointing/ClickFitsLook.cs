namespace Zephlor.Pebblo;

/// <summary>
/// Makes a thing take a click wherever it is drawn. Where its ball of a target leaves parts of its look outside, such as a
/// star's arms or a robot's head, a standing pill round the whole look takes the click as well, whenever the ball does. A look
/// that moves, such as a Martian who peeps out of his crater, is measured again now and then, and the pill only grows.
/// </summary>
public sealed class ClickFitsLook : Component
{
    const float SecondsBetweenMeasures = 1;

    [Designer(Required = true)] SphereCollider target = null!;
    [Designer(Required = true)] CapsuleCollider pill = null!;

    readonly List<Vector3> points = [];
    Vector3 least = new(float.MaxValue), most = new(float.MinValue);
    float radius, straight, nextMeasure;
    bool outgrowsTarget;

    protected override void OnLateFrame()
    {
        if (Time.Now >= nextMeasure)
        {
            nextMeasure = Time.Now + SecondsBetweenMeasures;
            Measure();
        }
        if (outgrowsTarget)
            pill.Enabled = target.Enabled;
    }

    void Measure()
    {
        LookPoints();
        foreach (var point in points)
        {
            (least, most) = (Vector3.Min(least, point), Vector3.Max(most, point));
            outgrowsTarget |= Vector3.Distance(point, target.Centre) > target.Radius;
        }
        if (!outgrowsTarget)
            return;

        var middle = (least + most) / 2;
        foreach (var point in points)
            radius = Math.Max(radius, (point - middle).Flat().Length());
        // The shortest pill of that radius round every point: one beside the middle may lie above the round end's rim.
        foreach (var point in points)
        {
            float side = (point - middle).Flat().Length();
            straight = Math.Max(straight, Math.Abs(point.Y - middle.Y) - MathF.Sqrt(Math.Max(0, radius * radius - side * side)));
        }
        pill.Centre = middle;
        pill.Radius = radius;
        pill.Height = 2 * (straight + radius);
    }

    /// <summary>The corners of the meshes drawn of the thing, in its own space; a clickable thing inside it looks after itself.</summary>
    void LookPoints()
    {
        points.Clear();
        foreach (var renderer in SceneObject.GetAllInChildren<MeshRenderer>())
            if (renderer.Enabled && renderer.Mesh is { } mesh && renderer.SceneObject.GetInParents<ClickFitsLook>() == this)
                foreach (var corner in mesh.Positions)
                    points.Add(Transform.ToLocal(renderer.Transform.ToWorld(corner)));
    }
}
