namespace Engine;

/// <summary>One playing of a clip, on a source or at a point.</summary>
sealed class Voice(AudioClip clip)
{
    /// <summary>The frame in which a sound starts may have been long, and most of it over before the sound began.</summary>
    const float LongestFirstStep = 0.1f;

    bool hasAdvanced;

    public AudioClip Clip => clip;
    public AudioSource? Source { get; init; }
    public bool IsOneShot { get; init; }
    public Vector3? Point { get; init; }
    public float Volume { get; init; } = 1;

    public double Position { get; private set; }
    public bool IsPaused { get; set; }
    public bool HasEnded { get; private set; }
    public bool IsSounding => !IsPaused && !HasEnded;

    /// <summary>What the device knows this run by; 0 until it was handed over.</summary>
    public int Id { get; set; }

    bool Loops => !IsOneShot && Source is { Loop: true } && clip.Frames > 0;
    float Pitch => Source?.Pitch ?? 1;

    public void JumpTo(double position) => (Position, Id, hasAdvanced) = (position, 0, false);

    public void Advance(float seconds)
    {
        if (Id == 0 || !IsSounding)
            return;

        Position += (hasAdvanced ? seconds : Math.Min(seconds, LongestFirstStep)) * Pitch;
        hasAdvanced = true;
        if (Loops)
            Position %= clip.Length;
        else if (Position + Clock.Tolerance >= clip.Length)
            (Position, HasEnded) = (clip.Length, true);
    }

    public Sounding HeardBy(AudioListener? listener)
    {
        var gain = Source?.GainFor(listener)
            ?? (Point is { } point ? listener?.Hear(point, Sound.NearDistance, Sound.FarDistance) : null)
            ?? Vector2.One;
        return new Sounding(Id, clip, Position, Pitch, Loops, gain * Volume);
    }
}
