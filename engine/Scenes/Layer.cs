namespace Engine;

/// <summary>One of up to 32 groups of objects, named in the content's <c>layers.yaml</c>.</summary>
public readonly record struct Layer(int Index) : IContentValue<Layer>
{
    public static Layer Named(string name) => World.Current.Content.LayerNames.IndexOf(name) is >= 0 and var index
        ? new(index)
        : throw new ArgumentException($"There is no layer {name}");

    public static Layer Read(ContentNode node, ContentReader reader) =>
        reader.Library.LayerNames.IndexOf(node.Text) is >= 0 and var index
            ? new(index)
            : throw node.Mistake($"unknown layer '{node.Text}'");
}
