namespace Engine;

/// <summary>Calls that content wires to a moment, followed by the listeners that code adds.</summary>
public abstract class DesignerEventBase
{
    internal WiredCall[] Calls { get; set; } = [];

    /// <summary>The type of what the event passes, if it passes anything.</summary>
    internal virtual Type? PassedType => null;

    /// <summary>A copy has the wired calls but not the listeners.</summary>
    internal DesignerEventBase CopyWith(Copier copier)
    {
        var copy = (DesignerEventBase)DesignerType.Of(GetType()).Make();
        copy.Calls = Array.ConvertAll(Calls, call =>
            call with { Target = (EngineObject)copier.CopyValue(call.Target)!, Constant = copier.CopyValue(call.Constant) });
        return copy;
    }

    private protected void MakeCalls(object? passed)
    {
        foreach (var call in Calls)
            if (call.Target.Exists())
                call.Operation.Invoke(call.Target, call.TakesPassedValue ? passed : call.Constant);
    }
}

/// <summary>A designer event that passes nothing.</summary>
public class DesignerEvent : DesignerEventBase
{
    Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Raise()
    {
        MakeCalls(null);
        listeners?.Invoke();
    }
}

/// <summary>A designer event that passes a value to each call that has no constant of its own and can take it.</summary>
public class DesignerEvent<T> : DesignerEventBase
{
    Action<T>? listeners;

    internal override Type PassedType => typeof(T);

    public void AddListener(Action<T> listener) => listeners += listener;

    public void Raise(T value)
    {
        if (Calls.Length > 0)
            MakeCalls(value);
        listeners?.Invoke(value);
    }
}

sealed record WiredCall(EngineObject Target, Operation Operation, object? Constant, bool TakesPassedValue);
