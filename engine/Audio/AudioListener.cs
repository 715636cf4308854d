namespace Engine;

/// <summary>The ears. Of several, the one enabled last hears; with none, every sound is heard as if it were close by.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Even a sound straight to one side reaches the far ear a little.</summary>
    const float WidestPan = 0.85f;

    /// <summary>How loud a point is for the left and the right ear: full up to near, then fading to nothing at far.</summary>
    internal Vector2 Hear(Vector3 point, float near, float far)
    {
        var offset = point - Transform.Position;
        float distance = offset.Length();
        float loudness = distance <= near ? 1 : near / distance * (far > near ? Maths.InverseLerp(far, near, distance) : 0);

        // Within a metre a sound moves to the middle, so that it does not flip sides as it passes through the head.
        float pan = WidestPan * Vector3.Dot(offset, Transform.Right) / Math.Max(distance, 1);
        return loudness * Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));
    }
}
