namespace Kits.Headset;

/// <summary>Hears the back button: a short press goes to the game, which may answer that it is time to offer quitting.</summary>
public sealed class BackButtonMenu : Component
{
    const float LongestShortPress = 1.5f;

    /// <summary>The question whether to quit. Its buttons call <see cref="Quit"/> and <see cref="Stay"/>.</summary>
    [Designer(Required = true)] SceneObject confirmation = null!;

    float? pressedAt;

    /// <summary>Answers true to have the quit confirmation shown, which is also what happens when nobody listens.</summary>
    public event Func<bool>? ShortPressed;

    public bool IsAsking => confirmation.IsActiveSelf;

    public void Ask() => confirmation.SetActive(true);

    public void Stay() => confirmation.SetActive(false);

    public void Quit() => World.Quit();

    protected override void OnFrame()
    {
        if (HeadsetRuntime.WentDown(HeadsetButton.Back))
            pressedAt = FlatDialog.AnyTakesBack ? null : Time.RealNow;
        if (!HeadsetRuntime.WentUp(HeadsetButton.Back))
            return;

        bool wasShort = Time.RealNow - pressedAt <= LongestShortPress;
        pressedAt = null;
        if (IsAsking)
            Stay();
        else if (wasShort && (ShortPressed?.Invoke() ?? true))
            Ask();
    }
}
