namespace Engine;

/// <summary>Puts the active children that have a rectangle into a row or a column, around the object's middle.</summary>
public sealed class UiLayout : Component, IArranges
{
    public enum Shapes { Row, Column }

    [Designer] Shapes shape;
    [Designer] Vector2 spacing = new(16);
    [Designer] Vector2 padding;

    /// <summary>Along these axes the object's own rectangle takes the size of what it holds.</summary>
    [Designer] Axes fit;

    readonly List<UiRect> items = [];

    void IArranges.Arrange(Vector2 size)
    {
        items.Clear();
        for (int i = 0; i < Transform.Children.Count; i++)
            if (Transform.Children[i].SceneObject is { IsActive: true } child && child.Get<UiRect>() is { } rect)
                items.Add(rect);

        var (along, way) = shape == Shapes.Row ? (Axes.Horizontal, Vector2.UnitX) : (Axes.Vertical, -Vector2.UnitY);
        var block = along.Choose(spacing * Math.Max(items.Count - 1, 0), Vector2.Zero);
        foreach (var item in items)
            block = along.Choose(block + item.Size, Vector2.Max(block, item.Size));
        if (fit != Axes.None)
            Get<UiRect>()?.Size = fit.Choose(block + 2 * padding, size);

        var edge = -way * block / 2;
        foreach (var item in items)
        {
            item.Transform.PlaceAt(edge + way * item.Size / 2);
            edge += way * (item.Size + spacing);
        }
    }
}
