using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Gives memory back at each change of scene: what the reading of the new scene and the old scene itself have left, once the old
/// scene's objects are gone and before the new one's come in; then the pixels of pictures that their files can give again, the
/// shaders' variants that neither the last scene nor the first frame of this one drew with, and the device's copies of pictures
/// that this first frame did not draw. Play makes little garbage, so that would otherwise lie there until the next load adds to
/// it; and since the next scene is read while the last is shown, what a scene has left in play (the playhouse's painting, say) is
/// given back as soon as the next begins to load.
/// </summary>
sealed unsafe class Housekeeping
{
    const int TrimThreshold = -1, MapThreshold = -3;

    readonly delegate* unmanaged<nuint, int> trimHeap = (delegate* unmanaged<nuint, int>)FromLinuxAllocator("malloc_trim");
    readonly GlDevice graphics;
    Scene? lastScene;
    World? world;
    bool wasLoading;

    /// <summary>Left alone, Linux's allocator soon puts even large blocks on its heap, where the driver's leave holes.</summary>
    public Housekeeping(GlDevice graphics)
    {
        this.graphics = graphics;
        var setOption = (delegate* unmanaged<int, int, int>)FromLinuxAllocator("mallopt");
        if (setOption is null)
            return;

        setOption(MapThreshold, 256 << 10);
        setOption(TrimThreshold, 16 << 20);
    }

    public void AfterFrame()
    {
        if (world != World.Current)
        {
            world = World.Current;
            Scenes.Ended += BetweenScenes;
        }
        bool changed = lastScene != Scenes.Active, beganLoading = Scenes.IsLoading && !wasLoading;
        if (changed)
        {
            World.Current.Content.LetGoOfPictures();
            graphics.LetGoOfUnusedVariants();
            graphics.LetGoOfUnusedPictures();
        }
        if (changed || beganLoading)
            GiveBack();
        (lastScene, wasLoading) = (Scenes.Active, Scenes.IsLoading);
    }

    /// <summary>
    /// Once the last scene's objects are gone and before the next one's come in, so that what the last scene left is collected
    /// before the new one's objects start up and add their own.
    /// The pictures that the last scene drew are marked unused here, so that the sweep after the new scene's first frame lets
    /// go of those that this frame does not draw: what the last scene alone showed does not stay on the device through the next.
    /// </summary>
    void BetweenScenes()
    {
        graphics.LetGoOfUnusedPictures();
        GiveBack();
    }

    /// <summary>Collects what is no longer used, deletes what that lets go of on the device, and hands the free memory back.</summary>
    public void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        GC.WaitForPendingFinalizers();
        graphics.DeleteReleased();
        if (trimHeap is not null)
            trimHeap(0);
    }

    static nint FromLinuxAllocator(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out nint address)
            ? address
            : 0;
}
