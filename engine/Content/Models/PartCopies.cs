/*
 * Works out the numbered matrices at which a part is placed. Read passes the part's own place
 * through Row, turns the whole row about the origin by each matrix from Ring, and last reflects
 * the lot in X. A missing field changes nothing at its stage, so a part with none of them gets a
 * single copy, numbered 0.
 */
namespace Engine;

/// <summary>Reads where the copies of a model's part go: along a row, then around a ring, then mirrored.</summary>
static class PartCopies
{
    const int Most = 2000;

    /// <summary>A copy and its mirror image have the same number.</summary>
    public static (int Number, Matrix4x4 Place)[] Read(PartFields fields, Matrix4x4 place)
    {
        var row = fields["row"] is { } inRow ? Row(new(inRow, fields.Reader), place) : [place];
        var ring = fields["ring"] is { } inRing ? Ring(inRing, fields.Reader) : [Matrix4x4.Identity];
        var copies = ring.SelectMany(turn => row.Select(copy => copy * turn)).Index().ToArray();
        return fields.Get("mirror", false)
            ? [.. copies, .. copies.Select(copy => (copy.Index, copy.Item * Matrix4x4.CreateScale(-1, 1, 1)))]
            : copies;
    }

    /// <summary>
    /// Each copy is scaled and turned without the first one's translation, so this happens about
    /// its own origin; the translation comes back with the steps added.
    /// </summary>
    static Matrix4x4[] Row(PartFields fields, Matrix4x4 first)
    {
        int count = (int)fields.Get("count", 2, 1, Most);
        Vector3 step = fields.Get("step", Vector3.Zero), turn = fields.Get("turn", Vector3.Zero);
        float scale = fields.Get("scale", 1, 0.01f);
        fields.RefuseOthers("row");
        return
        [
            .. Enumerable.Range(0, count).Select(i => first with { Translation = default }
                * Matrix4x4.CreateScale(MathF.Pow(scale, i))
                * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(turn * i))
                * Matrix4x4.CreateTranslation(first.Translation + step * i)),
        ];
    }

    static Matrix4x4[] Ring(ContentNode node, ContentReader reader)
    {
        // Bare text is taken as the count alone.
        var fields = new PartFields(node.IsText ? node.With(new ContentEntry[] { new(node.With("count"), node) }) : node, reader);
        int count = (int)fields.Get("count", 2, 1, Most);
        var axis = Vector3.Zero.WithElement((int)fields.Get("axis", Axis.Y), 1);
        float arc = fields.Get("arc", 360, 1, 360);
        fields.RefuseOthers("ring");
        // An open arc is centred on 0 with a copy at both ends: 3 over 180 degrees stand at -90, 0
        // and 90. A full circle leaves out its end, which is also its start: 4 stand at 0, 90, 180
        // and 270.
        var (start, step) = arc < 360 && count > 1 ? (-arc / 2, arc / (count - 1)) : (0, 360f / count);
        var turns = Enumerable.Range(0, count).Select(i => Rotations.Around(axis, start + step * i));
        return [.. turns.Select(Matrix4x4.CreateFromQuaternion)];
    }

    enum Axis { X, Y, Z }
}
