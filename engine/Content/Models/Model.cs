namespace Engine;

/// <summary>A mesh put together from rounded, coloured parts.</summary>
public sealed class Model : Mesh
{
    static readonly Colour Underside = new(0.3f, 0.3f, 0.55f);

    /// <summary>How much the sides that face down are darkened, from 0 to 1.</summary>
    [Designer] float shade = 0.25f;

    /// <summary>For a skinned renderer: where its bones rest. Each vertex follows the two nearest.</summary>
    [Designer] Vector3[] bones = [];

    [Designer(Required = true)] internal List<ModelPart> Parts { get; private set; } = [];

    /// <summary>Scales the number of sides of everything round.</summary>
    [Designer] internal float Detail { get; private set; } = 1;

    internal Geometry Build(float moreDetail, float tolerance, Func<Colour, Colour> swap)
    {
        var whole = ModelPart.Build(Parts, new(new(Detail * moreDetail, 1, tolerance), new([Colour.White]), swap));
        foreach (ref var point in whole.Span)
        {
            float downwards = Maths.Smooth(Maths.InverseLerp(0.3f, -1, point.Normal.Y));
            point.Colour *= Colour.Lerp(Colour.White, Underside, shade * downwards);
        }
        return whole;
    }

    protected internal override void OnLoaded()
    {
        Build(1, 0, same => same).WriteTo(this);
        Coarse = new(this, tolerance => Build(1, tolerance, same => same).WriteTo(new Mesh()));
        if (bones.Length == 0)
            return;

        BindPoses.AddRange(bones.Select(rest => Matrix4x4.CreateTranslation(-rest)));
        BoneWeights.AddRange(Positions.Select(WeightAt));
    }

    BoneWeight WeightAt(Vector3 point)
    {
        var nearest = bones.Select((rest, bone) => (Bone: bone, Gap: Vector3.DistanceSquared(rest, point)))
            .OrderBy(each => each.Gap);
        var (first, second) = (nearest.First(), nearest.Take(2).Last());
        return new(first.Bone, second.Bone, Maths.InverseLerp(0, first.Gap + second.Gap, first.Gap));
    }
}
