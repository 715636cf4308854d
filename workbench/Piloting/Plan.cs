using System.Globalization;
using System.Text.RegularExpressions;

namespace Workbench;

/// <summary>
/// Writes down what the pilot does, so that a script can do the same to the real window with the mouse and the keys. Each
/// step says after which of the log's landmarks, and how many seconds after it, it happens. Motion is kept to whole pixels.
/// </summary>
public sealed partial class Plan : IDisposable
{
    readonly TextWriter file;
    int landmarks;
    float landmarkTime;
    Vector2 unsentMotion;

    public Plan(string path)
    {
        file = new StreamWriter(path) { AutoFlush = false };
        file.WriteLine($"landmarks {Landmark()}");
        Log.Written += Note;
    }

    /// <summary>
    /// Log lines that come in the same order however fast the window draws and whatever the dice say: the scenes, the
    /// levels' tasks, what is collected, and what flies through the dragon's hoops or into a plant.
    /// </summary>
    [GeneratedRegex(@"^(Scene loaded: |\S+ is at |Item collected: |Start traveling$|Heart entered to trigger |Cake entered to trigger )")]
    public static partial Regex Landmark();

    /// <summary>Rounds the motion to whole pixels, keeping the rest for later, and answers what is to be sent.</summary>
    public Vector2 Move(Vector2 pixels)
    {
        var wanted = pixels + unsentMotion;
        var sent = new Vector2(MathF.Round(wanted.X), MathF.Round(wanted.Y));
        unsentMotion = wanted - sent;
        if (sent != Vector2.Zero)
            Step($"move {sent.X:0} {sent.Y:0}");
        return sent;
    }

    /// <summary>In pixels from the bottom left, as the game counts them; the window counts from the top.</summary>
    public Vector2 Point(Vector2 pixel)
    {
        var sent = new Vector2(MathF.Round(pixel.X), MathF.Round(pixel.Y));
        Step($"point {sent.X:0} {Screen.Height - sent.Y:0}");
        return sent;
    }

    public void Press(Key key, bool down) => Step($"{(down ? "down" : "up")} {key}");

    public float Wheel(float notches)
    {
        float sent = MathF.Round(notches);
        Step($"wheel {sent:0}");
        return sent;
    }

    public void Picture(string name) => Step($"picture {name}");

    /// <summary>What the next click is meant for, so that a click that something else took can be told from one that failed.</summary>
    public void Aim(string path) => Step($"aim {path}");

    /// <summary>A place in the plan where a shorter run may stop.</summary>
    public void Mark(string name) => Step($"mark {name}");

    public void Dispose()
    {
        Log.Written -= Note;
        file.Dispose();
    }

    void Note(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info || !Landmark().IsMatch(entry.Text))
            return;

        (landmarks, landmarkTime) = (landmarks + 1, Time.Now);
        file.WriteLine($"landmark {landmarks} {entry.Text}");
    }

    /// <summary>Each step is timed from the last landmark, and from the start, which tells how long it comes after the one before.</summary>
    void Step(string what) => file.WriteLine(
        string.Create(CultureInfo.InvariantCulture, $"{landmarks} {Time.Now - landmarkTime:0.00} {Time.Now:0.00} {what}"));
}
