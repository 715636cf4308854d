namespace Kits.LevelScripts;

/// <summary>Actions that are entered in order. One that takes time holds back those after it.</summary>
sealed class Steps : IContentValue<Steps>
{
    [Designer] List<ScriptAction> actions = [];

    readonly List<ScriptAction> entered = [];
    LevelScript? script;
    ScriptState? home;
    int next;

    bool IsHeld => entered is [.., { TakesTime: true, IsFinished: false }];

    /// <summary>A list of actions, a single one, or just the name of the state to go to.</summary>
    public static Steps Read(ContentNode node, ContentReader reader)
    {
        var steps = new Steps();
        if (node.IsText)
            steps.actions.Add(Filled(new Go(), node, reader));
        else
            foreach (var item in node.IsMap ? [node] : node.Items)
                reader.Attempt(item, () => steps.actions.Add(ReadAction(item, reader)));
        return steps;
    }

    /// <summary>Steps that are still under way are hurried to their end first, so none is lost.</summary>
    /// <param name="state">Their state, if any: once its task is done, the steps leave out their pauses.</param>
    public void Start(LevelScript owner, ScriptState? state)
    {
        Hurry();
        Stop();
        (script, home, next) = (owner, state, 0);
        Proceed(hurry: false);
    }

    public void Update()
    {
        foreach (var action in entered)
            Guarded.Call(action, static action => action.OnFrame());
        Proceed(hurry: false);
    }

    public void Hurry() => Proceed(hurry: true);

    public void Stop()
    {
        entered.Clear();
        script = null;
    }

    static ScriptAction ReadAction(ContentNode node, ContentReader reader)
    {
        if (node["call"] is { IsText: true })
            return Filled(new Call(), node, reader);

        var typed = node.AsTyped();
        var type = reader.Library.Types.Find(typed.Key, typeof(ScriptAction));
        return Filled((ScriptAction)Activator.CreateInstance(type, nonPublic: true)!, typed.Value, reader);
    }

    static ScriptAction Filled(ScriptAction action, ContentNode fields, ContentReader reader)
    {
        action.Reset();
        action.Read(fields, reader);
        if (action.If is not null)
            LevelScript.BeingRead(fields, reader).Mention(action.If, reader);
        return action;
    }

    void Proceed(bool hurry)
    {
        while (script is { NextState: null } && next < actions.Count && (hurry || !IsHeld))
        {
            var action = actions[next++];
            if (action.If?.Holds(script) == false || (action.TakesTime && (hurry || home?.DueState(script) is not null)))
                continue;

            entered.Add(action);
            action.Enter(script);
            if (script.NextState is not null)
                next = actions.Count;
        }
    }
}
