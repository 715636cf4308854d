namespace Zephlor.Pebblo;

/// <summary>Lets the separate parts of a creature wear one renderer's own material, so that all come alive with it.</summary>
public sealed class MaterialSharer : Component
{
    [Designer(Required = true)] Renderer source = null!;

    /// <summary>Without any, every mesh below the source that wears the same material as it does.</summary>
    [Designer] Renderer[] parts = [];

    protected override void OnCreate()
    {
        var below = source.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true);
        Renderer[] wearers = parts.Length > 0 ? parts : [.. below.Where(part => part.SharedMaterial == source.SharedMaterial)];
        var material = source.OwnMaterial;
        foreach (var wearer in wearers)
            wearer.SharedMaterial = material;
    }
}
