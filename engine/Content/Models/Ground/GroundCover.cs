namespace Engine;

/// <summary>An area narrowed down by height, steepness and patches of noise.</summary>
class GroundCover : GroundArea
{
    const float DegreesPerMetre = 15;

    [Designer] float? above, below;
    [Designer] float? flatter;

    /// <summary>The width of the patches, in metres; 0 for none.</summary>
    [Designer] float patches;

    /// <summary>About how much of the ground the patches take, from 0 to 1.</summary>
    [Designer] float cover = 0.4f;

    public bool LimitsHeight => above is not null || below is not null;

    /// <summary>Roughly the metres by which a point misses the conditions; negative where it meets them all.</summary>
    public float Misses(Vector3 point, Vector3 normal, int seed, float exactWithin = 0)
    {
        var place = new Vector2(point.X, point.Z);
        float miss = Outside(place, exactWithin);
        Require(above - point.Y);
        Require(point.Y - below);
        if (flatter is not null)
            Require((normal.AngleTo(Vector3.Up) - flatter) / DegreesPerMetre);
        if (patches > 0)
            Require((GroundNoise.At(place / patches, seed) - (cover - 0.5f) * 1.4f) * patches / 2);
        return miss;

        void Require(float? shortfall) => miss = MathF.Max(miss, shortfall ?? miss);
    }
}
