namespace Kits.LevelScripts;

/// <summary>One step of a level script. Content names it by its class and sets its designer members.</summary>
public abstract class ScriptAction
{
    /// <summary>The step is passed over unless this holds.</summary>
    [Designer] internal Condition? If { get; private set; }

    public bool IsFinished { get; private set; }

    protected LevelScript Script { get; private set; } = null!;

    /// <summary>Such a step holds back the later ones until it finishes, and is left out when the script hurries.</summary>
    protected internal virtual bool TakesTime => false;

    /// <summary>Before the designer's values are set.</summary>
    public virtual void Reset() { }

    public virtual void OnEnter() { }

    /// <summary>In every frame after the entry, until the state is left.</summary>
    public virtual void OnFrame() { }

    protected void Finish() => IsFinished = true;

    /// <summary>The routine runs on the script, so it outlasts the state.</summary>
    protected Routine StartRoutine(IEnumerator steps) => Script.StartRoutine(steps);

    /// <summary>An action with a short form overrides this.</summary>
    internal virtual void Read(ContentNode node, ContentReader reader) => reader.Fill(this, node);

    internal void Enter(LevelScript script)
    {
        (Script, IsFinished) = (script, false);
        Guarded.Call(this, static action => action.OnEnter());
    }
}
