/*
 * Turns the written form of an event into wired calls. Each call's target is found first, because
 * the target's type decides which operations the name can mean. The operation is then chosen by
 * the written constant or, without one, by the type that the event passes. Mistakes are thrown
 * with the node they belong to, and each call is read in its own attempt.
 */
namespace Engine;

/// <summary>Reads one call, or a list of calls, of the form <c>{ target: PATH, call: Type.Operation, with: VALUE }</c>.</summary>
static class DesignerEventReader
{
    public static DesignerEventBase Read(ContentNode node, Type type, ContentReader reader)
    {
        var designerEvent = (DesignerEventBase)DesignerType.Of(type).Make();
        List<WiredCall> calls = [];
        foreach (var item in node.IsMap ? [node] : node.Items)
            reader.Attempt(item, () => calls.Add(ReadCall(item, designerEvent.PassedType, reader)));
        designerEvent.Calls = [.. calls];
        return designerEvent;
    }

    static WiredCall ReadCall(ContentNode node, Type? passed, ContentReader reader)
    {
        // Names are compared to the letter here, so 'Target' is refused although the lookups below
        // ignore case.
        if (node.Entries.FirstOrDefault(entry => entry.Name is not ("target" or "call" or "with")) is { } stray)
            throw stray.Key.Mistake($"a call has no field '{stray.Name}'");

        var call = node["call"] ?? throw node.Mistake("a call needs 'call'");
        // The last dot parts type from operation: 'Door.Open' gives 'Door' and 'Open', and a type
        // name may itself hold dots.
        int dot = call.Text.LastIndexOf('.');
        if (dot < 0)
            throw call.Mistake($"expected Type.Operation in place of {call}");

        string name = call.Text[(dot + 1)..];
        // Without a target the path is '.', placed at the call's own line for the sake of
        // messages.
        var target = FindTarget(node["target"] ?? node.With("."), call.With(call.Text[..dot]), reader);
        var choices = Operation.Named(target.GetType(), name).ToList();
        if (choices.Count == 0)
            throw call.Mistake($"{target.GetType().Name} has no operation '{name}'");

        // An empty 'with:' still has a node and so counts as written.
        if (node["with"] is not { } written)
        {
            // An overload that takes the passed type wins over one that needs no argument. If the
            // event passes nothing, only the latter can match.
            var found = Operation.Find(target.GetType(), name, passed) ?? throw call.Mistake($"{call} needs 'with'");
            return new(target, found, null, found.Takes(passed));
        }

        var (operation, constant) = Bind(choices.FindAll(choice => choice.Parameter is not null), written, reader);
        if (operation.Parameter!.IsDefined(typeof(SceneNameAttribute), inherit: true))
            reader.CheckSceneName(written);
        if (target is IChecksCalls checkable)
            reader.CheckLater(written, () =>
            {
                if (checkable.FaultOf(name, constant) is { } fault)
                    reader.Report(written, fault);
            });
        return new(target, operation, constant, TakesPassedValue: false);
    }

    static EngineObject FindTarget(ContentNode path, ContentNode typeName, ContentReader reader)
    {
        var holder = reader.Read<EngineObject>(path) ?? throw path.Mistake("a call needs a target");
        var type = reader.Library.Types.Find(typeName, typeof(EngineObject));
        return ContentReader.PartOf(holder, type) ?? throw path.Mistake($"{path} has no {type.Name}");
    }

    /// <summary>The first overload whose argument the written value can be.</summary>
    static (Operation, object?) Bind(List<Operation> overloads, ContentNode written, ContentReader reader)
    {
        // Overloads are tried in order, and a failed reading moves on to the next. The last one's
        // mistake is let through, so the writer learns what was wrong; the throw below is reached
        // only when no overload has a parameter.
        foreach (var overload in overloads)
            try
            {
                return (overload, reader.Read(written, overload.Parameter!.ParameterType));
            }
            catch (ContentException) when (overload != overloads[^1])
            {
            }
        throw written.Mistake("this operation takes no argument");
    }
}
