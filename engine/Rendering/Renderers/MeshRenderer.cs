namespace Engine;

/// <summary>Shows a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    [Designer] public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.Matrix);

    public override void Submit(DrawList list)
    {
        if (Mesh.Exists())
            Submit(list, Mesh, Transform.Matrix);
    }
}
