using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Keeps the Linux sound library from writing its own complaints to the terminal (eight lines on a computer without a sound
/// card): the log says in one line why the game is silent.
/// </summary>
static unsafe class QuietAlsa
{
    public static void Hush()
    {
        // The library stays loaded, so that the handler stays in place for the sound system, which loads it by the same name.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>The library passes more, as for printf; those arguments are not read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
