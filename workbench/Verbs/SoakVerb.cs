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

    /// <summary>A toddler who quits the game starts it again, on the same data folder.</summary>
    static bool Survives(string place, int seed, float seconds, Arguments arguments)
    {
        var (setup, diary, isSound) = (arguments.NewSetup(), new Diary(), true);
        for (; seconds > 0 && isSound; seed += 1000)
        {
            var run = new Playthrough(setup with { Seed = seed }) { FrameSeconds = 1 / arguments.Number("fps", 50) };
            using (run)
                try
                {
                    seconds = new Soak(run, seed, diary).Play(place, seconds);
                }
                catch (Exception error) when (error is PilotException or TimeoutException)
                {
                    Log.Exception(error);
                }
            isSound = run.ReportProblems();
        }

        Console.WriteLine($"{place}: {(isSound ? "ok" : "FAILED")}\n{diary}");
        return isSound;
    }
}
