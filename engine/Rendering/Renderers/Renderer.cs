namespace Engine;

/// <summary>A component that shows something with a material.</summary>
public abstract class Renderer : Component, IDrawable
{
    [Designer] Material? material;
    [Designer] Material[] extraMaterials = [];

    Material? own;

    /// <summary>The material as it is, which other objects may share; the default one if none was named.</summary>
    public Material SharedMaterial { get => material.OrNull() ?? FallbackMaterial; set => material = value; }

    /// <summary>Each one after the first draws the same shape again, as a further coat.</summary>
    public Material[] SharedMaterials
    {
        get => [SharedMaterial, .. extraMaterials];
        set => (material, extraMaterials) = (value.FirstOrDefault(), [.. value.Skip(1)]);
    }

    /// <summary>This object's own copy of its material, made on first use and destroyed with it.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (own != SharedMaterial)
            {
                own?.Destroy();
                material = own = SharedMaterial.Copy();
            }
            return own;
        }
    }

    /// <summary>Values that lie over the material's for this object alone.</summary>
    public MaterialProperties? Properties { get; set; }

    /// <summary>Which of the scene's lightmaps lies on it; -1 for none.</summary>
    [Designer] public int LightmapIndex { get; set; } = -1;

    [Designer] public bool UsesLightProbes { get; set; } = true;
    [Designer] public bool CastsShadows { get; set; } = true;
    [Designer] public bool ReceivesShadows { get; set; } = true;

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }

    protected virtual Material FallbackMaterial => Material.Default;

    internal Material? NamedMaterial => material;

    /// <summary>Its shadow is in the map already.</summary>
    internal bool IsResting { get; set; }

    internal bool IsPlain => own is null && Properties is null && extraMaterials.Length == 0;

    public abstract void Submit(DrawList list);

    public override void DestroyNow()
    {
        base.DestroyNow();
        own?.DestroyNow();
    }

    /// <summary>Adds a mesh with this renderer's materials and settings.</summary>
    protected void Submit(DrawList list, Mesh mesh, in Matrix4x4 matrix)
    {
        var draw = DrawOf(mesh, matrix);
        list.Add(draw);
        foreach (var coat in extraMaterials)
            list.Add(draw with { Material = coat, CastsShadows = false });
    }

    internal Draw DrawOf(Mesh mesh, in Matrix4x4 matrix) => new(mesh, SharedMaterial, matrix)
    {
        Properties = Properties,
        CastsShadows = CastsShadows && !IsResting && SharedMaterial.Blend == Blend.Opaque,
        IgnoresShadows = !ReceivesShadows,
        IgnoresLightProbes = !UsesLightProbes,
        Lightmap = LightmapIndex < 0 ? null : Lighting.Current.Lightmaps.ElementAtOrDefault(LightmapIndex),
    };
}
