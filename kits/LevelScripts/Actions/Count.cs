/*
 * Stores a new number under a name on entry, and mentions that name to the script being read.
 */
namespace Kits.LevelScripts;

/// <summary>Adds to a variable or to an event's count, or sets it.</summary>
[ActionInfo(ActionCategory.General, "Change a number")]
sealed class Count : ScriptAction
{
    [Designer(Required = true)] string name = "";
    [Designer] Parameter<float> by = 1;
    [Designer] Parameter<float>? to;

    /// <summary>
    /// A given "to" wins and "by" is then ignored; otherwise a number of 3 with the default "by"
    /// becomes 4.
    /// </summary>
    public override void OnEnter() => Script.VariableNamed(name).Number = to?.Value ?? Script.NumberOf(name) + by.Value;

    internal override void Read(ContentNode node, ContentReader reader)
    {
        if (node.IsText)
            name = node.Text;
        else
            base.Read(node, reader);
        LevelScript.BeingRead(node, reader).Mention(name, node, reader);
    }
}
