using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Gives memory back after each change of scene: the pixels of pictures that their files can give again, and what loading has
/// left. Play makes next to no garbage, so that would otherwise lie there until the next load adds to it.
/// </summary>
sealed unsafe class Housekeeping
{
    const int TrimThreshold = -1, MapThreshold = -3;

    readonly delegate* unmanaged<nuint, int> trimHeap = (delegate* unmanaged<nuint, int>)FromLinuxAllocator("malloc_trim");
    Scene? lastScene;

    /// <summary>Left alone, Linux's allocator soon puts even large blocks on its heap, where the driver's leave holes.</summary>
    public Housekeeping()
    {
        var setOption = (delegate* unmanaged<int, int, int>)FromLinuxAllocator("mallopt");
        if (setOption is null)
            return;

        setOption(MapThreshold, 256 << 10);
        setOption(TrimThreshold, 16 << 20);
    }

    public void AfterFrame()
    {
        if (lastScene != Scenes.Active)
        {
            World.Current.Content.LetGoOfPictures();
            GiveBack();
        }
        lastScene = Scenes.Active;
    }

    /// <summary>Collects what is no longer used and hands the free memory back.</summary>
    public void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        if (trimHeap is not null)
            trimHeap(0);
    }

    static nint FromLinuxAllocator(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out nint address)
            ? address
            : 0;
}
