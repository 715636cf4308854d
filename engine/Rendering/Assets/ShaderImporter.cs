using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Joins a shader with the files that it includes, and reads its declarations.</summary>
static partial class ShaderImporter
{
    /// <summary>
    /// Files that include each other end in an exception here instead of endless recursion: an
    /// include inside a file at depth 8 throws.
    /// </summary>
    const int DeepestInclude = 8;

    [GeneratedRegex("""^#include "([\w.-]+)"\s*?$""", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    [GeneratedRegex(@"^#pragma (keywords|blend|cull) (.+)$", RegexOptions.Multiline)]
    private static partial Regex Pragma { get; }

    /// <summary>
    /// From "uniform vec4 _Tint = vec4(1, 0, 0, 1);" the third group takes "1, 0, 0, 1"; with no
    /// default it takes nothing, and DefaultOf gives zeros.
    /// </summary>
    [GeneratedRegex(@"^uniform (float|vec4|sampler2D) (_\w+)(?: = (?:vec4\()?([-\d., ]+)\)?)?;", RegexOptions.Multiline)]
    private static partial Regex Uniform { get; }

    [Importer(".glsl")]
    static Shader Import(ContentFile file)
    {
        string source = Expand(file, 0);
        var shader = new Shader(source);
        foreach (Match match in Uniform.Matches(source))
            shader.Properties.Add(new(match.Groups[2].Value, KindOf(match.Groups[1].Value), DefaultOf(match.Groups[3].Value)));

        // Keywords add up over several lines, but a later blend or cull replaces an earlier one.
        foreach (Match match in Pragma.Matches(source))
        {
            var (name, value) = (match.Groups[1].Value, match.Groups[2].Value.Trim());
            if (name == "keywords")
                shader.Keywords.AddRange(value.Split(' '));
            else if (name == "blend")
                shader.Blend = Enum.Parse<Blend>(value, ignoreCase: true);
            else
                shader.Cull = Enum.Parse<Cull>(value, ignoreCase: true);
        }
        return shader;
    }

    static string Expand(ContentFile file, int depth) => Include.Replace(file.ReadText(), match =>
        World.Current.Content.FindFile($"shaders/{match.Groups[1].Value}") is { } included && depth < DeepestInclude
            ? Expand(included, depth + 1)
            : throw new InvalidDataException($"cannot include '{match.Groups[1].Value}'"));

    static PropertyKind KindOf(string type) => type switch
    {
        "float" => PropertyKind.Float,
        "vec4" => PropertyKind.Vector,
        _ => PropertyKind.Texture,
    };

    static float[] NumbersIn(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];

    static Vector4 DefaultOf(string text) => NumbersIn(text) switch
    {
        [] => default,
        [var all] => new(all),
        [var x, var y, var z, var w] => new(x, y, z, w),
        _ => throw new InvalidDataException($"'{text}' is neither one number nor four"),
    };
}
