/*
 * Finishes in the first frame in which the time is up and the condition, if any, holds; until then
 * TakesTime makes Steps hold back the later actions.
 */
namespace Kits.LevelScripts;

/// <summary>Holds back the later steps for a while, and until a condition holds.</summary>
[ActionInfo(ActionCategory.General, "Wait")]
sealed class Wait : ScriptAction
{
    [Designer] Parameter<float> seconds = 0;
    [Designer] Condition? until;

    Engine.Wait? time;

    protected internal override bool TakesTime => true;

    /// <summary>
    /// The seconds are read once here, so a variable that changes later does not alter a wait under
    /// way.
    /// </summary>
    public override void OnEnter() => time = Engine.Wait.Seconds(seconds.Value);

    public override void OnFrame()
    {
        // Without a condition the comparison is null != false, which is true, so time alone
        // decides.
        if (time!.IsDone && until?.Holds(Script) != false)
            Finish();
    }

    internal override void Read(ContentNode node, ContentReader reader)
    {
        if (node.IsText)
            seconds = reader.Read<Parameter<float>>(node);
        else
            base.Read(node, reader);
        if (until is not null)
            LevelScript.BeingRead(node, reader).Mention(until, reader);
    }
}
