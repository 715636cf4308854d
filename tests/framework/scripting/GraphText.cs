namespace Tests;

/// <summary>Writes a graph's file from short descriptions. A slot's identifier is <c>node.Slot</c>.</summary>
static class GraphText
{
    /// <param name="nodes">Lines of <c>name Type settings</c>. A name alone is a log node that logs its name.</param>
    /// <param name="links">Links such as <c>start.Out > a.In</c>, between semicolons or lines, in their stored order.</param>
    public static string Of(string nodes, string links)
    {
        var pairs = Pieces(links).Select(link => link.Split('>', StringSplitOptions.TrimEntries)).ToList();
        return "ScriptVizData:\n  nodes:\n" + string.Concat(Pieces(nodes).Select(line =>
        {
            string[] words = (line.Contains(' ') ? line : $"{line} ActionNodeLog logMessage: '{line} '").Split(' ', 3);
            var slots = pairs.SelectMany(pair => pair).Distinct().Where(id => id.StartsWith(words[0] + ".")).Select(id =>
                $"SvNodeSlot: {{ slotName: {id.Split('.')[1]}, guid: {id}, targetGuids: "
                + $"[{string.Join(", ", pairs.Where(pair => pair[0] == id).Select(pair => pair[1]))}] }}");
            return $"    - {words[1]}: {{ slots: [{string.Join(", ", slots)}], {words.ElementAtOrDefault(2)} }}\n";
        }));
    }

    static string[] Pieces(string text) =>
        text.Split([';', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
