namespace Engine;

/// <summary>A mesh put together from rounded, coloured parts.</summary>
public sealed class Model : Mesh
{
    static readonly Colour Underside = new(0.3f, 0.3f, 0.55f);

    /// <summary>How much the sides that face down are darkened, from 0 to 1.</summary>
    [Designer] float shade = 0.25f;

    [Designer(Required = true)] internal List<ModelPart> Parts { get; private set; } = [];

    /// <summary>Scales the number of sides of everything round.</summary>
    [Designer] internal float Detail { get; private set; } = 1;

    internal Geometry Build(float moreDetail, Func<Colour, Colour> swap)
    {
        var whole = ModelPart.Build(Parts, new(new(Detail * moreDetail, 1), new([Colour.White]), swap));
        foreach (ref var point in whole.Span)
        {
            float downwards = Maths.Smooth(Maths.InverseLerp(0.3f, -1, point.Normal.Y));
            point.Colour *= Colour.Lerp(Colour.White, Underside, shade * downwards);
        }
        return whole;
    }

    protected internal override void OnLoaded() => Build(1, same => same).WriteTo(this);
}
