/*
 * Queues each impulse with its arrival time and lets Update release it once its wait is over, so
 * several can be under way at once.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Passes each impulse on after a while of game time.</summary>
[Label("Wait")]
public sealed class ActionNodeWait : ActionNode
{
    [Designer] float waitTime = 5;

    readonly List<WaitImpulseData> waitImpulses = [];

    public override bool ShouldUpdateInEditMode() => true;

    public override void Init()
    {
        base.Init();
        AddVariableInputSlot("Time");
    }

    /// <summary>
    /// The wait is fixed on arrival: a new time affects later impulses only.
    /// </summary>
    public override void OnImpulse(SvNodeSlot slot) => waitImpulses.Add(new(Time.Now, waitTime));

    public override void OnVariableImpulse(object? value, SvNodeSlot slot) => waitTime = Convert.ToSingle(value);

    public override void Update()
    {
        // Backwards, so that removing an entry skips none; those due in the same frame leave
        // newest first.
        for (int i = waitImpulses.Count - 1; i >= 0; i--)
            if (Time.Now - waitImpulses[i].ActualTime >= waitImpulses[i].WaitTime)
            {
                waitImpulses.RemoveAt(i);
                DefaultImpulse();
            }
    }

    readonly record struct WaitImpulseData(float ActualTime, float WaitTime);
}
