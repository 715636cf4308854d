/*
 * Holds points and a flat list of corner indices, three to a triangle, that builders fill, reshape
 * and finally write to a mesh. The order of a triangle's corners decides which way it faces, so
 * operations that mirror, turn or cut surfaces also look after that order. Points are only ever
 * appended, which keeps earlier indices valid.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Triangles under construction, with the operations that models and terrains are made by.</summary>
sealed class Geometry
{
    public List<Point> Points { get; } = [];
    public List<int> Triangles { get; private set; } = [];

    /// <summary>
    /// A view of the list's own storage, for changing points in place. It must not be used after
    /// points are added, since the list may have moved to a new array.
    /// </summary>
    public Span<Point> Span => CollectionsMarshal.AsSpan(Points);

    public Bounds Bounds => Bounds.Of([.. Points.Select(point => point.Position)]);

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Points.Add(new(position, normal.Normalised(), uv, Colour.White));
        return Points.Count - 1;
    }

    /// <summary>Adds a triangle that faces the way its corners' normals do, unless it has no area.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var points = Span;
        var facing = Facing(a, b, c);
        // The cross product is twice as long as the triangle's area, so this drops areas below
        // 5e-9.
        if (facing.LengthSquared() < 1e-16f)
            return;

        // The three normals are summed, so one odd corner need not decide. Swapping the last two
        // corners turns the triangle round.
        bool agrees = Vector3.Dot(facing, points[a].Normal + points[b].Normal + points[c].Normal) >= 0;
        Triangles.AddRange(a, agrees ? b : c, agrees ? c : b);
    }

    /// <summary>Joins the points that were added last, row by row, into a surface.</summary>
    public Geometry JoinGrid(int rows, int columns)
    {
        // The grid must be the latest rows * columns points, stored row by row. With 20 points and
        // a grid of 3 by 4 it starts at point 8, and its first cell gives the triangles 8, 12, 13
        // and 8, 13, 9.
        int first = Points.Count - rows * columns;
        for (int row = 0; row < rows - 1; row++)
            for (int column = 0; column < columns - 1; column++)
            {
                int corner = first + row * columns + column;
                AddTriangle(corner, corner + columns, corner + columns + 1);
                AddTriangle(corner, corner + columns + 1, corner + 1);
            }
        return this;
    }

    /// <summary>Adds a moved, turned, scaled or mirrored copy, and returns its points.</summary>
    public Span<Point> Append(Geometry other, scoped in Matrix4x4 matrix)
    {
        // The other geometry's indices count from its own first point, so they are shifted by the
        // points already here. It must be a different instance, as its triangles are read while
        // these grow.
        int first = Points.Count;
        Points.EnsureCapacity(first + other.Points.Count);
        Triangles.EnsureCapacity(Triangles.Count + other.Triangles.Count);
        var forNormals = matrix.ForNormals();
        foreach (ref var point in other.Span)
        {
            var normal = Vector3.TransformNormal(point.Normal, forNormals).Normalised();
            Points.Add(new(Vector3.Transform(point.Position, matrix), normal, point.Uv, point.Colour));
        }

        // A negative determinant mirrors the shape, which would turn its triangles inside out.
        // Swapping two corners makes up for it: 0, 1, 2 appended after 10 points becomes 10, 12,
        // 11.
        var (second, third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var corners = other.Triangles;
        for (int i = 0; i < corners.Count; i += 3)
            Triangles.AddRange(first + corners[i], first + corners[i + second], first + corners[i + third]);
        return Span[first..];
    }

    public Geometry Transformed(in Matrix4x4 matrix)
    {
        var result = new Geometry();
        result.Append(this, matrix);
        return result;
    }

    public void TurnInsideOut()
    {
        // Reversing the whole list also reverses each triple: 0, 1, 2, 3, 4, 5 becomes 5, 4, 3, 2,
        // 1, 0. The normals must flip along with it.
        Triangles.Reverse();
        foreach (ref var point in Span)
            point.Normal = -point.Normal;
    }

    /// <summary>The same surface with every triangle lit as a flat face.</summary>
    public Geometry Faceted()
    {
        var result = new Geometry();
        foreach (int[] corners in Triangles.Chunk(3))
        {
            var facing = Vector3.Normalize(Facing(corners[0], corners[1], corners[2]));
            // Corners are no longer shared, because a point has one normal and neighbouring faces
            // need different ones. The indices then simply count up.
            result.Points.AddRange(corners.Select(corner => Points[corner] with { Normal = facing }));
        }
        result.Triangles.AddRange(Enumerable.Range(0, result.Points.Count));
        return result;
    }

    /// <summary>Splits triangles where the points' values cross a level, and adds the values of the new points.</summary>
    public void Cut(List<float> values, float level)
    {
        // Values run parallel to the points, one each. The old triangles are read from their own
        // list while the new one fills.
        Dictionary<(int, int), int> crossings = [];
        var whole = Triangles;
        Triangles = new(whole.Count);
        for (int i = 0; i < whole.Count; i += 3)
        {
            var (a, b, c) = (whole[i], whole[i + 1], whole[i + 2]);
            if (IsBelow(a) == IsBelow(b) && IsBelow(b) == IsBelow(c))
            {
                Triangles.AddRange(a, b, c);
                continue;
            }

            // Turns the triangle until a is alone on its side of the level, which keeps the corner
            // order. Values 2, 0, 3 at level 1 become 0, 3, 2 after one turn.
            while (IsBelow(b) != IsBelow(c))
                (a, b, c) = (b, c, a);
            int ab = Crossing(a, b), ac = Crossing(a, c);
            // The tip and the remaining four-sided part make three triangles. Where a corner lies
            // exactly on the level, some of them have no area and are dropped.
            AddTriangle(a, ab, ac);
            AddTriangle(ab, b, c);
            AddTriangle(ab, c, ac);
        }

        bool IsBelow(int point) => values[point] < level;

        int Crossing(int from, int to)
        {
            // Neighbouring triangles may run along their common edge in opposite directions.
            // Ordering the ends gives both the same key, so they share one new point and no crack
            // opens.
            var edge = (Math.Min(from, to), Math.Max(from, to));
            if (crossings.TryGetValue(edge, out int known))
                return known;

            Points.Add(Points[from].Towards(Points[to], Maths.InverseLerp(values[from], values[to], level)));
            values.Add(level);
            return crossings[edge] = Points.Count - 1;
        }
    }

    /// <summary>Sorts the triangles into pieces by where their middles lie.</summary>
    public IEnumerable<Geometry> Split<TPiece>(Func<Vector3, TPiece> pieceAt)
    {
        var pieces = Enumerable.Range(0, Triangles.Count / 3).GroupBy(triangle => pieceAt(Middle(triangle * 3)));
        // Holds each point's index in the current piece plus one, with zero for a point not yet
        // taken. It is cleared for each piece, so a point on a border is copied into every piece
        // that uses it.
        int[] numbers = new int[Points.Count];
        foreach (var triangles in pieces)
        {
            var piece = new Geometry();
            Array.Clear(numbers);
            foreach (int triangle in triangles)
                for (int corner = 0; corner < 3; corner++)
                {
                    int point = Triangles[triangle * 3 + corner];
                    if (numbers[point] == 0)
                    {
                        piece.Points.Add(Points[point]);
                        numbers[point] = piece.Points.Count;
                    }
                    piece.Triangles.Add(numbers[point] - 1);
                }
            yield return piece;
        }

        Vector3 Middle(int first) => (Corner(first) + Corner(first + 1) + Corner(first + 2)) / 3;

        Vector3 Corner(int index) => Points[Triangles[index]].Position;
    }

    public Mesh WriteTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.Reserve(Points.Count, Triangles.Count);
        foreach (ref var point in Span)
            mesh.AddVertex(point.Position, point.Normal, point.Uv, point.Colour);
        // Vertices were added to the cleared mesh in the order of the points, so the indices fit
        // unchanged.
        mesh.Indices.AddRange(Triangles);
        return mesh;
    }

    Vector3 Facing(int a, int b, int c) =>
        Vector3.Cross(Points[b].Position - Points[a].Position, Points[c].Position - Points[a].Position);

    public record struct Point(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour)
    {
        public readonly Point Towards(Point other, float amount) => new(
            Vector3.Lerp(Position, other.Position, amount),
            Vector3.Lerp(Normal, other.Normal, amount).Normalised(),
            Vector2.Lerp(Uv, other.Uv, amount),
            Colour.Lerp(Colour, other.Colour, amount));
    }
}
