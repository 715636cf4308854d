/// <summary>Raises designer events when it is enabled, when it is disabled and on its first frame.</summary>
public sealed class BehaviourEventHandler : Component
{
    [Designer] DesignerEvent onEnable = new();
    [Designer] DesignerEvent onDisable = new();
    [Designer] DesignerEvent onStart = new();

    protected override void OnEnable() => onEnable.Raise();

    protected override void OnFirstFrame() => onStart.Raise();

    protected override void OnDisable() => onDisable.Raise();
}
