namespace Kits.LevelScripts;

/// <summary>Speaks a line in place of the last one, and may repeat it as a reminder for as long as the state lasts.</summary>
[ActionInfo(ActionCategory.General, "Speak a line")]
sealed class Say : ScriptAction
{
    [Designer(Required = true)] AudioClip clip = null!;

    /// <summary>Whether the later steps wait for the line's end.</summary>
    [Designer] bool wait = true;

    /// <summary>Seconds of silence before each reminder; 0 for none.</summary>
    [Designer] float remind;

    [Designer] AudioClip? reminder;

    float silence;

    protected internal override bool TakesTime => true;

    AudioSource? Source => Script.Speaker.OrNull();

    public override void OnEnter()
    {
        silence = 0;
        Source?.PlayClip(clip);
        if (!wait)
            Finish();
    }

    public override void OnFrame()
    {
        if (Source is { IsPlaying: true })
        {
            silence = 0;
            return;
        }

        Finish();
        silence += Time.Delta;
        if (remind > 0 && silence >= remind)
            Source?.PlayClip(reminder ?? clip);
    }

    internal override void Read(ContentNode node, ContentReader reader)
    {
        if (node.IsText)
            clip = reader.Read<AudioClip>(node);
        else
            base.Read(node, reader);

        var script = LevelScript.BeingRead(node, reader);
        reader.CheckLater(node, () =>
        {
            if (script.Speaker is null)
                throw node.Mistake("a line needs a 'speaker' on its script");
        });
    }
}
