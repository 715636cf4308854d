/*
 * Needs exactly one scene name. If the scene can't be reached, the window loop is skipped and only
 * the problems are reported.
 */
using Desktop;

namespace Workbench;

/// <summary>Opens the window on one scene.</summary>
static class PlayVerb
{
    public static bool Run(Arguments arguments)
    {
        string scene = arguments.Words is [var only] ? only : throw new UsageException("Which scene?");
        using var host = new DesktopHost();
        using var run = new Playthrough(host.Equip(arguments.NewSetup()));
        if (Arrival.At(run, scene))
            host.Run(run.World);
        return run.ReportProblems();
    }
}
