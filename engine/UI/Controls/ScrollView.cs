namespace Engine;

/// <summary>A window on a larger child, moved by dragging and by the wheel.</summary>
public sealed class ScrollView : Component, IClips, IDragListener, IScrollListener, IArranges
{
    [Designer(Required = true)] UiRect content = null!;
    [Designer] Axes axes = Axes.Vertical;
    [Designer] float wheelStep = 60;

    /// <summary>A view that is at the end stays there when the content grows, as a log does.</summary>
    [Designer] bool followsEnd;

    Vector2 range;
    Vector2? grip;

    /// <summary>How far the view is from the content's left and top edges.</summary>
    public Vector2 Offset { get; set => field = Vector2.Clamp(value, Vector2.Zero, range); }

    public void ScrollToTop() => Offset = Offset with { Y = 0 };

    public void OnDragStart(PointerEventData pointer) => grip = PointAt(pointer) + Offset;

    public void OnDrag(PointerEventData pointer) => Offset = grip - PointAt(pointer) ?? Offset;

    public void OnScroll(PointerEventData pointer) =>
        Offset -= (axes == Axes.Horizontal ? Vector2.UnitX : Vector2.UnitY) * pointer.Scroll * wheelStep;

    void IArranges.Arrange(Vector2 size)
    {
        bool staysAtEnd = followsEnd && Offset.Y >= range.Y;
        var excess = content.Size - size;
        range = axes.Choose(Vector2.Max(excess, Vector2.Zero), Vector2.Zero);
        Offset = staysAtEnd ? Offset with { Y = range.Y } : Offset;
        content.Transform.PlaceAt(axes.Choose(new(excess.X / 2 - Offset.X, Offset.Y - excess.Y / 2), Vector2.Zero));
    }

    Vector2? PointAt(PointerEventData pointer) => Canvas.PointOn(Transform, pointer) * new Vector2(1, -1);
}
