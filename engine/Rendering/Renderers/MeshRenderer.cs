/*
 * Draws its mesh alone unless Scenery has merged it into a chunk, which then draws it instead.
 */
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
        if (!IsMerged && Mesh.Exists())
            Submit(list, Mesh, Transform.Matrix);
    }

    /// <summary>
    /// Takes its triangles out of the chunks, which would otherwise keep showing them.
    /// </summary>
    protected internal override void OnDisable() => World.Service<Scenery>().Remove(this);
}
