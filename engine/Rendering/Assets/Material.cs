namespace Engine;

/// <summary>A shader with values for its properties. Setting one that the shader lacks does nothing to the picture.</summary>
public sealed partial class Material : Asset
{
    public const string MainColourName = "_Color", MainTextureName = "_MainTex", TilingName = "_Tiling";

    [Designer] Shader? shader;
    [Designer] List<string> keywords = [];
    [Designer] Blend? blend;
    [Designer] Cull? cull;
    [Designer] bool? writesDepth;

    /// <summary>On the lit shader.</summary>
    public Material() { }

    public Material(Shader shader) => this.shader = shader;

    /// <summary>What a renderer without a material uses: <c>materials/default</c>.</summary>
    public static Material Default => World.Service<FramePainter>().DefaultMaterial;

    /// <summary>The image effect that makes <see cref="Edges.Filtered"/> edges.</summary>
    public static Material EdgeFilter => World.Service<FramePainter>().EdgeFilter;

    // A material that outlives its shader reads it again.
    public Shader Shader =>
        shader.Exists() ? shader : shader = World.Current.Content.Load<Shader>(shader?.AssetName ?? "shaders/lit");

    public MaterialProperties Values { get; } = new();

    public Blend Blend { get => blend ?? Shader.Blend; set => blend = value; }
    public Cull Cull { get => cull ?? Shader.Cull; set => cull = value; }
    public bool WritesDepth { get => writesDepth ?? Blend == Blend.Opaque; set => writesDepth = value; }

    /// <summary>Drawn after the world, and hidden by nothing in it.</summary>
    [Designer] public bool OnTop { get; set; }

    public Colour MainColour { get => GetColour(MainColourName); set => SetColour(MainColourName, value); }
    public Texture? MainTexture { get => GetTexture(MainTextureName); set => SetTexture(MainTextureName, value); }

    public bool HasProperty(string name) => Shader.Property(name) is not null;

    public float GetFloat(string name) => GetVector(name).X;

    public Colour GetColour(string name) => Colour.FromVector(GetVector(name));

    public Vector4 GetVector(string name) => Values.Numbers(name) ?? Shader.Property(name)?.Default ?? default;

    public Texture? GetTexture(string name) => Values.Texture(name);

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetColour(string name, Colour colour) => Values.SetColour(name, colour);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetTexture(string name, Texture? texture) => Values.SetTexture(name, texture);

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on)
    {
        keywords.Remove(keyword);
        if (on)
            keywords.Add(keyword);
    }

    protected internal override void OnCopied(Asset original) => Values.CopyFrom(((Material)original).Values);
}
