namespace Engine;

/// <summary>A GLSL program, and what it declares: its properties, its keywords and how it is blended.</summary>
public sealed class Shader : GraphicsAsset
{
    internal Shader(string source) => Source = source;

    /// <summary>Unlit, see-through and two-sided: for panels, text and overlays.</summary>
    public static Shader Sprite => Find("sprite");

    /// <summary>Both stages, told apart by <c>VERTEX</c> and <c>FRAGMENT</c>.</summary>
    public string Source { get; }

    public List<ShaderProperty> Properties { get; } = [];
    public List<string> Keywords { get; } = [];
    public Blend Blend { get; internal set; }
    public Cull Cull { get; internal set; }

    /// <summary>The shader in <c>shaders/NAME.glsl</c>.</summary>
    public static Shader Find(string name) => World.Current.Content.Load<Shader>($"shaders/{name}");

    public ShaderProperty? Property(string name)
    {
        foreach (var property in Properties)
            if (property.Name == name)
                return property;
        return null;
    }
}

public sealed record ShaderProperty(string Name, PropertyKind Kind, Vector4 Default);

/// <summary>A colour is a vector.</summary>
public enum PropertyKind { Float, Vector, Texture }

public enum Blend { Opaque, Alpha, Additive }

/// <summary>Which side of a triangle is left out.</summary>
public enum Cull { Back, Front, None }
