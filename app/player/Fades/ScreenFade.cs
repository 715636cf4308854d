/*
 * Covers the main camera's view with a coloured material whose alpha changes over time. FadeIn and
 * FadeOut both go through startFade, which stops the running routine first, so two fades never
 * compete for the material. The routine sets the alpha frame by frame, and the drawing hook merely
 * reads Opacity. OnCreate makes the material, which must exist before OnEnable starts a first
 * fade.
 */
using KorvaneGames.EventSystem;

/// <summary>Hides the main camera's view behind a colour and reveals it again. Fades are asked for over the event bus.</summary>
public sealed class ScreenFade : Component, IAfterObjects
{
    [Designer] Shader? fadeShader;
    [Designer] float fadeTime = 2;
    [Designer] Colour fadeColor = new(0.01f, 0.01f, 0.01f);
    [Designer] bool fadeOnStart = true;
    [Designer] bool drawAfterFadeEnd = true;
    [Designer] bool canBeCalledByEvents = true;
    [Designer] public DesignerEvent OnFadeInFinished = new();
    [Designer] public DesignerEvent OnFadeOutFinished = new();

    readonly Wait fadeInstruction = Wait.EndOfFrame;
    float originalAlpha = 1;
    Material fadeMaterial = null!;
    /// <summary>
    /// True while the cover may be drawn, which can outlast the fade itself.
    /// </summary>
    bool isFading;

    /// <summary>How opaque the cover is now; 0 while none is drawn.</summary>
    public float Opacity => isFading ? fadeMaterial.MainColour.A : 0;

    public void FadeIn(float seconds) => startFade(1, 0, seconds, OnFadeInFinished);

    public void FadeOut(float seconds) => startFade(0, 1, seconds, OnFadeOutFinished);

    /// <summary>
    /// Uncovers the view at once and raises no finished event.
    /// </summary>
    public void StopFade()
    {
        StopAllRoutines();
        isFading = false;
    }

    public void fadeInTest() => FadeIn(fadeTime);

    public void fadeOutTest() => FadeOut(fadeTime);

    void IAfterObjects.OnAfterObjects(DrawList list)
    {
        if (Opacity > 0 && list.Camera == Camera.Main)
            list.Cover(fadeMaterial);
    }

    protected override void OnCreate()
    {
        fadeMaterial = new Material(fadeShader ?? Shader.Sprite);
        originalAlpha = fadeColor.A;
    }

    protected override void OnEnable()
    {
        if (canBeCalledByEvents)
            Event<ScreenFade>.AddHandler(this);
        if (fadeOnStart)
            FadeIn(fadeTime);
    }

    protected override void OnDisable() => Event<ScreenFade>.RemoveHandler(this);

    protected override void OnDestroy() => fadeMaterial.DestroyNow();

    void startFade(float from, float to, float seconds, DesignerEvent finished)
    {
        StopAllRoutines();
        StartRoutine(fadeRoutine(from, to, seconds, finished));
    }

    IEnumerator fadeRoutine(float from, float to, float seconds, DesignerEvent finished)
    {
        isFading = true;
        // With zero seconds the loop is skipped, so nothing is divided by zero and the end value
        // applies at once.
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            cover(Maths.Lerp(from, to, elapsed / seconds));
            yield return fadeInstruction;
        }
        cover(to);
        // After a fade-out this decides whether the view stays covered. After a fade-in the alpha
        // is 0, so nothing is drawn either way.
        isFading = drawAfterFadeEnd;
        finished.Raise();
    }

    /// <summary>
    /// Scales the colour's own alpha: with 0.8, a share of 0.5 gives 0.4.
    /// </summary>
    void cover(float share) => fadeMaterial.MainColour = fadeColor with { A = originalAlpha * share };
}
