using System.Text.Json;
using System.Text.RegularExpressions;

namespace Desktop;

/// <summary>
/// The variants of a shader, each compiled when first needed with no more in it than its draws use. A property that is set
/// defines <c>HAS_Name</c>. Each variant counts as one of the context's resources.
/// </summary>
sealed class GlShader : GlResource
{
    readonly Shader shader;
    readonly Dictionary<(Features, ulong), GlProgram> variants = [];
    readonly ShaderProperty[] switches;

    public GlShader(GlContext context, Shader shader) : base(context)
    {
        this.shader = shader;
        switches = [.. shader.Properties.Where(property => Mentions($"HAS{property.Name}"))];
        Known = Enum.GetValues<Features>().Where(feature => Mentions(DefineOf(feature)))
            .Aggregate(Features.None, (all, one) => all | one);
        context.Remember(this);
    }

    public int VariantCount => variants.Count;

    /// <summary>The features that make a difference to this shader.</summary>
    public Features Known { get; }

    /// <param name="readsPicture">The main texture is a picture that the renderer binds itself.</param>
    public GlProgram VariantFor(in Draw draw, Features features, bool readsPicture = false)
    {
        ulong bits = 0;
        for (int i = 0; i < switches.Length; i++)
            if (draw.Has(switches[i]) || (readsPicture && switches[i].Name == Material.MainTextureName))
                bits |= 1ul << i;
        for (int i = 0; i < shader.Keywords.Count; i++)
            if (draw.Material.HasKeyword(shader.Keywords[i]))
                bits |= 1ul << switches.Length + i;

        features &= Known;
        if (!variants.TryGetValue((features, bits), out var program))
        {
            variants[(features, bits)] = program = Compile(features, bits);
            Context.ResourceCount++;
        }
        program.WasUsed = true;
        return program;
    }

    /// <summary>
    /// Deletes the variants that no draw has asked for since the last call. A shader that scenes share would otherwise keep
    /// a variant for every kind of draw that any scene has made, and the driver keeps a good deal for each.
    /// </summary>
    public void LetGoOfUnused()
    {
        foreach (var (key, program) in variants)
            if (program.WasUsed)
                program.WasUsed = false;
            else
            {
                Gl.DeleteProgram(program.Name);
                variants.Remove(key);
                Context.ResourceCount--;
            }
    }

    public override void Delete()
    {
        foreach (var program in variants.Values)
            Gl.DeleteProgram(program.Name);
        Context.ResourceCount -= variants.Count;
        variants.Clear();
        Context.Forget(this);
    }

    static string DefineOf(Features feature) => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString());

    bool Mentions(string define) => Regex.IsMatch(shader.Source, $@"\b{define}\b");

    GlProgram Compile(Features features, ulong bits)
    {
        var defines = switches.Select(property => $"HAS{property.Name}").Concat(shader.Keywords)
            .Where((_, i) => (bits >> i & 1) != 0)
            .Concat(Enum.GetValues<Features>().Where(feature => (features & feature) != 0).Select(DefineOf));
        string source = string.Concat(defines.Select(define => $"#define {define}\n")) + shader.Source;
        return new GlProgram(Gl, shader.AssetName, source, shader.Properties);
    }
}
