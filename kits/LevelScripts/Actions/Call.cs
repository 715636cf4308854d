/*
 * Raises its designer event once, on entry, and lets content write the calls directly as the
 * action's node.
 */
namespace Kits.LevelScripts;

/// <summary>Calls operations, as a designer event does.</summary>
[ActionInfo(ActionCategory.General, "Call operations")]
sealed class Call : ScriptAction
{
    [Designer(Required = true)] DesignerEvent calls = new();

    public override void OnEnter() => calls.Raise();

    internal override void Read(ContentNode node, ContentReader reader)
    {
        // A list or a node with "call" is itself the event, so it bypasses the base reading.
        if (node.IsList || node["call"] is not null)
            calls = reader.Read<DesignerEvent>(node);
        else
            base.Read(node, reader);
    }
}
