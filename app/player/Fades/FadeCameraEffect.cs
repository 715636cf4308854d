/// <summary>A fade done as an image effect of its camera.</summary>
public sealed class FadeCameraEffect : Component, IImageEffect
{
    [Designer] Shader? fadeShader;
    [Designer] float fadeSpeed = 3;
    [Designer] bool fadeInAtStart;
    [Designer] public DesignerEvent OnFadeInFinished = new();
    [Designer] public DesignerEvent OnFadeOutFinished = new();

    Material? material;
    bool fadeIn = true;

    // 0 is clear and 1 is covered.
    float currentFadeValue;

    /// <summary>
    /// Jumps to fully covered, whatever the value was, and lets OnImage bring it down.
    /// </summary>
    public void FadeIn() => (currentFadeValue, fadeIn) = (1, true);

    public void FadeOut() => (currentFadeValue, fadeIn) = (0, false);

    Material? IImageEffect.OnImage()
    {
        float end = fadeIn ? 0 : 1;
        // At the end value this block is skipped, so a finished fade raises its event once and not
        // on later images.
        if (currentFadeValue != end)
        {
            // Clamping lands exactly on 0 or 1, which the equality tests need. At a speed of 3 a
            // whole fade takes a third of a second.
            currentFadeValue = Maths.Clamp01(currentFadeValue + Time.Delta * (fadeIn ? -fadeSpeed : fadeSpeed));
            if (currentFadeValue == end)
                (fadeIn ? OnFadeInFinished : OnFadeOutFinished).Raise();
        }

        material?.SetFloat("_Fade", currentFadeValue);
        // A clear view needs no effect, but a finished fade-out stays at 1 and keeps covering.
        return currentFadeValue > 0 ? material : null;
    }

    protected override void OnFirstFrame()
    {
        material = new Material(fadeShader ?? Shader.Find("fade"));
        if (fadeInAtStart)
            FadeIn();
    }

    protected override void OnDestroy() => material?.Destroy();
}
