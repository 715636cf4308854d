using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tests;

/// <summary>Named pipes in the place of files. Should the game wait for a writer, one comes late, so a test fails rather than hangs.</summary>
public sealed class Pipe : IDisposable
{
    const uint ReadAndWriteForOwner = 0b110_100_100;

    readonly CancellationTokenSource done = new();

    public Pipe(string path)
    {
        Path = path;
        File.Delete(path);
        Assert.Equal(0, mkfifo(path, ReadAndWriteForOwner));
        Task.Delay(TimeSpan.FromSeconds(20), done.Token).ContinueWith(
            _ => File.WriteAllText(path, "late"), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    public string Path { get; }

    public bool IsStillAPipe
    {
        get
        {
            using var test = Process.Start("test", ["-p", Path]);
            test.WaitForExit();
            return test.ExitCode == 0;
        }
    }

    public void Dispose() => done.Cancel();

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);
}
