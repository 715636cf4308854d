/*
 * Lets content set a material's values under short field names or in maps keyed by property name.
 * The private properties write what was read into Values, while Check compares the written fields
 * with what the shader declares. Check only reports mismatches and changes no value.
 */
namespace Engine;

// How content writes a material's values. They go straight into Values, which a copy takes over as a whole.
public sealed partial class Material : IChecksContent
{
    static readonly (string Field, string Property, PropertyKind Kind)[] Shorthands =
    [
        ("colour", MainColourName, PropertyKind.Vector),
        ("texture", MainTextureName, PropertyKind.Texture),
        ("tiling", TilingName, PropertyKind.Vector),
    ];

    static readonly (string Field, PropertyKind Kind)[] Maps =
    [
        ("floats", PropertyKind.Float),
        ("colours", PropertyKind.Vector),
        ("vectors", PropertyKind.Vector),
        ("textures", PropertyKind.Texture),
    ];

    /// <summary>
    /// A null leaves the property unset, so that reading it still falls back to the shader's
    /// default.
    /// </summary>
    [Designer] Colour? _colour { get => null; set => Values.SetIfGiven(MainColourName, value?.ToVector()); }
    [Designer] Vector2? _tiling { get => null; set => Values.SetIfGiven(TilingName, value?.AsVector4()); }
    /// <summary>
    /// Unlike the two above, this stores a null as well, which replaces an earlier entry of that
    /// name.
    /// </summary>
    [Designer] Texture? _texture { get => MainTexture; set => MainTexture = value; }
    [Designer] Dictionary<string, float>? Floats { get => null; set => SetAll(value, SetFloat); }
    [Designer] Dictionary<string, Colour>? Colours { get => null; set => SetAll(value, SetColour); }
    [Designer] Dictionary<string, Vector4>? Vectors { get => null; set => SetAll(value, SetVector); }
    [Designer] Dictionary<string, Texture>? Textures { get => null; set => SetAll(value, SetTexture); }

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        foreach (var (field, property, kind) in Shorthands)
            if (node[field] is { } written)
                Expect(written, property, kind);

        // The entry's key is handed on as the node, so that a report points at the property's name
        // and not at its value.
        foreach (var (field, kind) in Maps)
            foreach (var entry in node[field]?.Entries ?? [])
                Expect(entry.Key, entry.Name, kind);

        foreach (var keyword in node["keywords"]?.Items ?? [])
            if (!Shader.Keywords.Contains(keyword.Text))
                reader.Report(keyword, $"{Shader} has no keyword {keyword}");

        void Expect(ContentNode written, string property, PropertyKind kind)
        {
            // A property that the shader lacks has a null kind, which differs from every kind, so
            // one test covers both mistakes. A vector property listed under "floats" is reported
            // as a missing float property.
            if (Shader.Property(property)?.Kind != kind)
                reader.Report(written, $"{Shader} has no {kind.ToString().ToLower()} property '{property}'");
        }
    }

    static void SetAll<T>(Dictionary<string, T>? map, Action<string, T> set)
    {
        foreach (var (name, value) in map ?? [])
            set(name, value);
    }
}
