namespace Engine;

/// <summary>A corner, an edge or the middle of a rectangle.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Helpers for putting things on a canvas.</summary>
public static class Placing
{
    /// <summary>The way from the middle of a rectangle: -1, 0 or 1 on each axis.</summary>
    public static Vector2 Direction(this Alignment alignment) => new((int)alignment % 3 - 1, 1 - (int)alignment / 3);

    /// <summary>One vector's numbers along these axes, and another's along the rest.</summary>
    public static Vector2 Choose(this Axes axes, Vector2 along, Vector2 otherwise) =>
        new((axes & Axes.Horizontal) != 0 ? along.X : otherwise.X, (axes & Axes.Vertical) != 0 ? along.Y : otherwise.Y);

    /// <summary>Moves an object within its canvas's plane.</summary>
    public static void PlaceAt(this Transform transform, Vector2 point) =>
        transform.LocalPosition = new(point, transform.LocalPosition.Z);
}
