/*
 * Passes its event name to its own script on entry; reading accepts bare text or the full form.
 */
namespace Kits.LevelScripts;

/// <summary>Sends an event to its own script.</summary>
[ActionInfo(ActionCategory.General, "Send an event")]
sealed class Send : ScriptAction
{
    [Designer(Required = true)] string @event = "";

    public override void OnEnter() => Script.Send(@event);

    internal override void Read(ContentNode node, ContentReader reader)
    {
        if (node.IsText)
            @event = node.Text;
        else
            base.Read(node, reader);
        // Checks the "event" child where there is one, else the node, which in short form is the
        // name.
        LevelScript.BeingRead(node, reader).CheckCallLater(nameof(LevelScript.Send), node["event"] ?? node, reader);
    }
}
