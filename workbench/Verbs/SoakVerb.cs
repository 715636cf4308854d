using Kits.Headset;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>Leaves a toddler at the controls, starting in each place in turn.</summary>
static class SoakVerb
{
    public const string Usage = "[SCENE...] [--seed N] [--minutes M]";

    public static bool Run(Arguments arguments)
    {
        int seed = (int)arguments.Number("seed", 1);
        var places = arguments.PlacesOrAll();
        float seconds = arguments.Number("minutes", 10) * 60 / places.Count;
        return places.Index().Count(place => !Survives(place.Item, seed * 1000 + place.Index, seconds, arguments)) == 0;
    }

    static bool Survives(string place, int seed, float seconds, Arguments arguments)
    {
        var run = new Playthrough(arguments.NewSetup() with { Seed = seed });
        using (run)
            try
            {
                Tour.Expect(Arrival.At(run, place));
                var toddler = new Toddler(run, seed);
                for (float end = Time.Now + seconds; Time.Now < end && !run.World.WantsToQuit;)
                {
                    toddler.DoSomething();
                    ExpectInsideTheWorld();
                }
                toddler.LetGo();
                ExpectAWayHome(run);
            }
            catch (Exception error) when (error is PilotException or TimeoutException)
            {
                Log.Exception(error);
            }

        Console.WriteLine($"{place}: {(run.Problems.Any() ? "FAILED" : "ok")}");
        return run.ReportProblems();
    }

    static void ExpectInsideTheWorld()
    {
        if (Scenes.Find<Player>() is { } child && Scenes.Find<NavigationArea>() is not null)
            Tour.Expect(Navigation.NearestPoint(child.Transform.Position, 0.5f, out _), $"a floor at {child.Transform.Position}");
    }

    /// <summary>Whatever was done, Esc leads to the menu, and the menu can be seen.</summary>
    static void ExpectAWayHome(Playthrough run)
    {
        if (GameState.Instance is not { } game || run.World.WantsToQuit)
            return;

        var pilot = new Pilot(run);
        for (int presses = 0; presses < 6; presses++)
        {
            run.Wait(5);
            if (game.IsMainMenuState() && game.IsInMainMenuScene() && !HeadsetRuntime.IsInDialog
                && Scenes.FindAll<ScreenFade>().TrueForAll(fade => !fade.Enabled || fade.Opacity == 0))
                return;
            pilot.PressBack();
        }
        throw new PilotException($"Esc does not lead to the menu from the state {game.CurrentState}");
    }
}
