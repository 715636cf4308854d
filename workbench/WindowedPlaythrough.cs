using Desktop;

namespace Workbench;

/// <summary>
/// A playthrough in the window. To be quick it draws only the frames that are asked for. It draws at the best quality,
/// unless it loads as the game does: then it also draws at the quality that the game chooses for the device.
/// </summary>
public class WindowedPlaythrough : Playthrough
{
    readonly DesktopHost host;

    // One picture read again for each one saved: a tour saves dozens, and a new one each time would heap them up uncollected.
    readonly Texture saved = new(1, 1);

    public WindowedPlaythrough(DesktopHost host, WorldSetup setup, bool loadsAsTheGameDoes = false)
        : base(setup with { Devices = [.. setup.Devices, host.Graphics] }, loadsAsTheGameDoes)
    {
        this.host = host;
        if (!loadsAsTheGameDoes)
            Quality.Level = Quality.Good;
    }

    public bool DrawsEveryFrame { get; set; }

    /// <summary>Of the last frame, if it was drawn.</summary>
    public (int Draws, int Triangles) Cost => host.Graphics.Cost;

    /// <summary>Plays one frame and waits until it is drawn.</summary>
    public void DrawFrame()
    {
        host.PlayFrame(World, FrameSeconds);
        host.Graphics.Finish();
    }

    /// <summary>Plays one frame and returns what the window shows.</summary>
    public Texture TakePicture()
    {
        Texture? picture = null;
        host.PlayFrame(World, FrameSeconds, beforeShowing: () => picture = host.Graphics.ReadScreen());
        return picture!;
    }

    public void SavePicture(string path)
    {
        host.PlayFrame(World, FrameSeconds, beforeShowing: () => host.Graphics.ReadScreen(saved));
        ContactSheet.Save(saved, path);
    }

    public override void Dispose()
    {
        base.Dispose();
        host.AfterWorld();
    }

    protected override void PlayFrame() => host.PlayFrame(World, FrameSeconds, DrawsEveryFrame);
}
