namespace Engine;

/// <summary>How finely curves are divided: by the detail asked for, and by how large they come out.</summary>
/// <param name="Tolerance">Above 0, sides are left out as long as the surface strays by no more metres than this.</param>
readonly record struct Fineness(float Detail, float Scale, float Tolerance)
{
    public Fineness Times(float detail, float scale = 1) => new(Detail * detail, Scale * scale, Tolerance);

    /// <summary>The number of sides for a full circle of this width.</summary>
    public int Sides(float width)
    {
        float sides = Detail * MathF.Min(5 + 13 * MathF.Sqrt(width * Scale), 32);
        if (Tolerance > 0)
            sides = MathF.Min(sides, EnoughSides(width * Scale / Tolerance));
        return Math.Clamp((int)MathF.Round(sides), 3, 128);
    }

    /// <summary>The number of steps for a part of such a circle.</summary>
    public int Steps(float width, float degrees) => Math.Max(1, (int)MathF.Round(Sides(width) * degrees / 360));

    /// <summary>The radius of a rounded edge, or 0 if a sharp one will do.</summary>
    public float Rounding(float radius) => radius * Scale < Tolerance * 1.5f ? 0 : radius;

    /// <summary>With fewer than six a ball looks like a diamond, unless it is a mere speck.</summary>
    static float EnoughSides(float tolerancesWide) =>
        MathF.Max(MathF.PI / 2 * MathF.Sqrt(tolerancesWide), tolerancesWide < 4 ? 4 : 6);
}
