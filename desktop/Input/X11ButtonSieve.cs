using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Keeps the X server's second copy of each mouse button change away from SDL (see <see cref="ButtonEchoes"/>).</summary>
static unsafe partial class X11ButtonSieve
{
    // The input extension's events for a device's button, and where their fields lie in a 64-bit Xlib's structures.
    const int GenericEvent = 35, ButtonPress = 4, ButtonRelease = 5;
    const int CookieExtension = 32, CookieKind = 36, CookieData = 48;
    const int DeviceEventTime = 40, DeviceEventButton = 56;

    /// <summary>The wheel's notches come as presses of these, and a quick wheel may send two in a millisecond.</summary>
    const int FirstWheelButton = 4, LastWheelButton = 7;

    static readonly ButtonEchoes Echoes = new();
    static int inputExtension = -1;

    public static void Install(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || SDL_GetCurrentVideoDriver() != "x11")
            return;

        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display != 0 && XQueryExtension(display, "XInputExtension", out inputExtension, out _, out _))
            SDL_SetX11EventHook(&Sift, 0);
    }

    /// <summary>Answers false for an event that SDL is not to see.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Sift(IntPtr userData, IntPtr xEvent)
    {
        byte* cookie = (byte*)xEvent;
        if (*(int*)cookie != GenericEvent || *(int*)(cookie + CookieExtension) != inputExtension)
            return true;

        int kind = *(int*)(cookie + CookieKind);
        byte* data = *(byte**)(cookie + CookieData);
        if (kind is not (ButtonPress or ButtonRelease) || data == null)
            return true;

        int button = *(int*)(data + DeviceEventButton);
        return button is >= FirstWheelButton and <= LastWheelButton
            || !Echoes.IsEcho(button, kind == ButtonPress, *(ulong*)(data + DeviceEventTime));
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
}
