/*
 * Copies an object tree in two passes: the first makes a blank counterpart of each scene object,
 * transform and component and records the pairs, the second fills in the components' designer
 * values. A reference to a recorded original becomes its counterpart on the way. The pairs last as
 * long as the instance, so a caller can still look up counterparts once the copy is made.
 */
namespace Engine;

/// <summary>Makes one copy, remembering the counterpart of everything in it.</summary>
sealed class Copier
{
    readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);

    public SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = CopyBare(original, parent);
        // Values wait until the whole tree has counterparts, as a component may refer to one
        // further down. If the parent is the original itself, the new copy hangs in this tree too,
        // but its objects are not keys and are passed over.
        foreach (var component in original.Tree().Where(counterparts.ContainsKey).SelectMany(member => member.Components))
            CopyDesignerValues(component, counterparts[component]);
        return copy;
    }

    public object CopyRecord(object original)
    {
        object copy = Blank(original);
        CopyDesignerValues(original, copy);
        return copy;
    }

    /// <summary>
    /// The order of cases matters: counterparts are looked up before the engine object case, so
    /// references within the tree are redirected while those to objects outside stay shared.
    /// </summary>
    public object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        _ when counterparts.TryGetValue(value, out object? counterpart) => counterpart,
        EngineObject => value,
        DesignerEventBase designerEvent => designerEvent.CopyWith(this),
        IList list => CopyList(list),
        IDictionary map => CopyMap(map),
        _ => DesignerType.Of(value.GetType()).IsSharedValue ? value : CopyRecord(value),
    };

    SceneObject CopyBare(SceneObject original, Transform? parent)
    {
        // Taken before the copy exists, which would otherwise be among the children when the
        // original is also the parent.
        var children = original.Transform.Children.ToArray();
        var copy = new SceneObject(original.Name, parent, original.IsActiveSelf);
        (copy.Tag, copy.Layer, copy.Origin) = (original.Tag, original.Layer, original.Origin);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        counterparts[original] = copy;
        counterparts[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
            copy.Add((Component)Blank(component));
        foreach (var child in children)
            CopyBare(child.SceneObject, copy.Transform);
        return copy;
    }

    /// <summary>
    /// Recorded before any value is copied, so a record that leads back to itself finds its
    /// counterpart instead of recursing without end.
    /// </summary>
    object Blank(object original) => counterparts[original] = DesignerType.Of(original.GetType()).Make();

    void CopyDesignerValues(object original, object copy)
    {
        foreach (var member in DesignerType.Of(original.GetType()).Members)
            member.Set(copy, CopyValue(member.Get(original)));
    }

    IList CopyList(IList list)
    {
        var copy = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType(), list)!);
        for (int i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);
        return copy;
    }

    IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
            copy[entry.Key] = CopyValue(entry.Value);
        return copy;
    }
}
