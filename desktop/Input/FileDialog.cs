using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kits.ImagePicker;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The system's own dialog for choosing a picture.</summary>
public sealed unsafe class FileDialog(SDL_Window* window) : IFileDialog
{
    /// <summary>It has to outlive every dialog, so it is never freed.</summary>
    static readonly SDL_DialogFileFilter* Pictures = NewFilter("Pictures", "png;jpg;jpeg");

    public void Open(Action<FileChoice> answer) =>
        SDL_ShowOpenFileDialog(&Answer, GCHandle.ToIntPtr(GCHandle.Alloc(answer)), window, Pictures, 1, (byte*)null, false);

    /// <summary>No list stands for an error, and an empty one for a cancelled dialog.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Answer(nint asker, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(asker);
        var answer = (Action<FileChoice>)handle.Target!;
        handle.Free();
        if (files is null)
            Log.Info($"No file dialog can be shown: {SDL_GetError()}");
        answer(files is null ? new(null, WasShown: false) : new(Marshal.PtrToStringUTF8((nint)files[0])));
    }

    static SDL_DialogFileFilter* NewFilter(string name, string endings)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(endings);
        return filter;
    }
}
