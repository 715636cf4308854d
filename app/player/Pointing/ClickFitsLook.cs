namespace Zephlor.Pebblo;

/// <summary>
/// Makes a thing take a click wherever it is drawn. Where its ball of a target leaves parts of its look outside, such as a
/// star's arms or a robot's head, a box round the whole look takes the click as well, whenever the ball does. A box along the
/// thing's own axes keeps close to a look that is wide and short, where a pill round it would stand far above and beside it
/// and take the double clicks meant for the floor there. A look that moves, such as a Martian who peeps out of his crater, is
/// measured again now and then, and the box only grows.
/// </summary>
public sealed class ClickFitsLook : Component
{
    const float SecondsBetweenMeasures = 1;

    [Designer(Required = true)] SphereCollider target = null!;
    [Designer(Required = true)] BoxCollider box = null!;

    readonly List<Vector3> points = [];
    Vector3 least = new(float.MaxValue), most = new(float.MinValue);
    float nextMeasure;
    bool outgrowsTarget;

    protected override void OnLateFrame()
    {
        if (Time.Now >= nextMeasure)
        {
            nextMeasure = Time.Now + SecondsBetweenMeasures;
            Measure();
        }
        if (outgrowsTarget)
            box.Enabled = target.Enabled;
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

        box.Centre = (least + most) / 2;
        box.Size = most - least;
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
