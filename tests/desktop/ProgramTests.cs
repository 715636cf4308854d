/*
 * Starts the built program as a child process on a scratch data folder and judges it from outside,
 * by its log, files, standard error and exit code. The constructor starts the game, and Start can
 * launch further copies on the same folder. Await polls the log until a scene has loaded, so the
 * tests call it before they do anything to the game. Dispose ends the process before the folder
 * goes.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Workbench;

namespace Tests;

/// <summary>The game as a family starts it: a program of its own, in a real window, with an empty data folder.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly ScratchFolder data = new();
    readonly Process game;
    readonly StringBuilder terminal = new();

    /// <summary>On a computer without a sound card, as this one may be: the card asked for is one that no computer has.</summary>
    public ProgramTests() => game = Start(terminal);

    Process Start(StringBuilder terminal)
    {
        var started = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "pebblo.dll")])
        {
            Environment = { ["XDG_DATA_HOME"] = data.Path, ["SDL_AUDIO_DRIVER"] = "alsa", ["ALSA_CARD"] = "NoSuchCard" },
            RedirectStandardError = true,
        })!;
        started.ErrorDataReceived += (_, line) =>
        {
            // Lines arrive on another thread while a test may be reading the text, so both sides
            // take this lock. At the end of the stream Data is null and just a line break is
            // added.
            lock (terminal)
                terminal.AppendLine(line.Data);
        };
        started.BeginErrorReadLine();
        return started;
    }

    string[] Logged
    {
        get
        {
            string path = Path.Combine(data.Path, "Pebblo", "pebblo.log");
            // The game makes the log some time after it starts; until then an empty result lets
            // Await go on polling.
            if (!File.Exists(path))
                return [];

            // Sharing for writing as well lets the log be opened while the game still has it open
            // to write.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Split('\n');
        }
    }

    public void Dispose()
    {
        // Killing a process that has already ended does nothing, which suits the tests that end
        // the game themselves.
        game.Kill();
        game.WaitForExit();
        game.Dispose();
        data.Dispose();
    }

    [Fact]
    public void PlayLeadsToTheMenuAndATerminationSignalEndsTheGameCleanly()
    {
        Await("MainMenu_VR");
        // With --all a window must match both the process and the name, so another window called
        // Pebblo is left alone. The pause lets the game notice the pointer before the click.
        Run("xdotool", $"search --all --pid {game.Id} --name ^Pebblo$ mousemove --window %1 640 360 sleep 1 click 1");
        Await("Menu");

        Run("sh", $"-c \"kill -TERM {game.Id}\"");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(Path.Combine(data.Path, "Pebblo", "save1.bin")));
        // Looks at what stands before the first colon: "Warning: x" fails, while "Scene loaded:
        // Menu" passes.
        Assert.DoesNotContain(Logged, line => line.Split(':')[0] is "Warning" or "Error" or "Exception");
    }

    [Fact]
    public void WithoutASoundCardTheTerminalStaysQuietAndTheLogSaysSoInOneLine()
    {
        Await("MainMenu_VR");
        // Lines on standard error arrive a little late, so a late complaint gets half a second to
        // show itself.
        Thread.Sleep(500);
        lock (terminal)
            Assert.True(terminal.ToString().Trim().Length == 0, $"The terminal shows:\n{terminal}");
        Assert.Single(Logged, line => line.Contains("No sound device"));
    }

    [Fact]
    public void TheGameStartsAgainWithASmallYoungGenerationAsTheSameProcessThatToolsCanStillReach()
    {
        Await("MainMenu_VR");
        // This file holds the environment that the process was last started with, its entries
        // parted by zero characters. Start does not set the variable, so finding it under the
        // first id shows that the program restarted in place and not as a child. The value is 2
        // MiB.
        Assert.Contains("DOTNET_GCgen0size=0x200000", File.ReadAllText($"/proc/{game.Id}/environ").Split('\0'));

        string socket = Assert.Single(Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{game.Id}-*-socket"));
        using var tool = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Connecting shows that something listens there, which the mere file would not.
        tool.Connect(new UnixDomainSocketEndPoint(socket));
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndTouchesNothingAndOneThatWasKilledBlocksNoOne()
    {
        Await("MainMenu_VR");
        string folder = Path.Combine(data.Path, "Pebblo");
        var before = Files(folder);
        var said = new StringBuilder();
        using (var second = Start(said))
        {
            bool ended = second.WaitForExit(TimeSpan.FromSeconds(30));
            if (!ended)
                second.Kill();
            // Needed even when the copy has ended: the wait with a time limit can return before
            // all of its standard error has been handed over, and this one cannot.
            second.WaitForExit();
            Assert.True(ended, $"The second copy plays on:\n{said}");
            Assert.Equal(1, second.ExitCode);
        }

        Assert.StartsWith("Pebblo is already open", said.ToString());
        var after = Files(folder);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        // The first copy may log on meanwhile; the second neither starts the log afresh nor writes anything else.
        Assert.All(before, file => Assert.StartsWith(
            Encoding.UTF8.GetString(file.Value), Encoding.UTF8.GetString(after[file.Key])));
        Assert.All(before.Where(file => file.Key != "pebblo.log"), file => Assert.Equal(file.Value, after[file.Key]));

        game.Kill();
        game.WaitForExit();
        // The first copy's log already names the scene, so Await would return at once without
        // waiting for the third copy.
        File.Delete(Path.Combine(folder, "pebblo.log"));
        using var third = Start(new StringBuilder());
        try
        {
            // The third copy is passed in because the first has exited, which Await would
            // otherwise take for a failure.
            Await("MainMenu_VR", third);
        }
        finally
        {
            third.Kill();
            third.WaitForExit();
        }
    }

    /// <summary>All but the lock, which the first copy holds for itself.</summary>
    static Dictionary<string, byte[]> Files(string folder) => Directory.GetFiles(folder)
        .Where(path => !path.EndsWith(".lock")).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    static void Run(string program, string arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    void Await(string scene, Process? program = null)
    {
        // Compares whole lines, so waiting for "Menu" is not satisfied by "MainMenu_VR". It looks
        // every 100 ms and fails after 60 seconds, or as soon as the program has exited.
        for (var waited = Stopwatch.StartNew(); !Logged.Contains($"Scene loaded: {scene}"); Thread.Sleep(100))
            Assert.False((program ?? game).HasExited || waited.Elapsed.TotalSeconds > 60, $"No {scene}:\n{string.Join('\n', Logged)}");
    }
}
