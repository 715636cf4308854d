namespace Engine;

/// <summary>Makes sound heard. It only follows: the engine's own clock decides where each sound is and when it ends.</summary>
public interface IAudioDevice
{
    /// <summary>Once a frame, all that is sounding. Whatever is no longer among it falls silent.</summary>
    void Play(ReadOnlySpan<Sounding> sounds);
}

/// <summary>One sound in one frame.</summary>
/// <param name="Id">Stays the same for as long as the sound runs on without a jump or a pause.</param>
/// <param name="Position">In seconds of the clip.</param>
/// <param name="Gain">For the left and the right ear.</param>
public readonly record struct Sounding(int Id, AudioClip Clip, double Position, float Pitch, bool Loops, Vector2 Gain);
