using System.Diagnostics;
using Workbench;

namespace Tests;

/// <summary>The <c>pebblo</c> program as a process.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly ScratchFolder home = new();

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData("DISPLAY", "", "needs a display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void WithoutAWindowItSaysWhyInOneSentence(string variable, string value, string reason)
    {
        using var game = Start((variable, value));
        string[] lines = game.StandardError.ReadToEnd().Trim().Split('\n');
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(reason, Assert.Single(lines));
    }

    [Fact]
    public void AskedToTerminateItEndsCleanly()
    {
        using var game = Start(("SDL_AUDIO_DRIVER", "dummy"));
        var log = new FileInfo(Path.Combine(home.Path, "Pebblo", "pebblo.log"));
        try
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log.FullName) && new FileInfo(log.FullName).Length > 0, 60_000));
            Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();

            Assert.True(game.WaitForExit(30_000));
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            game.Kill();
        }
    }

    Process Start((string Name, string Value) variable) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Desktop.DesktopHost).Assembly.Location])
        {
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home.Path, ["WAYLAND_DISPLAY"] = "", [variable.Name] = variable.Value },
        })!;
}
