namespace Workbench;

/// <summary>A data folder that is thrown away afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pebblo-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
