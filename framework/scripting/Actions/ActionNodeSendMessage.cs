/*
 * Sends a fixed text to a named operation of the receiver on an impulse, then fires Out. An unset
 * or destroyed receiver is skipped.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Calls an operation of a receiver's components by name.</summary>
[Label("Send message")]
public sealed class ActionNodeSendMessage : ActionNode
{
    [Designer] SceneObject? receiver;
    [Designer] string methodName = "OnStringMessage";
    [Designer] string data = "Some Data";
    [Designer] SendOptions options;

    public override void OnImpulse(SvNodeSlot slot)
    {
        receiver.OrNull()?.SendMessage(methodName, data, requireReceiver: options == SendOptions.ReceiverRequired);
        DefaultImpulse();
    }
}

/// <summary>
/// ReceiverRequired is 0 and so applies to a node left unset.
/// </summary>
public enum SendOptions { ReceiverRequired, ReceiverOptional }
