namespace Engine;

/// <summary>
/// Keeps track of the mesh renderers that have never moved. Their shadows are drawn once, and the still ones among them
/// are merged into chunks by material and place.
/// </summary>
sealed class Scenery : WorldService
{
    readonly Dictionary<MeshRenderer, Rest> resting = [];
    readonly Dictionary<(Look, Cell), SceneryChunk> chunks = [];

    /// <summary>The layers that some camera leaves out. All others are merged with one another.</summary>
    LayerMask toldApart;

    /// <summary>Brings the chunks in line with the renderers, and adds those that the camera sees.</summary>
    public void Submit(DrawList list)
    {
        var seen = list.Camera.CullingMask;
        if (seen == default)
            return;

        toldApart |= ~seen;
        foreach (var renderer in World.Running<MeshRenderer>())
            if (!renderer.HasMoved)
                Review(renderer);

        foreach (var ((look, _), chunk) in chunks)
            if (look.Layer is not { } layer || seen.Contains(layer))
            {
                list.NextSubmitter();
                list.Add(chunk.Draw());
            }
    }

    /// <param name="tolerance">The metres by which their shapes may be off.</param>
    public void ListCasters(List<Draw> casters, float tolerance)
    {
        foreach (var chunk in chunks.Values)
            chunk.ListCasters(casters, tolerance);
        foreach (var (renderer, rest) in resting)
            if (rest.CastsShadows && !renderer.IsMerged && renderer.Transform.Matrix is var matrix)
                casters.Add(renderer.DrawOf(rest.Shape.Mesh.Within(tolerance, matrix), matrix));
    }

    public void Remove(MeshRenderer renderer)
    {
        if (!resting.Remove(renderer, out var rest))
            return;

        foreach (var cell in rest.Cells)
            if (chunks[(rest.Look, cell)].Remove(renderer))
                chunks.Remove((rest.Look, cell));
        renderer.IsResting = renderer.IsMerged = false;
        Disturb(rest);
    }

    protected internal override void OnSceneEnded() => toldApart = default;

    static void Disturb(Rest rest)
    {
        if (rest.CastsShadows)
            World.Service<SunShadows>().Disturb(rest.Bounds);
    }

    void Review(MeshRenderer renderer)
    {
        if (renderer.Mesh.OrNull() is not { } mesh)
        {
            Remove(renderer);
            return;
        }

        var (shape, look) = (new Shape(mesh, mesh.Version, renderer.Transform.Version), Look.Of(renderer, toldApart));
        bool castsShadows = renderer.CastsShadows && look.Material.Blend == Blend.Opaque;
        if (resting.TryGetValue(renderer, out var rest))
        {
            if (rest.Shape == shape && rest.Look == look && rest.CastsShadows == castsShadows)
                return;

            Remove(renderer);
            renderer.HasMoved = rest.Shape != shape;
        }
        if (!renderer.HasMoved)
            Add(renderer, new Rest(shape, look, castsShadows, renderer.Bounds));
    }

    void Add(MeshRenderer renderer, Rest rest)
    {
        resting.Add(renderer, rest);
        renderer.IsResting = true;
        renderer.IsMerged = rest.Look.CanMerge;
        Disturb(rest);
        if (!renderer.IsMerged)
            return;

        foreach (var (cell, indices) in Cell.Split(rest.Shape.Mesh, renderer.Transform.Matrix))
        {
            if (!chunks.TryGetValue((rest.Look, cell), out var chunk))
                chunks[(rest.Look, cell)] = chunk = new();
            chunk.Add(renderer, indices);
            rest.Cells.Add(cell);
        }
    }

    sealed record Rest(Shape Shape, Look Look, bool CastsShadows, Bounds Bounds)
    {
        public List<Cell> Cells { get; } = [];
    }

    readonly record struct Shape(Mesh Mesh, int MeshVersion, int TransformVersion);

    /// <summary>Renderers that agree in all of this can be drawn as one.</summary>
    readonly record struct Look(Material Material, Layer? Layer, int Lightmap, bool CanMerge, bool Receives, bool Probes)
    {
        public static Look Of(MeshRenderer renderer, LayerMask toldApart) => new(
            renderer.SharedMaterial,
            toldApart.Contains(renderer.SceneObject.Layer) ? renderer.SceneObject.Layer : null,
            renderer.LightmapIndex,
            renderer.SharedMaterial.Blend == Blend.Opaque && renderer.SceneObject.IsStill && renderer.IsPlain,
            renderer.ReceivesShadows,
            renderer.UsesLightProbes);
    }
}
