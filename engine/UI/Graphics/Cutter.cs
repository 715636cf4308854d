/*
 * Clips a convex polygon and interpolates its texture coordinates along with its points. Start
 * lays down a rectangle's corners, Move transforms them, and each Keep cuts along one line, so
 * cuts before Move are in the rectangle's own space and later ones in the target's. Read Corners
 * before the next call that changes the polygon, as it is a view of the list.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Cuts pieces off a textured rectangle along straight lines.</summary>
sealed class Cutter
{
    /// <summary>
    /// Keep reads corners while it fills spare, then swaps the two, so their storage is reused.
    /// </summary>
    List<Corner> corners = [], spare = [];

    public ReadOnlySpan<Corner> Corners => CollectionsMarshal.AsSpan(corners);

    public void Start(Rect area, Rect source)
    {
        corners.Clear();
        ReadOnlySpan<Vector2> clockwise = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        foreach (var share in clockwise)
            corners.Add(new(area.Min + area.Size * share, source.Min + source.Size * share));
    }

    public void Move(Matrix3x2 matrix)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(corners))
            corner = corner with { Point = Vector2.Transform(corner.Point, matrix) };
    }

    public void Keep(Rect inside)
    {
        Keep(Vector2.UnitX, inside.Min);
        Keep(Vector2.UnitY, inside.Min);
        Keep(-Vector2.UnitX, inside.Max);
        Keep(-Vector2.UnitY, inside.Max);
    }

    /// <summary>Keeps what lies in a direction from a point.</summary>
    public void Keep(Vector2 direction, Vector2 from)
    {
        spare.Clear();
        for (int i = 0; i < corners.Count; i++)
        {
            Corner a = corners[i], b = corners[(i + 1) % corners.Count];
            float depthA = Vector2.Dot(a.Point - from, direction), depthB = Vector2.Dot(b.Point - from, direction);
            if (depthA >= 0)
                spare.Add(a);
            // Needs ends strictly on opposite sides, so that a corner on the line isn't doubled.
            // Depths 3 and -1 give a share of 3/4.
            if (depthA * depthB < 0 && depthA / (depthA - depthB) is var share)
                spare.Add(new(Vector2.Lerp(a.Point, b.Point, share), Vector2.Lerp(a.Source, b.Source, share)));
        }
        (corners, spare) = (spare, corners);
    }
}

/// <summary>A point of a polygon with its texture coordinates.</summary>
readonly record struct Corner(Vector2 Point, Vector2 Source);
