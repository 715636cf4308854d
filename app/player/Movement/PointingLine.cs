namespace Zephlor.Pebblo;

/// <summary>
/// Whenever the voice begins its line, turns the view to the nearest of the things with a tag, so that a line which sends the
/// child to one of them is said with one in sight.
/// </summary>
public sealed class PointingLine : Component
{
    [Designer(Required = true)] AudioSource speaker = null!;
    [Designer(Required = true)] AudioClip line = null!;
    [Designer(Required = true)] string tag = "";

    /// <summary>A child who faces it to within so many degrees is left alone.</summary>
    [Designer] float slack = 25;

    bool wasSpeaking;

    protected override void OnFrame()
    {
        bool speaking = speaker.IsPlaying && speaker.Clip == line;
        if (speaking && !wasSpeaking && Camera.Main?.Transform.Position is { } eyes
            && Scenes.FindTagged(tag).MinBy(thing => Vector3.Distance(thing.Transform.Position, eyes)) is { } nearest)
            EyeCatcher.TurnTowards(this, nearest.Transform.Position, slack, 1.2f);
        wasSpeaking = speaking;
    }
}
