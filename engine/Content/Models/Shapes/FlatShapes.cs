/*
 * Builds the geometry of rectangles, boxes and extruded outlines as grids of points that are then
 * joined into triangles. Rectangle and Box take their directions from PictureAxes, which picks
 * them from the Faces table. Extrude makes only the +Z half of a slab: Rim draws the outline in,
 * rings of points form the wall and the rounded edge, AddFace closes the front, and a mirrored
 * copy gives the back. Rim and AddFace rely on the outline running anticlockwise, which Extrude
 * sees to first.
 */
namespace Engine;

/// <summary>Shapes with flat faces. A picture on a face reads the right way round from outside.</summary>
static class FlatShapes
{
    /// <summary>
    /// Up must not be parallel to Normal, or their cross product would be zero; hence Forward for
    /// the top and bottom. The order settles ties, since the first best match wins: a normal
    /// halfway between Right and Up counts as Right.
    /// </summary>
    static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.Forward, Vector3.Up), (-Vector3.Forward, Vector3.Up), (Vector3.Right, Vector3.Up), (-Vector3.Right, Vector3.Up),
        (Vector3.Up, Vector3.Forward), (Vector3.Down, Vector3.Forward),
    ];

    /// <summary>The directions in which a picture runs on the side of a box that faces most nearly this way.</summary>
    public static (Vector3 Right, Vector3 Up) PictureAxes(Vector3 normal)
    {
        var face = Faces.MaxBy(face => Vector3.Dot(face.Normal, normal));
        return (Vector3.Cross(face.Normal, face.Up), face.Up);
    }

    public static Geometry Rectangle(Vector2 size, Vector3 normal)
    {
        var shape = new Geometry();
        var (right, up) = PictureAxes(normal);
        foreach (var uv in (Vector2[])[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
            shape.Add(right * (uv.X - 0.5f) * size.X + up * (uv.Y - 0.5f) * size.Y, normal, uv);
        return shape.JoinGrid(2, 2);
    }

    public static Geometry Box(Vector3 size, float round, Fineness fineness)
    {
        var shape = new Geometry();
        // More than half the shortest side would make the core negative and its clamp invalid.
        round = fineness.Rounding(MathF.Min(round, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2));
        var core = size / 2 - new Vector3(round);
        // Each face carries the rounding only as far as the 45 degree line where it meets its
        // neighbour, so it needs about half the steps of a quarter circle.
        int steps = round > 0 ? fineness.Steps(round * 2, 40) : 0;
        foreach (var (normal, _) in Faces)
        {
            var (right, up) = PictureAxes(normal);
            float[] across = Stops(right), along = Stops(up);
            foreach (float y in along)
                foreach (float x in across)
                {
                    var onFace = normal * size / 2 + right * x + up * y;
                    // The nearest point of the core is the centre of the rounding, and the point
                    // is pushed out from there by the radius. In the flat middle of a face this
                    // gives the face's own normal. Without rounding both points coincide at the
                    // edges and have no direction between them, so the normal is used instead.
                    var inner = Vector3.Clamp(onFace, -core, core);
                    var outwards = round > 0 ? (onFace - inner).Normalised() : normal;
                    shape.Add(inner + outwards * round, outwards, new(x / across[^1] / 2 + 0.5f, y / along[^1] / 2 + 0.5f));
                }
            shape.JoinGrid(along.Length, across.Length);
        }
        return shape;

        // The positions of grid lines along one side, symmetrical about 0. A core of 0.8 with a
        // rounding of 0.2 in 2 steps gives -1, -0.9, -0.8, 0.8, 0.9 and 1; with no steps only the
        // two ends are left.
        float[] Stops(Vector3 axis)
        {
            var edge = Enumerable.Range(0, steps + 1).Select(step => (axis * core).Length() + round * step / Math.Max(steps, 1));
            return [.. edge.Reverse().Select(stop => -stop), .. edge];
        }
    }

    /// <summary>
    /// Corners start at the top and go anticlockwise, with tips at even numbers and notches at odd
    /// ones. Five points give ten corners, 36 degrees apart.
    /// </summary>
    public static List<Vector2> StarOutline(float width, int points, float inner) =>
    [
        .. Enumerable.Range(0, points * 2)
            .Select(i => Outlines.Direction(90 + i * 180f / points) * width / 2 * (i % 2 == 0 ? 1 : inner)),
    ];

    /// <summary>An outline in X and Y made into a slab with rounded edges, whose middle may be puffed up.</summary>
    public static Geometry Extrude(IReadOnlyList<Vector2> written, float depth, float round, float puff, Fineness fineness)
    {
        round = fineness.Rounding(MathF.Min(round, depth / 2));
        // A point equal to the next one, or a last equal to the first, would make an edge without
        // a direction for Rim. The new list also keeps the reversal below away from the caller's
        // points.
        var outline = written.Where((point, i) => point != written[(i + 1) % written.Count]).ToList();
        if (Outlines.IsClockwise(outline))
            outline.Reverse();
        var rim = Rim(outline, round);
        var half = new Geometry();
        int steps = round > 0 ? fineness.Steps(round * 2, 90) : 0;
        // This ring lies in the middle plane, where the mirrored half meets this one.
        AddRing(0, new(1, 0));
        for (int step = 0; step <= steps; step++)
            AddRing(depth / 2 - round, Outlines.Direction(step * 90f / Math.Max(steps, 1)));
        half.JoinGrid(steps + 2, rim.Count + 1);
        // The last ring ends on the cores when there is a rounding, and on the outline itself when
        // there is none, so the face fits either way. Sharp corners list their core more than
        // once, hence Distinct.
        AddFace(half, [.. rim.Select(edge => edge.Core).Distinct()], depth / 2, puff);

        var box = half.Bounds;
        foreach (ref var point in half.Span)
            point.Uv = new((box.Max.X - point.Position.X) / box.Size.X, (point.Position.Y - box.Min.Y) / box.Size.Y);
        var slab = half.Transformed(Matrix4x4.CreateScale(1, 1, -1));
        slab.Append(half, Matrix4x4.Identity);
        return slab;

        void AddRing(float z, Vector2 tilt)
        {
            foreach (var (core, outwards) in rim.Append(rim[0]))
            {
                var normal = new Vector3(outwards * tilt.X, tilt.Y);
                half.Add(new Vector3(core, z) + normal * round, normal, default);
            }
        }
    }

    /// <summary>The outline drawn in by the rounding, with the ways out from there: a fan of them at each sharp corner.</summary>
    static List<(Vector2 Core, Vector2 Outwards)> Rim(List<Vector2> outline, float round)
    {
        List<(Vector2, Vector2)> rim = [];
        foreach (var (i, point) in outline.Index())
        {
            var before = Outlines.Outwards(point - outline[(i + outline.Count - 1) % outline.Count]);
            var after = Outlines.Outwards(outline[(i + 1) % outline.Count] - point);
            var middle = new Vector3(before + after, 0).Normalised().AsVector2();
            // The cosine of half the turn at this corner: 1 on a straight line, about 0.71 at a
            // right angle. Dividing by it sets the core at the full rounding from both edges, and
            // the floor of 0.4 stops thin spikes from moving more than 2.5 times the rounding.
            float straightness = Vector2.Dot(middle, before);
            var core = point - middle * round / MathF.Max(straightness, 0.4f);
            // Turns of up to about 46 degrees are shaded as one curve, so an octagon, at 0.924,
            // still looks round.
            if (straightness > 0.92f)
                rim.Add((core, middle));
            else if (round == 0)
                rim.AddRange((core, before), (core, after));
            else if (Outlines.Cross(before, after) > 0)
                rim.AddRange((core, before), (core, middle), (core, after));
            else
                rim.Add((core, middle / MathF.Max(straightness, 0.7f)));
        }
        return rim;
    }

    static void AddFace(Geometry shape, List<Vector2> outline, float z, float puff)
    {
        int first = shape.Points.Count;
        if (puff == 0)
        {
            outline.ForEach(point => shape.Add(new(point, z), Vector3.Forward, default));
            foreach (var (a, b, c) in Outlines.Fill(outline))
                shape.AddTriangle(first + a, first + b, first + c);
            return;
        }

        // The height follows 1 - ring², so the rings rise by 0, 0.4375, 0.84 and 1 times the puff,
        // and the normals come from the slope of that curve. The rings run inwards from the rim,
        // as the wall's rings run towards it, which keeps the triangles facing the same way.
        var centre = outline.Aggregate(Vector2.Add) / outline.Count;
        float[] rings = [1, 0.75f, 0.4f, 0];
        foreach (float ring in rings)
            foreach (var spoke in outline.Append(outline[0]).Select(point => point - centre))
                shape.Add(
                    new(centre + spoke * ring, z + puff * (1 - ring * ring)),
                    new(spoke * 2 * puff * ring / spoke.LengthSquared(), 1),
                    default);
        shape.JoinGrid(rings.Length, outline.Count + 1);
    }
}
