/*
 * Fails if any content file has a mistake or any scene reports a problem. Scenes named as
 * arguments go straight to their runs; with none named, all content is read first, and a mistake
 * there ends the check before any scene starts.
 */
namespace Workbench;

/// <summary>Reads all content, then runs each scene for a while without a window.</summary>
static class CheckVerb
{
    const float SecondsPerScene = 5;

    public static bool Run(Arguments arguments)
    {
        var scenes = arguments.Words;
        if (scenes.Count == 0)
        {
            using var world = new World(arguments.NewSetup());
            var mistakes = world.Content.ReadAll();
            mistakes.ForEach(Console.Error.WriteLine);
            if (mistakes.Count > 0)
                return false;
            scenes = Arrival.Places(world);
        }
        // Counting, unlike All, doesn't stop at the first failure, so each scene gets its line of
        // output.
        return scenes.Count(scene => !RunsCleanly(scene, arguments)) == 0;
    }

    static bool RunsCleanly(string scene, Arguments arguments)
    {
        var run = new Playthrough(arguments.NewSetup());
        using (run)
        {
            if (Arrival.At(run, scene))
                run.Wait(SecondsPerScene);
        }

        // Read only after the using block, so problems that come up while the run is disposed of
        // count too.
        bool clean = !run.Problems.Any();
        Console.WriteLine(clean ? $"{scene}: ok" : $"{scene}: FAILED\n{Playthrough.Describe(run.Problems)}");
        return clean;
    }
}
