namespace Engine;

/// <summary>The world's seeded randomness: the same seed plays the same game.</summary>
public static class Dice
{
    static Random Source => World.Current.Random;

    /// <summary>From 0 up to 1.</summary>
    public static float Value() => Source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from <paramref name="min"/> up to, and never, <paramref name="end"/>.</summary>
    public static int Range(int min, int end) => end <= min ? min : Source.Next(min, end);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public static Vector3 InsideSphere()
    {
        while (true)
        {
            var point = new Vector3(Value(), Value(), Value()) * 2 - Vector3.One;
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    public static Vector3 Direction() => InsideSphere().Normalised();
}
