/*
 * Runs all its iterations before OnImpulse returns, pushing the number and then an impulse for
 * each. A count of 3 gives 0, 1, 2 and then Finished; 0 or less gives Finished at once.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Counts from 0 within one impulse.</summary>
[Label("Loop")]
public sealed class ActionNodeLoop : ActionNode
{
    [Designer] int iterationCount;

    SvNodeSlot numberSlot = null!, executedSlot = null!, finishedSlot = null!;

    public override void Init()
    {
        base.Init();
        AddVariableInputSlot("Iteration count");
        numberSlot = AddVariableOutputSlot("Executing iteration number");
        executedSlot = AddOutputSlot("Iteration executed");
        finishedSlot = AddOutputSlot("Finished");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // The count is read anew on each turn, so a value that arrives during the loop changes its
        // length.
        for (int i = 0; i < iterationCount; i++)
        {
            numberSlot.VariableImpulse(i);
            executedSlot.Impulse();
        }
        finishedSlot.Impulse();
    }

    /// <summary>
    /// Only an int is accepted; a float or null keeps the old count.
    /// </summary>
    public override void OnVariableImpulse(object? value, SvNodeSlot slot) => iterationCount = value as int? ?? iterationCount;

    protected override bool hasOutSlot() => false;
}
