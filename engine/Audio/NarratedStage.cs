namespace Engine;

/// <summary>
/// Shows the scene that a tale has reached, also after a seek, and holds that scene's timeline at the tale's position.
/// When the tale stops, the scene stays.
/// </summary>
public sealed class NarratedStage : Component
{
    /// <summary>The tale has been moved by hand if it is this many seconds from where it was a frame ago.</summary>
    const float ShortestSeek = 1;

    /// <summary>In curtain lengths. A scene is changed this early, so that it is in view for its first words.</summary>
    const float Lead = 1.5f;

    [Designer(Required = true)] AudioSource narration = null!;
    [Designer] SceneObject[] scenes = [];

    /// <summary>Runs from open to shut. Every change of scene and every seek happens behind it.</summary>
    [Designer] Timeline? curtain;

    int shown;

    /// <summary>Seconds: where the voice was last heard, where the actors are, and how far the curtain has run.</summary>
    float heard, acted, drawn;

    /// <summary>Keeps the curtain shut, before and after the tale.</summary>
    [Designer] public bool IsClosed { get; set; }

    float CurtainSeconds => curtain?.Length ?? 0;

    protected internal override void OnEnable()
    {
        drawn = IsClosed ? CurtainSeconds : 0;
        Show(0);
    }

    protected internal override void OnFrame()
    {
        if (narration.IsPlaying || narration.Position > 0)
            heard = narration.Position;
        int wanted = Math.Min(narration.Clip?.SentenceAt(heard + Lead * CurtainSeconds)?.Scene ?? 1, scenes.Length) - 1;
        bool wasSought = Math.Abs(heard - acted) > ShortestSeek;
        bool shuts = IsClosed || wasSought || wanted != shown;

        drawn = Math.Clamp(drawn + (shuts ? Time.Delta : -Time.Delta), 0, CurtainSeconds);
        curtain?.Seek(drawn);
        bool isHidden = drawn >= CurtainSeconds;
        if (isHidden || !wasSought)
            acted = heard;
        Show(isHidden ? wanted : shown);
    }

    void Show(int scene)
    {
        shown = scene;
        for (int i = 0; i < scenes.Length; i++)
            if (scenes[i].IsActiveSelf != (i == scene))
                scenes[i].SetActive(i == scene);
        if (scene >= 0 && scene < scenes.Length)
            scenes[scene].Get<Timeline>()?.Seek(acted);
    }
}
