namespace Engine;

/// <summary>How finely curves are divided: by the detail asked for, and by how large they come out.</summary>
readonly record struct Fineness(float Detail, float Scale)
{
    public Fineness Times(float detail, float scale = 1) => new(Detail * detail, Scale * scale);

    /// <summary>The number of sides for a full circle of this width.</summary>
    public int Sides(float width) =>
        Math.Clamp((int)MathF.Round(Detail * MathF.Min(5 + 13 * MathF.Sqrt(width * Scale), 32)), 3, 128);

    /// <summary>The number of steps for a part of such a circle.</summary>
    public int Steps(float width, float degrees) => Math.Max(1, (int)MathF.Round(Sides(width) * degrees / 360));
}
