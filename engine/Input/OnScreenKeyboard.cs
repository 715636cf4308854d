namespace Engine;

/// <summary>The keyboard that a touch device draws on its screen. What is typed on it arrives as ordinary input.</summary>
public static class OnScreenKeyboard
{
    public static bool IsSupported => World.Device<IOnScreenKeyboard>() is { IsSupported: true };

    public static void Open(KeyboardRequest request) => World.Device<IOnScreenKeyboard>()?.Open(request);
}

/// <summary>The host's side of <see cref="OnScreenKeyboard"/>.</summary>
public interface IOnScreenKeyboard
{
    bool IsSupported { get; }

    void Open(KeyboardRequest request);
}

/// <summary>The text to be edited, and the kind of keyboard that suits it.</summary>
public sealed record KeyboardRequest(
    string Text, bool AsciiOnly = false, bool Autocorrects = false, bool IsMultiline = false, bool IsSecret = false);
