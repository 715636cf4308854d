/*
 * Moves its script to the named state on entry, having queued a check of that call when read.
 */
namespace Kits.LevelScripts;

/// <summary>Leaves for another state.</summary>
[ActionInfo(ActionCategory.General, "Go to a state")]
sealed class Go : ScriptAction
{
    [Designer(Required = true)] string to = "";

    public override void OnEnter() => Script.GoTo(to);

    internal override void Read(ContentNode node, ContentReader reader)
    {
        if (node.IsText)
            to = node.Text;
        else
            base.Read(node, reader);
        // The short text form has no "to" child, so the node itself is checked.
        LevelScript.BeingRead(node, reader).CheckCallLater(nameof(LevelScript.GoTo), node["to"] ?? node, reader);
    }
}
