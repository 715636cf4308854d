namespace Workbench;

/// <summary>Leaves a toddler at the controls, starting in each place in turn, and prints how far it got.</summary>
static class SoakVerb
{
    public const string Usage = "[SCENE...] [--seed N] [--minutes M] [--fps N]";

    public static bool Run(Arguments arguments)
    {
        int seed = (int)arguments.Number("seed", 1);
        var places = arguments.PlacesOrAll();
        float seconds = arguments.Number("minutes", 10) * 60 / places.Count;
        return places.Count(place => !Survives(place, seed, seconds, arguments)) == 0;
    }

    static bool Survives(string place, int seed, float seconds, Arguments arguments)
    {
        var run = new Playthrough(arguments.NewSetup() with { Seed = seed }) { FrameSeconds = 1 / arguments.Number("fps", 50) };
        var soak = new Soak(run, seed);
        using (run)
            try
            {
                soak.Play(place, seconds);
            }
            catch (Exception error) when (error is PilotException or TimeoutException)
            {
                Log.Exception(error);
            }

        Console.WriteLine($"{place}: {(run.Problems.Any() ? "FAILED" : "ok")}, levels finished: {soak.LevelsFinished}\n{soak.Diary}");
        return run.ReportProblems();
    }
}
