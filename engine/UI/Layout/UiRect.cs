namespace Engine;

/// <summary>
/// A rectangle on a canvas, centred on its object. An object without one is as large as its parent.
/// </summary>
public class UiRect : Component
{
    [Designer] public Vector2 Size { get; set; } = new(100);

    /// <summary>Along these axes the size is the parent's, less the margin on each side.</summary>
    [Designer] public Axes Stretch { get; set; }

    /// <summary>Holds the rectangle inside this edge or corner of its parent, in place of the object's own position.</summary>
    [Designer] public Alignment? Anchor { get; set; }

    /// <summary>The gap to the parent's edges, for stretching and anchoring.</summary>
    [Designer] public Vector2 Margin { get; set; }

    /// <summary>The size of an object's own rectangle, or else of the nearest one above it.</summary>
    public static Vector2 SizeOf(SceneObject thing) => thing.GetInParents<UiRect>()?.Size ?? default;

    internal void StretchIn(Vector2 parent) => Size = Stretch.Choose(Vector2.Max(parent - 2 * Margin, Vector2.Zero), Size);

    internal void AnchorIn(Vector2 parent)
    {
        if (Anchor is { } anchor)
            Transform.PlaceAt(anchor.Direction() * ((parent - Size) / 2 - Margin));
    }
}
