/*
 * Computes from two stored numbers on an impulse and pushes the result before firing Out, so the
 * nodes that follow can use it. Arriving values replace the numbers set in the designer.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Adds, multiplies or divides two numbers.</summary>
[Label("Math")]
public sealed class ActionNodeMath : ActionNode
{
    [Designer] MathOperations operation;
    [Designer] float value1;
    [Designer] float value2;

    SvNodeSlot resultSlot = null!, firstSlot = null!;

    public override void Init()
    {
        base.Init();
        resultSlot = AddVariableOutputSlot("Result");
        firstSlot = AddVariableInputSlot("1st value");
        AddVariableInputSlot("2nd value");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // These are float operations: 6 divided by 4 gives 1.5, and dividing by 0 gives infinity
        // or NaN, not an exception.
        resultSlot.VariableImpulse(operation switch
        {
            MathOperations.Add => value1 + value2,
            MathOperations.Multiply => value1 * value2,
            MathOperations.Divide => value1 / value2,
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        });
        DefaultImpulse();
    }

    public override void OnVariableImpulse(object? value, SvNodeSlot slot)
    {
        // Null keeps the current number, where Convert would turn it into 0.
        if (value is not null)
            (slot == firstSlot ? ref value1 : ref value2) = Convert.ToSingle(value);
    }
}

/// <summary>
/// Add is 0 and so the operation of a node left unset.
/// </summary>
public enum MathOperations { Add, Multiply, Divide }
