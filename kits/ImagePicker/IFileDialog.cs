namespace Kits.ImagePicker;

/// <summary>The host's dialog for choosing one PNG or JPEG file.</summary>
public interface IFileDialog
{
    /// <summary>Returns at once, and answers later on any thread.</summary>
    void Open(Action<FileChoice> answer);
}

/// <summary>Without a path the dialog was cancelled, or could not be shown at all.</summary>
public readonly record struct FileChoice(string? Path, bool WasShown = true);
