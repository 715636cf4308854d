/*
 * Stores a corner and a size, while Around and Grown work on two opposite corners and convert back
 * through Between.
 */
namespace Engine;

/// <summary>A rectangle from its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IContentValue<Rect>
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => Min + Size / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => Between(centre - size / 2, centre + size / 2);

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Larger by a margin on every side.</summary>
    public Rect Grown(float margin) => Between(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>
    /// Strict comparison, so rectangles that merely share an edge do not overlap, unlike touching
    /// Bounds.
    /// </summary>
    public bool Overlaps(Rect other) => Vector2.LessThanAll(Min, other.Max) && Vector2.LessThanAll(other.Min, Max);

    /// <summary>
    /// Low edges are inside and high ones outside, so neighbours never both claim a point on their
    /// shared edge: from 0 with width 10, 0 is in and 10 is out.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public static Rect Read(ContentNode node, ContentReader reader)
    {
        float[] numbers = node.Numbers(4);
        return new(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}
