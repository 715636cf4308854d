/*
 * Opens a window with an OpenGL 3.3 core context, or throws NoWindowException when either cannot
 * be had. From then on ReadEvents empties SDL's event queue, notes a wish to close and measures
 * the window again, and Present shows what was drawn. Width and Height hold the last measurement,
 * while Dpi, RefreshRate and IsMinimised ask SDL at each read. Dispose shuts down SDL as a whole,
 * so it belongs after other use of SDL.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The native window with its OpenGL context.</summary>
public sealed unsafe class Window : IDisposable
{
    const float DpiAtScaleOne = 96;

    readonly SDL_GLContextState* context;

    /// <exception cref="NoWindowException">There is no display, or no OpenGL 3.3.</exception>
    public Window(string title)
    {
        // Looking for a Wayland desktop that is not there makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display to be found, SDL would draw to nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoWindowException($"{title} needs a display to open its window on, and found none.");

        // SDL looks at these attributes while it creates the window and the context, so they must
        // be set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        Handle = SDL_CreateWindow(title, Screen.UsualWidth, Screen.UsualHeight, flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            // A constructor that throws leaves the caller nothing to dispose, so SDL is shut down
            // here.
            SDL_Quit();
            throw new NoWindowException($"{title} needs OpenGL 3.3, which this computer's graphics driver does not offer.");
        }

        SDL_SetWindowMinimumSize(Handle, Screen.UsualWidth / 4, Screen.UsualHeight / 4);
        SDL_GL_SetSwapInterval(0);
        Measure();
    }

    public SDL_Window* Handle { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// A display scale of 1.5 gives 144.
    /// </summary>
    public float Dpi => SDL_GetWindowDisplayScale(Handle) * DpiAtScaleOne;
    public bool WasClosed { get; private set; }
    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// Rounded up, so that 59.94 counts as 60. A display whose mode or rate is unknown also counts
    /// as 60.
    /// </summary>
    public int RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode is not null && mode->refresh_rate > 0
            ? (int)MathF.Ceiling(mode->refresh_rate)
            : 60;

    public void ReadEvents(WindowInput? input)
    {
        SDL_Event received;
        while (SDL_PollEvent(&received))
        {
            // Once true it stays true, so a later event cannot take the wish to close back. The
            // queue is emptied even when there is no input to pass events to.
            WasClosed |= received.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
            input?.Handle(received);
        }
        Measure();
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void WaitForDisplay(bool wait) => SDL_GL_SetSwapInterval(wait ? 1 : 0);

    public void KeepAwake(bool awake)
    {
        // The two are equal just when the screen saver is in the wrong state: enabled though the
        // screen should stay awake, or disabled though it need not.
        if (awake == SDL_ScreenSaverEnabled())
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Dispose()
    {
        // The context belongs to the window and both belong to SDL, so they go in that order.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    void Measure()
    {
        int width, height;
        // Neither side is ever less than 1, so a shape worked out as width over height stays
        // finite.
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
    }
}

/// <summary>Its message is one plain sentence for the player.</summary>
public sealed class NoWindowException(string message) : Exception(message);
