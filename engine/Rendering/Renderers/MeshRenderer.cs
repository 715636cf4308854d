namespace Engine;

/// <summary>Shows a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    [Designer] public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.Matrix);

    internal bool HasMoved { get; set; }
    internal bool IsMerged { get; set; }

    public override void Submit(DrawList list)
    {
        if (IsMerged || !Mesh.Exists())
            return;

        // At rest the shadow map holds the fine shape, which would speckle the coarse one inside it.
        var shown = IsFarFrom(list.Camera) ? Mesh.Coarse : Mesh;
        Submit(list, shown, Transform.Matrix, ignoreShadows: IsResting && shown != Mesh);
    }

    protected internal override void OnDisable() => World.Service<Scenery>().Remove(this);

    /// <summary>What is scaled up has larger facets, and so has to be farther off.</summary>
    bool IsFarFrom(Camera camera)
    {
        float limit = Lighting.Current.CoarseBeyond;
        if (limit <= 0)
            return false;

        var eye = camera.Transform.Position;
        return Vector3.Distance(Bounds.ClosestPoint(eye), eye) > limit * MathF.Abs(Transform.Scale.X);
    }
}
