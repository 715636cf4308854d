/*
 * Asks SDL to start text input with hints about the kind of text wanted, which lets the system
 * choose a fitting keyboard.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The system's on-screen keyboard, on the machines that have one.</summary>
public sealed unsafe class ScreenKeyboard(SDL_Window* window) : IOnScreenKeyboard
{
    public bool IsSupported => SDL_HasScreenKeyboardSupport();

    public void Open(KeyboardRequest request)
    {
        // Secrecy is tested first, so a request that is both secret and ASCII only gets the
        // password type.
        var type = request.IsSecret ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
            : request.AsciiOnly ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_USERNAME
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_SetBooleanProperty(properties, SDL_PROP_TEXTINPUT_AUTOCORRECT_BOOLEAN, request.Autocorrects);
        SDL_SetBooleanProperty(properties, SDL_PROP_TEXTINPUT_MULTILINE_BOOLEAN, request.IsMultiline);
        SDL_StartTextInputWithProperties(window, properties);
        // SDL has read the properties by the time the start call returns, so they can go at once.
        SDL_DestroyProperties(properties);
    }
}
