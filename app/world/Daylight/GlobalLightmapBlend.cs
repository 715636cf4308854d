/// <summary>Blends the material of every <see cref="LightmapSwitcher"/> from its day lightmap to its night one.</summary>
public sealed class GlobalLightmapBlend : Component
{
    const string BlendProperty = "_LightmapBlend";

    List<Material> materials = [];
    float blend;

    public List<Material> Materials => materials;

    public float Blend
    {
        get => blend;
        set
        {
            // Kept for the getter; materials gathered later receive a value only at the next
            // assignment.
            blend = value;
            foreach (var material in materials)
                material.SetFloat(BlendProperty, value);
        }
    }

    /// <summary>
    /// Gathers shared materials, so one worn by ten switchers is listed once. A material without
    /// the blend property is passed over silently.
    /// </summary>
    protected override void OnEnable()
    {
        // A new list leaves one handed out earlier through Materials unchanged.
        materials = [];
        foreach (var switcher in Scenes.FindAll<LightmapSwitcher>())
            if (switcher.Get<Renderer>()?.SharedMaterial is not { } material)
                Log.Error("Switcher without renderer");
            else if (!materials.Contains(material) && material.HasProperty(BlendProperty))
                materials.Add(material);
    }
}
