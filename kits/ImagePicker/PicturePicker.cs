using Kits.Headset;

namespace Kits.ImagePicker;

/// <summary>Asks for one picture from the computer: through the system's dialog, or as a file dropped on the window.</summary>
public sealed class PicturePicker : Component
{
    /// <summary>Shown from the asking to the answer.</summary>
    [Designer] SceneObject? waitingScreen;

    /// <summary>Shown as well where there is no dialog, to ask for a dropped file.</summary>
    [Designer] SceneObject? dropHint;

    [Designer] DesignerEvent onRefused = new();

    /// <summary>Counts the picks, so that a late answer to an earlier one is not taken for this one's.</summary>
    int pick;

    Task<Photo>? reading;
    string chosenPath = "";

    public event Action<string, Orientation>? Selected;

    /// <summary>The picture is upright already.</summary>
    public event Action<string, Texture, Orientation>? Loaded;

    public event Action<string>? Failed;
    public event Action? Cancelled;

    public bool IsWaiting { get; private set; }

    public void Browse()
    {
        if (IsWaiting)
            return;

        var (world, asked, dialog) = (World.Current, ++pick, World.Device<IFileDialog>());
        IsWaiting = true;
        waitingScreen?.SetActive(true);
        dropHint?.SetActive(dialog is null);
        dialog?.Open(choice => world.Post(() => Hear(choice, asked)));
    }

    public void Cancel()
    {
        if (!IsWaiting)
            return;

        End();
        Cancelled?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!IsWaiting)
            return;

        if (HeadsetRuntime.WentUp(HeadsetButton.Back))
            Cancel();
        else if (reading is null && Input.DroppedFile is { } dropped)
            Choose(dropped);
        else if (reading is { } read && (read.IsCompleted || World.Current.Setup.WaitsForLoading))
            Deliver(read);
    }

    protected override void OnDisable() => Cancel();

    void Hear(FileChoice choice, int asked)
    {
        if (asked != pick || !IsWaiting || reading is not null)
            return;

        if (choice.Path is { } path)
            Choose(path);
        else if (choice.WasShown)
            Cancel();
        else
            dropHint?.SetActive(true);
    }

    void Choose(string path) => (chosenPath, reading) = (path, Task.Run(() => Photo.Read(path)));

    void Deliver(Task<Photo> read)
    {
        End();
        Photo photo;
        try
        {
            photo = read.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            // Whatever a stranger's file does to the decoder, the one who asked must hear an answer.
            Failed?.Invoke($"{chosenPath} was refused: {error.Message}");
            onRefused.Raise();
            return;
        }
        Selected?.Invoke(chosenPath, photo.Orientation);
        Loaded?.Invoke(chosenPath, photo.Picture, photo.Orientation);
    }

    void End()
    {
        (IsWaiting, reading) = (false, null);
        waitingScreen.OrNull()?.SetActive(false);
    }
}
