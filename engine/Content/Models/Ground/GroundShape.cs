namespace Engine;

/// <summary>One step in the shaping of a terrain, over some area and fading out around it.</summary>
sealed class GroundShape : GroundArea
{
    [Designer] float hill;
    [Designer] float raise;
    [Designer] float? flat;
    [Designer] float bumps;

    /// <summary>Metres from one bump to the next.</summary>
    [Designer] float every = 20;

    /// <summary>Metres outside the area over which the step fades out.</summary>
    [Designer] float soft = 6;

    public float Apply(float height, Vector2 place, int seed)
    {
        float outside = Outside(place, soft);
        if (outside > soft)
            return height;

        float weight = outside <= 0 ? 1 : 1 - Maths.Smooth(outside / soft);
        if (flat is { } level)
            height = float.Lerp(height, level, weight);
        if (hill != 0)
            height += hill * Maths.Smooth(-outside / Depth);
        return height + weight * (raise + (bumps == 0 ? 0 : bumps * GroundNoise.At(place / every, seed)));
    }

    public override void Check(ContentNode node, ContentReader reader)
    {
        base.Check(node, reader);
        if (hill != 0 && Depth == 0)
            reader.Report(node, "a hill needs a 'size' or a 'path'");
        if (every <= 0)
            reader.Report(node, "'every' must be more than 0");
    }
}
