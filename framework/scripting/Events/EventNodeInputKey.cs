namespace KorvaneGames.Common.ScriptViz;

/// <summary>Fires when a key goes down, when it goes up, and in the frames between.</summary>
[Label("Input key")]
public sealed class EventNodeInputKey : EventNode
{
    [Designer] Key keyCode = Key.W;

    SvNodeSlot downSlot = null!, upSlot = null!, heldSlot = null!;

    public override void Init()
    {
        downSlot = AddOutputSlot("Key Down");
        upSlot = AddOutputSlot("Key Up");
        heldSlot = AddOutputSlot("Key");
    }

    public override void Update() =>
        (Input.WentDown(keyCode) ? downSlot : Input.WentUp(keyCode) ? upSlot : Input.IsHeld(keyCode) ? heldSlot : null)
            ?.Impulse();
}
