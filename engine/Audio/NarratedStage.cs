namespace Engine;

/// <summary>Shows the scene that a tale has reached, also after a seek. When the tale stops, the scene stays.</summary>
public sealed class NarratedStage : Component
{
    [Designer(Required = true)] AudioSource narration = null!;
    [Designer] SceneObject[] scenes = [];

    protected internal override void OnEnable() => Show(1);

    protected internal override void OnFrame()
    {
        if ((narration.IsPlaying || narration.Position > 0) && narration.Clip?.SentenceAt(narration.Position) is { } sentence)
            Show(Math.Min(sentence.Scene, scenes.Length));
    }

    void Show(int scene)
    {
        for (int i = 0; i < scenes.Length; i++)
            if (scenes[i].IsActiveSelf != (i + 1 == scene))
                scenes[i].SetActive(i + 1 == scene);
    }
}
