/*
 * Drives one fade effect in both directions: fading out brings the colour on, fading in takes it
 * off. Without an effect both requests do nothing.
 */
namespace Zephlor.Pebblo;

/// <summary>Washes the child's view with the highlight colour, which stays until it is faded away again.</summary>
public sealed class PlayerCamera : Component
{
    const float TestSeconds = 2;

    [Designer] ScreenFade? highlightPostEffect;

    public void Highlight(float seconds)
    {
        if (!highlightPostEffect.Exists())
            return;

        // Must be switched on again here, because the end of an earlier fade in switched it off.
        highlightPostEffect.Enabled = true;
        highlightPostEffect.FadeOut(seconds);
    }

    public void DisableHighlight(float seconds) => highlightPostEffect.OrNull()?.FadeIn(seconds);

    public void test_highlight() => Highlight(TestSeconds);

    public void test_disable_highlight() => DisableHighlight(TestSeconds);

    /// <summary>
    /// Switching off waits for the fade's end, since doing it in DisableHighlight would cut the
    /// fade short.
    /// </summary>
    protected override void OnFirstFrame() => highlightPostEffect?.OnFadeInFinished.AddListener(() =>
    {
        Log.Info("Disable highlight effect");
        highlightPostEffect.Enabled = false;
    });
}
