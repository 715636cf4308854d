/*
 * Steps through an iterator, keeping those it yields on a stack, so that the innermost runs first
 * and its caller goes on when it ends. RoutineRunner advances it once at the start, then offers it
 * each moment of the frame.
 */
namespace Engine;

/// <summary>
/// A running iterator. It ends when its object is deactivated or destroyed, and goes on while only its component is disabled.
/// </summary>
public sealed class Routine : Wait
{
    readonly Stack<IEnumerator> nested = new(1);
    Wait? wait;
    int yieldedInFrame;
    bool stopped;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        nested.Push(steps);
    }

    public override bool IsDone => stopped || nested.Count == 0 || !Owner.Exists();

    internal Component Owner { get; }

    public void Stop() => stopped = true;

    internal void ResumeIfDue(Moment moment)
    {
        // A routine that yields null in frame 7 is passed over by that frame's own Frame pass and
        // goes on in frame 8.
        if (IsDone || moment != (wait?.Moment ?? Moment.Frame) || (moment == Moment.Frame && yieldedInFrame == Time.FrameCount))
            return;
        Advance();
    }

    internal void Advance()
    {
        try
        {
            if (wait is null || wait.IsDone)
                RunToNextWait();
        }
        catch (Exception error)
        {
            // Stopping makes IsDone true, so the runner drops the routine and any routine waiting
            // for it goes on.
            Stop();
            Log.Exception(error);
        }
    }

    void RunToNextWait()
    {
        while (!IsDone)
        {
            var steps = nested.Peek();
            if (!steps.MoveNext())
                nested.Pop();
            else if (steps.Current is IEnumerator inner)
                nested.Push(inner);
            else
            {
                (wait, yieldedInFrame) = (steps.Current as Wait, Time.FrameCount);
                return;
            }
        }
    }
}
