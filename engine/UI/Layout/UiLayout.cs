namespace Engine;

/// <summary>Puts the active children that have a rectangle into a row, a column or a grid.</summary>
public sealed class UiLayout : Component, IArranges
{
    public enum Shapes { Row, Column, Grid }

    [Designer] Shapes shape;
    [Designer] int columns = 3;
    [Designer] Vector2 spacing = new(16);
    [Designer] Vector2 padding;
    [Designer] Alignment align = Alignment.Centre;

    /// <summary>Along these axes the object's own rectangle takes the size of what it holds.</summary>
    [Designer] Axes fit;

    readonly List<UiRect> items = [];

    void IArranges.Arrange(Vector2 size)
    {
        items.Clear();
        for (int i = 0; i < Transform.Children.Count; i++)
            if (Transform.Children[i].SceneObject is { IsActive: true } child && child.Get<UiRect>() is { } rect)
                items.Add(rect);

        int perRow = Math.Max(1, shape switch { Shapes.Row => items.Count, Shapes.Column => 1, _ => columns });
        var block = Vector2.Zero;
        for (int first = 0; first < items.Count; first += perRow)
        {
            var row = RowSize(first, perRow);
            block = new(Math.Max(block.X, row.X), block.Y + row.Y + (first > 0 ? spacing.Y : 0));
        }

        size = fit.Choose(block + 2 * padding, size);
        if (fit != Axes.None)
            Get<UiRect>()?.Size = size;
        Place(perRow, size - 2 * padding, block.Y);
    }

    void Place(int perRow, Vector2 room, float height)
    {
        var side = align.Direction();
        float top = (side.Y * (room.Y - height) + height) / 2;
        for (int first = 0; first < items.Count; first += perRow)
        {
            var row = RowSize(first, perRow);
            float left = (side.X * (room.X - row.X) - row.X) / 2;
            for (int i = first; i < Math.Min(first + perRow, items.Count); i++)
            {
                items[i].Transform.PlaceAt(new(left + items[i].Size.X / 2, top - row.Y / 2));
                left += items[i].Size.X + spacing.X;
            }
            top -= row.Y + spacing.Y;
        }
    }

    Vector2 RowSize(int first, int count)
    {
        var row = new Vector2(-spacing.X, 0);
        for (int i = first; i < Math.Min(first + count, items.Count); i++)
            row = new(row.X + spacing.X + items[i].Size.X, Math.Max(row.Y, items[i].Size.Y));
        return row;
    }
}
