namespace KorvaneGames.Common.ScriptViz;

/// <summary>Starts a chain of impulses when the host raises an event on it.</summary>
[HiddenNode]
public class EventNode : SvNode
{
    public virtual void OnTrigger(string? slotName) { }
}
