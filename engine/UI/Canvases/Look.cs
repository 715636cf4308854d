namespace Engine;

/// <summary>What a graphic inherits from the objects above it on its canvas.</summary>
readonly record struct Look(Matrix3x2 ToCanvas, float Alpha, bool BlocksRaycasts)
{
    public static Look Plain => new(Matrix3x2.Identity, 1, true);

    /// <summary>In canvas units; nothing outside it is seen.</summary>
    public Rect? Clip { get; init; }

    /// <summary>How far the colours are drained, and how far they are lightened; both from 0 to 1.</summary>
    public float Grey { get; init; }

    public float Glow { get; init; }

    public Look Under(Matrix3x2 localPose) => this with { ToCanvas = localPose * ToCanvas };

    public Look Within(CanvasGroup? group) => group is { Enabled: true }
        ? this with { Alpha = Alpha * Maths.Clamp01(group.Alpha), BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts }
        : this;

    public Look ClippedTo(Vector2 size)
    {
        Vector2 a = Vector2.Transform(-size / 2, ToCanvas), b = Vector2.Transform(size / 2, ToCanvas);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        if (Clip is { } outer)
            (min, max) = (Vector2.Max(min, outer.Min), Vector2.Min(max, outer.Max));
        return this with { Clip = Rect.Between(min, max) };
    }
}
