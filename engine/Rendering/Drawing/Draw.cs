namespace Engine;

/// <summary>One mesh at one place with one material.</summary>
public record struct Draw(Mesh Mesh, Material Material, Matrix4x4 Matrix)
{
    public DrawStage Stage { get; set; }

    /// <summary>In place of the material's main texture.</summary>
    public Texture? Texture { get; set; }

    /// <summary>In place of the material's main colour.</summary>
    public Colour? Colour { get; set; }

    /// <summary>In place of the material's values of the same names.</summary>
    public MaterialProperties? Properties { get; set; }

    /// <summary>Added to the material's sort order.</summary>
    public int SortOrder { get; set; }

    public bool CastsShadows { get; set; }
    public bool IgnoresShadows { get; set; }
    public bool IgnoresLightProbes { get; set; }
    public Texture? Lightmap { get; set; }

    /// <summary>In the world; worked out by the list.</summary>
    public Bounds Bounds { get; internal set; }

    /// <summary>Metres from the camera to those bounds.</summary>
    internal float Gap { get; set; }

    public readonly bool Has(ShaderProperty property) =>
        property.Kind == PropertyKind.Texture ? TextureOf(property) is not null : GivenNumbers(property.Name) is not null;

    public readonly Vector4 NumbersOf(ShaderProperty property) => GivenNumbers(property.Name) ?? property.Default;

    public readonly Texture? TextureOf(ShaderProperty property) =>
        (property.Name == Material.MainTextureName ? Texture.OrNull() : null)
        ?? Properties?.Texture(property.Name) ?? Material.GetTexture(property.Name);

    readonly Vector4? GivenNumbers(string name) =>
        (name == Material.MainColourName ? Colour?.ToVector() : null)
        ?? Properties?.Numbers(name) ?? Material.Values.Numbers(name);
}

/// <summary>When a draw's turn comes, and what its positions mean.</summary>
public enum DrawStage
{
    /// <summary>Opaque things front to back, the sky, then see-through things back to front.</summary>
    World,

    /// <summary>In the world's space, but hidden by nothing in it; back to front.</summary>
    OnTop,

    /// <summary>In pixels, over the camera's objects and under its image effects.</summary>
    Cover,

    /// <summary>In pixels, over the finished picture in the window.</summary>
    Screen,
}
