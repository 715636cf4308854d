/*
 * Turns parsed content nodes into objects of a requested type and collects what goes wrong on the
 * way. Read chooses a route by type; lists, maps and records call Read again for their parts, so
 * nested content is handled by recursion. Fill sets designer members one by one inside Attempt,
 * which lets the other fields be read after one has failed. Owner is the object that scene paths
 * are read for, so callers set it before they read. Checks queued during the reading wait for
 * Finish, which must come last: it runs them and throws one exception for all the mistakes.
 */
using System.Reflection;

namespace Engine;

/// <summary>Reads the values of one file, gathering every mistake instead of stopping at the first.</summary>
public sealed partial class ContentReader
{
    readonly List<ContentMistake> mistakes = [];
    readonly Queue<Action> checks = [];

    internal ContentReader(ContentLibrary library) => Library = library;

    public ContentLibrary Library { get; }

    internal bool HasMistakes => mistakes.Count > 0;

    /// <summary>
    /// May give null for a class despite the suppression, since an empty node is read as null for
    /// most reference types.
    /// </summary>
    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    /// <summary>Throws for a value that cannot be read at all; mistakes inside lists and records are reported.</summary>
    public object? Read(ContentNode node, Type type)
    {
        // An empty node means null for a type such as int?; any other node is read as the
        // underlying int.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return node.IsEmpty ? null : Read(node, underlying);
        if (PlainValues.TryRead(node, type, out object? plain))
            return plain;
        // Reflection would otherwise wrap an error in a TargetInvocationException, and Attempt
        // would then lose the mistakes and lines that a ContentException carries.
        if (DesignerType.Of(type).OwnReader is { } ownReader)
            return ownReader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null);
        if (type.IsAssignableTo(typeof(DesignerEventBase)))
            return DesignerEventReader.Read(node, type, this);
        // Lists and maps are recognised before the test for an empty node, so an empty one still
        // goes to ReadList or ReadMap and does not become null here.
        if (type.IsArray || IsMadeFrom(typeof(List<>), type))
            return ReadList(node, type);
        if (IsMadeFrom(typeof(Dictionary<,>), type))
            return ReadMap(node, type);
        if (node.IsEmpty && !type.IsValueType)
            return null;

        // An interface can stand for a scene object's component or for a plain record, so only
        // text that looks like a scene path makes it a reference.
        bool isReference = type.IsAssignableTo(typeof(EngineObject))
            || (type.IsInterface && node.IsText && IsScenePath(node.Text));
        return isReference ? ReadReference(node, type) : ReadRecord(node, type);
    }

    /// <summary>Sets a thing's designer members from a map.</summary>
    public void Fill(object target, ContentNode fields)
    {
        var type = DesignerType.Of(target.GetType());
        // Comparing with this count later shows whether this very object, nested values included,
        // was read without a mistake, whatever went wrong elsewhere.
        int before = mistakes.Count;
        foreach (var entry in fields.Entries)
            Attempt(entry.Value, () =>
            {
                var member = type.Member(entry.Name)
                    ?? throw entry.Key.Mistake($"{target.GetType().Name} has no field '{entry.Name}'");
                // Without an owner there is no object for the path to start from, so the member
                // and its path are stored and resolved later by Bind, once for each host.
                if (target is IHostedAsset hosted && Owner is null && IsSceneReference(entry.Value, member.Type))
                    hosted.SceneReferences.Add(member, entry.Value);
                else
                    member.Set(target, Read(entry.Value, member.Type));
                if (member.NamesScene)
                    CheckSceneName(entry.Value);
            });

        // A required field that is written but left empty counts as missing too.
        foreach (var member in type.Members)
            if (member.IsRequired && fields[member.Name] is not { IsEmpty: false })
                Report(fields, $"{target.GetType().Name} needs '{member.Name}'");

        // The object's own check may rely on its members, so it is queued only if all of them were
        // read, and runs after the rest of the file is set.
        if (target is IChecksContent checkable && mistakes.Count == before)
            CheckLater(fields, () => checkable.Check(fields, this));
    }

    public void Report(ContentNode node, string problem) => mistakes.Add(new(node.File, node.Line, problem));

    /// <summary>Reports a mistake that the game can live with: only a reading of all content minds it.</summary>
    public void ReportFlaw(ContentNode node, string problem)
    {
        if (Library.IsStrict)
            Report(node, problem);
    }

    /// <summary>Runs one step of the reading; if it fails, that is noted and the reading goes on.</summary>
    public void Attempt(ContentNode node, Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            // These mistakes already know their own file and line, which are more exact than the
            // node of this step.
            mistakes.AddRange(error.Mistakes);
        }
        catch (Exception error)
        {
            Report(node, error.GetBaseException().Message);
        }
    }

    /// <summary>Runs a check once every value of the file is set.</summary>
    public void CheckLater(ContentNode node, Action check)
    {
        // Owner will have moved on to other objects by the time the queue runs, so the present one
        // is captured and put back before the check.
        var owner = Owner;
        checks.Enqueue(() =>
        {
            Owner = owner;
            Attempt(node, check);
        });
    }

    internal void CheckSceneName(ContentNode node)
    {
        // An empty name passes as no scene chosen.
        if (node.IsText && node.Text != "" && !Library.HasScene(node.Text))
            Report(node, $"unknown scene '{node.Text}'");
    }

    /// <summary>Reads <c>Type: {fields}</c>, or just the fields where the expected type itself is meant.</summary>
    internal object ReadRecord(ContentNode node, Type expected)
    {
        var (type, fields) = (expected, node);
        if (NamesItsType(node, expected))
        {
            var typed = node.AsTyped();
            (type, fields) = (Library.Types.Find(typed.Key, expected), typed.Value);
        }

        object record = DesignerType.Of(type).Make();
        int before = mistakes.Count;
        Fill(record, fields);
        // An asset with mistakes in its fields is neither adopted by the library nor told that it
        // has loaded, though the half-filled object is still returned so that reading can go on.
        if (record is Asset asset && mistakes.Count == before)
        {
            Library.Adopt(asset);
            asset.OnLoaded();
        }
        return record;
    }

    /// <summary>Runs the checks that were put off, and throws if anything was wrong.</summary>
    internal void Finish()
    {
        // Taking checks one at a time lets a running check queue further ones, which are then run
        // as well.
        while (checks.TryDequeue(out var check))
            check();
        // The sorting is stable, so mistakes on the same line stay in the order in which they were
        // found.
        if (mistakes.Count > 0)
            throw new ContentException([.. mistakes.Distinct().OrderBy(mistake => mistake.File).ThenBy(mistake => mistake.Line)]);
    }

    static bool IsMadeFrom(Type generic, Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    /// <summary>
    /// A type that cannot be made must be named. Otherwise a map with a single entry names a type
    /// if the entry matches a fitting type, or starts with a capital and is no member. So with a
    /// member Size, "Size: 3" is a field, while a misspelt type such as "Sprit: {}" goes to Find
    /// and is reported as an unknown type.
    /// </summary>
    bool NamesItsType(ContentNode node, Type expected) =>
        !DesignerType.Of(expected).CanMake
        || (node.IsMap && node.Entries is [var only]
            && (Library.Types.Matches(only.Name, expected).Count > 0
                || (char.IsUpper(only.Name[0]) && DesignerType.Of(expected).Member(only.Name) is null)));

    object ReadList(ContentNode node, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // The array has its full length from the start, so an item that fails leaves a default
        // value in its place and the others keep their index.
        var items = Array.CreateInstance(itemType, node.Items.Count);
        foreach (var (index, item) in node.Items.Index())
            Attempt(item, () => items.SetValue(Read(item, itemType), index));
        // Since items is declared as Array, it is passed as one argument, the sequence that the
        // List constructor copies, and is not spread over the params array.
        return type.IsArray ? items : Activator.CreateInstance(type, items)!;
    }

    IDictionary ReadMap(ContentNode node, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // Key and value are both read before the entry is stored, so a failure in either leaves it
        // out; keys that read as equal overwrite each other and the last one stays.
        foreach (var entry in node.Entries)
            Attempt(entry.Value, () => map[Read(entry.Key, keyType)!] = Read(entry.Value, valueType));
        return map;
    }
}
