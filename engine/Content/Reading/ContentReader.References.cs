namespace Engine;

// References: to objects of the scene by path, to templates and assets by file, and assets written in place.
public sealed partial class ContentReader
{
    /// <summary>The object whose component is being read; none in an asset's file.</summary>
    public SceneObject? Owner { get; internal set; }

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Which objects are the top of which template files, for paths that start with a tilde.</summary>
    internal HashSet<(SceneObject Top, string File)> TemplateTops { get; } = [];

    static bool IsScenePath(string text) => text.Length > 0 && text[0] is '.' or '/' or '~';

    static bool IsSceneReference(ContentNode node, Type type) =>
        type.IsAssignableTo(typeof(EngineObject)) && node.IsText && IsScenePath(node.Text);

    object ReadReference(ContentNode node, Type type)
    {
        if (!node.IsText)
            return type.IsAssignableTo(typeof(Asset)) ? ReadRecord(node, type)
                : type == typeof(EngineObject) ? ReadRecord(node, typeof(Asset))
                : throw node.Mistake($"expected the path of a {type.Name}");

        string[] pieces = node.Text.Split('#', 2);
        var found = IsScenePath(pieces[0]) ? FindObject(node, pieces[0]) : Library.Resolve(node, pieces[0], type);
        var wanted = pieces.Length == 2 ? Library.Types.Find(node.With(pieces[1]), typeof(Component)) : type;
        return PartOf(found, wanted) is { } part && type.IsInstanceOfType(part)
            ? part
            : throw node.Mistake($"'{node.Text}' {(found is Asset ? "is" : "has")} no {wanted.Name}");
    }

    /// <summary>The thing itself if it is of the type, or else its first component that is.</summary>
    internal static EngineObject? PartOf(EngineObject thing, Type type) =>
        type.IsInstanceOfType(thing) ? thing
        : thing is SceneObject holder ? holder.Components.Append(holder.Transform).FirstOrDefault(type.IsInstanceOfType)
        : null;

    SceneObject FindObject(ContentNode node, string path)
    {
        var from = Owner ?? throw node.Mistake($"an asset's file cannot refer to the scene object '{path}'");
        if (path[0] == '~')
        {
            while (!TemplateTops.Contains((from, node.File)))
                from = from.Transform.Parent?.SceneObject ?? throw node.Mistake("only a template's paths can start with '~'");
            path = '.' + path[1..];
        }
        return SceneObject.Find(from, path, Roots) ?? throw node.Mistake($"no object at '{node.Text}', seen from {Owner.Path}");
    }
}
