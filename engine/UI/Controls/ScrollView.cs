namespace Engine;

/// <summary>A window on a taller child, moved by dragging and by the wheel.</summary>
public sealed class ScrollView : Component, IClips, IDragListener, IScrollListener, IArranges
{
    const float WheelStep = 60;

    [Designer(Required = true)] UiRect content = null!;

    /// <summary>A view that is at the end stays there when the content grows, as a log does.</summary>
    [Designer] bool followsEnd;

    Vector2 range;
    Vector2? grip;

    /// <summary>How far the view is from the content's left and top edges.</summary>
    public Vector2 Offset { get; set => field = Vector2.Clamp(value, Vector2.Zero, range); }

    public void ScrollToTop() => Offset = Offset with { Y = 0 };

    public void OnDragStart(PointerEventData pointer) => grip = PointAt(pointer) + Offset;

    public void OnDrag(PointerEventData pointer) => Offset = grip - PointAt(pointer) ?? Offset;

    public void OnScroll(PointerEventData pointer) => Offset -= Vector2.UnitY * pointer.Scroll * WheelStep;

    void IArranges.Arrange(Vector2 size)
    {
        bool staysAtEnd = followsEnd && Offset.Y >= range.Y;
        var excess = content.Size - size;
        range = new(0, Math.Max(excess.Y, 0));
        Offset = staysAtEnd ? Offset with { Y = range.Y } : Offset;
        content.Transform.PlaceAt(new(0, Offset.Y - excess.Y / 2));
    }

    Vector2? PointAt(PointerEventData pointer) => Canvas.PointOn(Transform, pointer) * new Vector2(1, -1);
}
