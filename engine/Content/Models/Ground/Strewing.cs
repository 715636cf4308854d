namespace Engine;

/// <summary>One kind of thing in a scatter: which model, how many, where, and how they differ.</summary>
sealed class Strewing : GroundCover
{
    const int TriesEach = 60, Most = 5000;

    [Designer(Required = true)] Model model = null!;
    [Designer] int count = 20;

    /// <summary>The smallest and the largest.</summary>
    [Designer] Vector2 scale = new(0.8f, 1.25f);

    /// <summary>Degrees each way.</summary>
    [Designer] float turn = 180, tilt = 4;

    /// <summary>Each one faces the terrain's middle before it is turned.</summary>
    [Designer] bool faceMiddle;

    /// <summary>The lowest and the highest, in metres over the ground.</summary>
    [Designer] Vector2 lift;

    /// <summary>How much lighter, darker, warmer or cooler one may be.</summary>
    [Designer] float vary = 0.08f;

    /// <summary>For some of the model's colours, those from which each one picks instead.</summary>
    [Designer] Dictionary<Colour, Paintwork> recolour = [];

    [Designer] float detail = 1;

    /// <summary>The least distance to the others of the scatter that have one.</summary>
    [Designer] float spacing;

    /// <summary>Metres to keep from paths and from the areas kept free.</summary>
    [Designer] float margin = 0.5f;

    [Designer] public bool Shadows { get; private set; } = true;

    /// <summary>The width and height of a capsule around each one, for things to collide with.</summary>
    [Designer] public Vector2? Solid { get; private set; }

    readonly Dictionary<(int Look, float Tolerance), Geometry> built = [];

    public override void Check(ContentNode node, ContentReader reader)
    {
        base.Check(node, reader);
        if (count is < 0 or > Most)
            reader.Report(node, $"'count' goes from 0 to {Most}");
    }

    /// <summary>Finds places, in the terrain's space. Where there is too little room there are fewer.</summary>
    public IEnumerable<Strewn> Strew(Terrain terrain, List<GroundArea> keepOff, List<Vector2> taken, int seed)
    {
        var random = new Random(seed);
        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

        var heights = terrain.Heights;
        var (min, max) = Box ?? (new(-terrain.Size / 2), new(terrain.Size / 2));
        int looks = recolour.Values.Select(choice => choice.Colours.Length).Append(1).Max();
        for (int tries = 0, found = 0; found < count && tries < Math.Min(count, Most) * TriesEach; tries++)
        {
            var place = new Vector2(Between(min.X, max.X), Between(min.Y, max.Y));
            var point = new Vector3(place.X, heights.HeightAt(place), place.Y);
            bool drowned = !LimitsHeight && point.Y < terrain.WaterLevel;
            if (drowned || Misses(point, heights.NormalAt(place), seed) > 0 || !IsFree(place))
                continue;

            if (spacing > 0)
                taken.Add(place);
            float heading = faceMiddle ? MathF.Atan2(-place.X, -place.Y) * Maths.RadiansToDegrees : 0;
            float lighter = Between(-vary, vary), warmer = Between(-vary, vary);
            yield return new(
                this,
                found++ % looks,
                point + Vector3.Up * Between(lift.X, lift.Y),
                Rotations.FromEuler(Between(-tilt, tilt), heading + Between(-turn, turn), Between(-tilt, tilt)),
                Between(scale.X, scale.Y),
                new(1 + lighter + warmer, 1 + lighter, 1 + lighter - warmer));
        }

        bool IsFree(Vector2 place) =>
            !terrain.IsNearPath(place, margin)
            && !keepOff.Exists(area => area.Outside(place, margin) < margin)
            && !(spacing > 0 && taken.Exists(other => Vector2.Distance(other, place) < spacing));
    }

    Geometry Build(int look, float tolerance)
    {
        if (!built.TryGetValue((look, tolerance), out var geometry))
            built[(look, tolerance)] = geometry = model.Build(detail, tolerance / ((scale.X + scale.Y) / 2), Pick);
        return geometry;

        Colour Pick(Colour old) => recolour.TryGetValue(old, out var choice) ? choice.InTurn(look) : old;
    }

    public readonly record struct Strewn(Strewing Kind, int Look, Vector3 Position, Quaternion Rotation, float Scale, Colour Tint)
    {
        public Geometry Shape(float tolerance) => Kind.Build(Look, tolerance);
    }
}
