using static SDL.SDL3;

namespace Desktop;

/// <summary>Opens addresses in the user's own browser.</summary>
public sealed class Browser : IUrlOpener
{
    public void Open(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"Could not open {address}: {SDL_GetError()}");
    }
}
