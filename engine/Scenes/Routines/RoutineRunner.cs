/*
 * Holds the started routines and offers each moment to them in turn; ended ones stay listed until
 * Resume clears them out.
 */
namespace Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Exists() || !owner.SceneObject.IsActive)
        {
            Log.Error($"{owner} cannot start a routine while its object is inactive");
            routine.Stop();
            return routine;
        }

        owner.HasStartedRoutines = true;
        // Listed before its first step, so that a StopAll called within that step reaches it too.
        running.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAll(Component owner)
    {
        owner.HasStartedRoutines = false;
        foreach (var routine in running)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public void Resume(Moment moment)
    {
        // The count is taken beforehand, so routines started during this pass, which have already
        // had their first step, wait for a later one.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeIfDue(moment);
        running.RemoveAll(static routine => routine.IsDone);
    }
}
