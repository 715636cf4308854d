using System.Diagnostics;
using System.Runtime.CompilerServices;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>A world stepped at a fixed frame rate, which remembers what it logged.</summary>
public class Playthrough : IDisposable
{
    /// <param name="loadsAsTheGameDoes">
    /// False: a frame waits for what goes on in the background (a scene read, a picture decoded, a drawing saved), so that a run
    /// does not depend on the machine's speed. True: these take the frames that they take, as in the game, and while a scene is
    /// on its way in, a frame lasts as long in real time as in game time.
    /// </param>
    public Playthrough(WorldSetup setup, bool loadsAsTheGameDoes = false)
    {
        World = new World(setup with { WaitsForLoading = !loadsAsTheGameDoes });
        Log.Written += Logged.Add;
    }

    public World World { get; }
    public float FrameSeconds { get; set; } = 0.02f;
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Heard after every frame.</summary>
    public event Action? Stepped;

    /// <summary>How long the last frame really took.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>The warnings, errors and exceptions so far.</summary>
    public IEnumerable<LogEntry> Problems => Logged.Where(entry => entry.Level != LogLevel.Info);

    /// <summary>The game, together with the components that only the sandbox's exhibits use.</summary>
    public static WorldSetup SetupOn(string dataFolder)
    {
        var game = PebbloGame.Setup(dataFolder);
        return game with { Assemblies = [.. game.Assemblies, typeof(Playthrough).Assembly] };
    }

    /// <summary>Makes a scene the active one, which takes a frame.</summary>
    public void Enter(string scene)
    {
        Scenes.Load(scene);
        Step();
    }

    public void Step()
    {
        long start = Stopwatch.GetTimestamp();
        PlayFrame();
        LastFrameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (!World.Setup.WaitsForLoading && Scenes.IsLoading && FrameSeconds * 1000 - LastFrameMs is > 0 and var early)
            Thread.Sleep(TimeSpan.FromMilliseconds(early));
        Stepped?.Invoke();
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    public void WaitUntil(
        Func<bool> condition,
        float withinSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > withinSeconds)
                throw new TimeoutException($"Waited {withinSeconds} s in {Scenes.Active.Name} for {what}\n{Describe(Problems)}");
            Step();
        }
    }

    /// <summary>Prints the problems, and answers whether there were none.</summary>
    public bool ReportProblems()
    {
        if (Problems.Any())
            Console.Error.WriteLine(Describe(Problems));
        return !Problems.Any();
    }

    public virtual void Dispose() => World.Dispose();

    public static string Describe(IEnumerable<LogEntry> entries) =>
        string.Join('\n', entries.Distinct().Select(entry => $"{entry.Level}: {entry.Text}\n{entry.Trace}".TrimEnd()));

    protected virtual void PlayFrame() => World.Step(FrameSeconds);
}
