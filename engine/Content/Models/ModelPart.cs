/*
 * Reads a tree of parts from content and builds it into one coloured geometry. Read checks the
 * node and constructs a part, whose members are parts too if it is a group or a model. Build lets
 * each part add its copies through AddTo, which calls Make for the geometry, and Make calls Build
 * again for members. Style carries fineness, paint and colour swaps down the tree.
 */
namespace Engine;

/// <summary>A shape, a group or another model, with its place, its paint and its copies.</summary>
sealed class ModelPart : IContentValue<ModelPart>
{
    static readonly string[] Kinds = [.. ShapeReader.Names, "group", "model"];

    readonly Shape? shape;
    readonly IReadOnlyList<ModelPart> members = [];
    readonly (int Number, Matrix4x4 Place)[] copies;
    readonly Paintwork? colour, stripes, cycle;
    readonly Dictionary<Colour, Colour> recolour;
    readonly float detail = 1, largestScale, tile;
    readonly bool faceted, inside;

    ModelPart(string kind, ContentNode value, PartFields fields)
    {
        if (kind == "group")
            members = fields.Reader.Read<List<ModelPart>>(value);
        else if (kind == "model")
            (members, detail) = fields.Reader.Read<Model>(value) is { } model ? (model.Parts, model.Detail) : ([], 1);
        else
        {
            shape = ShapeReader.Read(kind, value, fields);
            stripes = fields.Get<Paintwork?>("stripes", null);
        }

        var scale = fields.Get("scale", Vector3.One);
        // Scaling comes first, then turning, then moving, so the scale follows the part's own axes
        // and the position is not scaled.
        var place = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(fields.Get("turn", fields.Get("rotation", Quaternion.Identity)))
            * Matrix4x4.CreateTranslation(fields.Get("at", fields.Get("position", Vector3.Zero)));
        copies = PartCopies.Read(fields, place);
        // Signs are dropped, so a mirrored scale of (-3, 1, 2) counts as 3.
        largestScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        colour = fields.Get<Paintwork?>("colour", null);
        cycle = fields.Get<Paintwork?>("cycle", null);
        recolour = fields.Get<Dictionary<Colour, Colour>>("recolour", []);
        // Multiplies what a model brought along: 2 from the model and 0.5 here give 1.
        detail *= fields.Get("detail", 1, 0.05f, 8);
        tile = fields.Get("tile", 0, 0.001f);
        faceted = fields.Get("faceted", false);
        inside = fields.Get("inside", false);
    }

    public static ModelPart Read(ContentNode node, ContentReader reader)
    {
        var fields = new PartFields(node, reader);
        if (Array.FindAll(Kinds, kind => node[kind] is not null) is not [var kind])
            throw node.Mistake($"a part needs exactly one of {string.Join(", ", Kinds)}");

        var part = new ModelPart(kind, fields[kind] ?? throw node.Mistake($"'{kind}' needs a value"), fields);
        fields.RefuseOthers(kind);
        return part;
    }

    public static Geometry Build(IEnumerable<ModelPart> parts, Style style)
    {
        var whole = new Geometry();
        foreach (var part in parts)
            part.AddTo(whole, style);
        return whole;
    }

    void AddTo(Geometry whole, Style outer)
    {
        // The part's own recolouring goes first and the outer one sees its result: red to blue
        // here and blue to green outside turns red into green.
        Func<Colour, Colour> swap = recolour.Count == 0 ? outer.Swap : old => outer.Swap(recolour.GetValueOrDefault(old, old));
        var style = new Style(outer.Fineness.Times(detail, largestScale), colour?.Swapped(swap) ?? outer.Paint, swap);
        Geometry? made = null;
        foreach (var (number, place) in copies)
        {
            if (cycle is not null)
                style = style with { Paint = new([swap(cycle.InTurn(number))]) };
            // Copies share one geometry, unless a cycle changes the paint that members take over
            // while they are built.
            if (made is null || cycle is not null)
                made = Make(style);

            // Null leaves the colours that members or stripes have already put on the points. Only
            // a plain shape is painted here, once placed, so that a blend runs along its final
            // height.
            var paint = shape is not null && stripes is null ? style.Paint : null;
            var placed = paint is null ? whole.Append(made, place) : paint.AppendPainted(whole, made, place);
            if (tile > 0)
                Tile(placed);
        }
    }

    Geometry Make(Style style)
    {
        // A part has either a shape or members, so members are built only where the shape is null.
        var made = shape?.Invoke(style.Fineness) ?? Build(members, style);
        stripes?.Swapped(style.Swap).Stripe(made);
        if (inside)
            made.TurnInsideOut();
        return faceted ? made.Faceted() : made;
    }

    /// <summary>Lays the picture on by position, so that it runs on from one wall or board to the next.</summary>
    void Tile(Span<Geometry.Point> placed)
    {
        foreach (ref var point in placed)
        {
            var (right, up) = FlatShapes.PictureAxes(point.Normal);
            // Positions already include the copy's place. With a tile of 2, a point 3 along the
            // right axis gets 1.5.
            point.Uv = new Vector2(Vector3.Dot(point.Position, right), Vector3.Dot(point.Position, up)) / tile;
        }
    }

    /// <summary>What a part takes over from the groups and models around it.</summary>
    public sealed record Style(Fineness Fineness, Paintwork Paint, Func<Colour, Colour> Swap);
}
