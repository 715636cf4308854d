/*
 * Merges an object's node with the template it names, working on nodes alone. Expand follows the
 * chain of templates by recursion, puts parameters into each, and lays the nearer values over the
 * farther ones on the way back. What it returns no longer has "template", "with" or "parameters"
 * at its top, as ObjectBuilder would report those as unknown fields. Children are merged by name
 * but not expanded here; that happens when each of them is built.
 */
namespace Engine;

/// <summary>Lays an object's own values over those of its template, before anything is built.</summary>
sealed class Templates(ContentReader reader)
{
    /// <summary>
    /// Holds templates as parsed, before parameters are put in, since each use may give other
    /// values.
    /// </summary>
    readonly Dictionary<string, ContentNode> parsed = [];

    /// <summary>The object with its template worked in. <paramref name="files"/> gathers the templates used.</summary>
    public ContentNode Expand(ContentNode instance, List<string> files)
    {
        var values = instance["with"];
        if (instance["template"] is not { } name)
            return WithParameters(instance, values);

        string path = name.Text + ".yaml";
        // The list holds the chain so far: if A is made from B and B from A, the second A is found
        // here and the recursion ends.
        if (files.Contains(path))
            throw name.Mistake($"the template '{name.Text}' is made from itself");
        files.Add(path);

        if (!parsed.TryGetValue(path, out var template))
            parsed[path] = template = YamlFile.Parse(
                reader.Library.FindFile(path) ?? throw name.Mistake($"unknown template {name}"));
        var own = Without(WithParameters(instance, null), "template", "with");
        // The template may itself name a template, so it is expanded first and the instance's own
        // values go on top.
        return Overlay(Expand(WithParameters(template, values), files), own);
    }

    static ContentNode Without(ContentNode map, params string[] names) =>
        map.With(map.Entries.Where(entry => !names.Any(entry.Is)).ToArray());

    ContentNode WithParameters(ContentNode template, ContentNode? given)
    {
        var declared = template["parameters"];
        // A surplus value is reported without throwing, so the object is still expanded.
        foreach (var entry in given?.Entries ?? [])
            if (declared?[entry.Name] is null)
                reader.Report(entry.Key, $"the template has no parameter '{entry.Name}'");
        return declared is null ? template : Substituted(Without(template, "parameters"));

        // With "parameters: {size: 2}", the text "$size" becomes 3 if the instance gives size 3,
        // and 2 if it gives none. Only a text that starts with $ is replaced, as a whole, and the
        // value put in is not searched again.
        ContentNode Substituted(ContentNode node) =>
            node.IsList ? node.With(node.Items.Select(Substituted).ToArray())
            : node.IsMap ? node.With(node.Entries.Select(entry => entry with { Value = Substituted(entry.Value) }).ToArray())
            : node.IsText && node.Text is ['$', .. var name]
                ? given?[name] ?? declared[name] ?? throw node.Mistake($"unknown parameter '{name}'")
            : node;
    }

    /// <summary>
    /// Components are paired by the type name as written and children by name. A child's "with" is
    /// merged entry by entry, so overriding one parameter keeps the others; any other field is
    /// replaced whole.
    /// </summary>
    static ContentNode Overlay(ContentNode below, ContentNode above) => OverlayMaps(below, above, (key, old, value) => key switch
    {
        "components" => OverlayLists(old, value, item => item.AsTyped().Name, OverlayComponents),
        "children" => OverlayLists(old, value, item => item["name"]?.Text, Overlay),
        "with" => OverlayFields(old, value),
        _ => value,
    });

    /// <summary>
    /// Fields that the instance leaves out keep the template's values, while a field it writes
    /// replaces the old value whole, even a list or map.
    /// </summary>
    static ContentNode OverlayComponents(ContentNode below, ContentNode above) =>
        above.With(new[] { above.AsTyped() with { Value = OverlayFields(below.AsTyped().Value, above.AsTyped().Value) } });

    static ContentNode OverlayFields(ContentNode below, ContentNode above) => OverlayMaps(below, above, (_, _, value) => value);

    static ContentNode OverlayMaps(ContentNode below, ContentNode above, Func<string, ContentNode, ContentNode, ContentNode> join)
    {
        // Works on a copy, as the template's parsed node is kept for later uses. Replaced entries
        // keep their place and new ones follow.
        var entries = below.Entries.ToList();
        foreach (var entry in above.Entries)
            if (entries.FindIndex(old => old.Is(entry.Name)) is >= 0 and var index)
                entries[index] = entry with { Value = join(entry.Name, entries[index].Value, entry.Value) };
            else
                entries.Add(entry);
        return above.With(entries);
    }

    /// <summary>The nth item with some key joins the template's nth with that key; any others are added.</summary>
    static ContentNode OverlayLists(
        ContentNode below, ContentNode above, Func<ContentNode, string?> keyOf, Func<ContentNode, ContentNode, ContentNode> join)
    {
        var items = below.Items.ToList();
        // A key is blanked once its item is joined. With two Lights in the template and three in
        // the instance, the first two join in turn and the third is added, as is any item without
        // a key.
        var unmatched = items.Select(keyOf).ToList();
        foreach (var item in above.Items)
            if (keyOf(item) is { } key && unmatched.IndexOf(key) is >= 0 and var index)
                (items[index], unmatched[index]) = (join(items[index], item), null);
            else
                items.Add(item);
        return above.With(items);
    }
}
