/*
 * Turns the written value and fields of a part into a Shape, a function that builds the triangles
 * later at whatever fineness is asked. Read picks the shape by name, Sizes and Points check its
 * main value, and a small method for each kind reads the remaining fields. Fields must be read
 * before the function is returned, not inside it: PartFields remembers which names were asked for,
 * and RefuseOthers reports the rest as mistakes. The returned functions only use values already
 * read, so one can be called again with another fineness.
 */
namespace Engine;

/// <summary>Makes a shape's triangles, once it is known how fine they must be.</summary>
delegate Geometry Shape(Fineness fineness);

/// <summary>Reads the shapes that a model's parts can have.</summary>
static class ShapeReader
{
    public static readonly string[] Names =
    [
        "sphere", "box", "cylinder", "cone", "capsule", "torus", "lathe",
        "extrude", "star", "tube", "blob", "quad", "plane", "disc",
    ];

    /// <summary>
    /// A name without a line of its own is read as a disc, so a new entry in Names needs one here
    /// too. A cylinder's sizes are its bottom width, height and, in a list of three, top width; a
    /// cone is the same with a top of 0.
    /// </summary>
    public static Shape Read(string name, ContentNode value, PartFields fields) => name switch
    {
        "sphere" => Sphere(new(Sizes(value, 3)), Arc(fields)),
        "box" => Box(new(Sizes(value, 3)), fields),
        "cylinder" => Cylinder(Sizes(value, value.IsList && value.Items.Count == 3 ? 3 : 2, mayEndInZero: true), fields),
        "cone" => Cylinder([.. Sizes(value, 2), 0], fields),
        "capsule" => Capsule(Sizes(value, 2), Arc(fields)),
        "torus" => Torus(Sizes(value, 2), Arc(fields)),
        "lathe" => Lathe(Points<Vector2>(value, 2, fields), fields),
        "extrude" => Extrude(Points<Vector2>(value, 3, fields), fields),
        "star" => Star(Sizes(value, 1)[0], fields),
        "tube" => Tube(Points<Vector3>(value, 2, fields), fields),
        "blob" => Blob(new(Sizes(value, 3)), fields.Get("lumps", 0.15f, 0, 0.5f), fields.Get("seed", 1)),
        "quad" => Rectangle(new(Sizes(value, 2)), Vector3.Forward),
        "plane" => Rectangle(new(Sizes(value, 2)), Vector3.Up),
        _ => Disc(new(Sizes(value, 2)), Arc(fields)),
    };

    static float Arc(PartFields fields) => fields.Get("arc", 360, 1, 360);

    /// <summary>So many lengths, or one for all.</summary>
    static float[] Sizes(ContentNode value, int count, bool mayEndInZero = false)
    {
        float[] sizes = value.IsText ? [.. Enumerable.Repeat(value.Number(), count)] : value.Numbers(count);
        // The pattern matches the position as well as the value, so only the third size may be 0:
        // a cylinder of 1, 2, 0 is accepted, but one of 0, 2, 1 is refused.
        return sizes.Index().All(size => size.Item > 0 || (mayEndInZero && size is (2, 0)))
            ? sizes
            : throw value.Mistake("a size must be more than 0");
    }

    static T[] Points<T>(ContentNode value, int least, PartFields fields)
    {
        T[] points =
            [.. value.Items.Select(item => item.IsList ? fields.Reader.Read<T>(item) : throw item.Mistake("expected a point"))];
        // Only different points count towards the least number, but repeated ones stay in the
        // result, because they mark corners for Outlines.Smooth.
        return points.Distinct().Count() >= least ? points : throw value.Mistake($"expected at least {least} different points");
    }

    static Shape Sphere(Vector3 size, float arc) => fineness => RoundShapes.Sphere(size, arc, fineness);

    static Shape Capsule(float[] size, float arc) => fineness => RoundShapes.Capsule(size[0], size[1], arc, fineness);

    static Shape Torus(float[] size, float arc) => fineness => RoundShapes.Torus(size[0], size[1], arc, fineness);

    static Shape Blob(Vector3 size, float lumps, int seed) => fineness => RoundShapes.Blob(size, lumps, seed, fineness);

    static Shape Disc(Vector2 size, float arc) => fineness => RoundShapes.Disc(size, arc, fineness);

    /// <summary>
    /// Four corners do at any fineness, so it is ignored.
    /// </summary>
    static Shape Rectangle(Vector2 size, Vector3 normal) => _ => FlatShapes.Rectangle(size, normal);

    static Shape Box(Vector3 size, PartFields fields)
    {
        // The default is 15% of the shortest side. A larger value is accepted here and cut to half
        // that side when the box is made.
        float round = fields.Get("round", MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.15f, 0);
        return fineness => FlatShapes.Box(size, round, fineness);
    }

    static Shape Cylinder(float[] size, PartFields fields)
    {
        // The default rounding looks at the bottom width and the height, not at the top, which is
        // 0 for a cone.
        float round = fields.Get("round", MathF.Min(size[0], size[1]) * 0.12f, 0), arc = Arc(fields);
        return fineness => RoundShapes.Cylinder(size[0], size[1], size.Length == 3 ? size[2] : size[0], round, arc, fineness);
    }

    static Shape Lathe(Vector2[] points, PartFields fields)
    {
        bool smooth = fields.Get("smooth", true), open = fields.Get("open", false);
        float round = fields.Get("round", 0, 0), arc = Arc(fields);
        return fineness =>
        {
            // A rounding above 0 takes precedence over smoothing, which is on by default. With
            // neither, Rounded gives each inner point twice, and so sharp edges.
            var outline = smooth && round == 0
                ? Outlines.Smooth(points, fineness.Times(1.4f).Sides(Outlines.Width(points)))
                : Outlines.Rounded(points, round, fineness.Steps(round * 2, 90));
            return RoundShapes.Lathe(outline, open, arc, fineness);
        };
    }

    static Shape Extrude(Vector2[] points, PartFields fields)
    {
        // Defaults follow the larger side of the outline: a width of 1 gives a depth of 0.15 and a
        // rounding of 0.04, the lesser of 0.0525 and 0.04. The lower limit keeps the depth above
        // 0.
        float width = Outlines.Width(points), depth = fields.Get("depth", width * 0.15f, 0.0001f);
        float round = fields.Get("round", MathF.Min(depth * 0.35f, width * 0.04f), 0), puff = fields.Get("puff", 0, 0);
        bool smooth = fields.Get("smooth", false);
        return fineness => FlatShapes.Extrude(
            smooth ? Outlines.Smooth(points, fineness.Times(1.3f).Sides(width), closed: true) : points,
            depth, round, puff, fineness);
    }

    static Shape Star(float width, PartFields fields)
    {
        // With an inner share of 1 the notches reach as far as the tips, and 5 points make a
        // regular shape with ten corners.
        var outline = FlatShapes.StarOutline(width, (int)fields.Get("points", 5, 3, 60), fields.Get("inner", 0.52f, 0.05f, 1));
        float depth = fields.Get("depth", width * 0.15f, 0.0001f), round = fields.Get("round", width * 0.06f, 0);
        float puff = fields.Get("puff", 0, 0);
        return fineness => FlatShapes.Extrude(outline, depth, round, puff, fineness);
    }

    static Shape Tube(Vector3[] points, PartFields fields)
    {
        // A list may hold any number of thicknesses, to be spread along the tube; a single number
        // holds for its whole length.
        float[] thicknesses = fields["thickness"] is { } given
            ? given.IsList && given.Items.Count > 0 ? given.Numbers(given.Items.Count) : Sizes(given, 1)
            : [0.1f];
        bool smooth = fields.Get("smooth", true), closed = fields.Get("closed", false);
        // The diagonal of the box around the points stands in for the width of a circle when
        // choosing how finely to divide the bends.
        float width = Bounds.Of(points).Size.Length();
        return fineness => Tubes.Along(
            smooth ? Outlines.Smooth(points, fineness.Times(1.3f).Sides(width), closed) : points, thicknesses, closed, fineness);
    }
}
