using System.Runtime.CompilerServices;

namespace Workbench;

/// <summary>What every leg of the tour works with: a pilot to act, patience, and a camera if there is a window.</summary>
public sealed class Tour(Playthrough play, string? pictureFolder = null)
{
    int picturesTaken;

    public Pilot Pilot { get; } = new(play);
    public Playthrough Play => play;

    public void Wait(float seconds) => play.Wait(seconds);

    public void WaitUntil(
        Func<bool> condition, float withinSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        play.WaitUntil(condition, withinSeconds, what);

    /// <summary>Waits until the voice has had its say.</summary>
    public void Listen()
    {
        Wait(0.2f);
        WaitUntil(() => Sound.SpokenWords is null);
    }

    /// <summary>Waits for a scene, and then for its fade to clear.</summary>
    public void Await(string scene, float withinSeconds = 30)
    {
        WaitUntil(() => Scenes.Active.Name == scene, withinSeconds, $"the scene {scene}");
        Wait(2.2f);
    }

    public static void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
            throw new PilotException($"Expected {what}");
    }

    /// <summary>Keeps what the child sees now. It takes one frame with a window and without, so both tours play alike.</summary>
    public void Picture(string title)
    {
        string name = $"{++picturesTaken:000}-{Scenes.Active.Name}-{title}";
        Pilot.Plan?.Picture(name);
        if (play is not WindowedPlaythrough window || pictureFolder is null)
        {
            play.Step();
            return;
        }

        window.SavePicture(Path.Combine(pictureFolder, name + ".png"));
        Console.WriteLine($"  {name}: {window.Cost.Draws} draws, {window.Cost.Triangles} triangles");
    }
}
