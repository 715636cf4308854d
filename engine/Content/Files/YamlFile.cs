/*
 * Loads the whole YAML document first and then converts its tree, from the root down, into content
 * nodes that carry their file and line. Broken syntax, a second document and too deep nesting all
 * end in a content exception with a line.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>Turns YAML into content nodes.</summary>
static class YamlFile
{
    const int DeepestNesting = 200;

    public static ContentNode Parse(ContentFile file)
    {
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(file.ReadText()));
        try
        {
            stream.Load(parser);
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException or ArgumentException)
        {
            long line = (error as YamlException)?.Start.Line ?? parser.Current?.End.Line ?? 1;
            throw new ContentException(new ContentMistake(file.Path, (int)line, $"not valid YAML: {error.Message}"));
        }

        if (stream.Documents is [_, var second, ..])
            throw new ContentException(new ContentMistake(file.Path, (int)second.RootNode.Start.Line, "a second YAML document"));

        // An alias shares its anchor's node instead of repeating it.
        Dictionary<YamlNode, ContentNode> anchored = new(ReferenceEqualityComparer.Instance);
        return stream.Documents.Count == 0 ? new(file.Path, 1, null) : Convert(stream.Documents[0].RootNode, 0);

        ContentNode Convert(YamlNode yaml, int depth)
        {
            // Only finished nodes are in the table, so an anchor that contains itself is not found
            // here and runs into the depth limit instead.
            if (anchored.TryGetValue(yaml, out var known))
                return known;
            if (depth > DeepestNesting)
                throw new ContentException(new ContentMistake(file.Path, (int)yaml.Start.Line, "nested too deeply"));

            // Only a plain empty scalar or a plain null means nothing; in quotes, both stay texts.
            // The arrays are filled at once, so children are converted before their parent is
            // recorded.
            var node = new ContentNode(file.Path, (int)yaml.Start.Line, yaml switch
            {
                YamlSequenceNode list => list.Children.Select(item => Convert(item, depth + 1)).ToArray(),
                YamlMappingNode map => map.Children
                    .Select(entry => new ContentEntry(Convert(entry.Key, depth + 1), Convert(entry.Value, depth + 1))).ToArray(),
                YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "null" } => null,
                _ => ((YamlScalarNode)yaml).Value,
            });
            if (!yaml.Anchor.IsEmpty)
                anchored[yaml] = node;
            return node;
        }
    }
}
