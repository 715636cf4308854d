namespace Engine;

/// <summary>Copies take the designer values of their original; references inside a tree point into the copy.</summary>
public static class Copies
{
    /// <summary>Puts a copy of an object tree or a template into the world, with the same local pose.</summary>
    public static SceneObject Copy(this SceneObject original, Transform? parent = null)
    {
        var copy = new Copier().CopyTree(original, parent);
        copy.EnterWorld();
        return copy;
    }

    /// <summary>The copy stands at its place before its components are created.</summary>
    public static SceneObject CopyAt(this SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = new Copier().CopyTree(original, parent);
        copy.Transform.SetPose(position, rotation);
        copy.EnterWorld();
        return copy;
    }

    /// <summary>Copies the component's whole object and returns its counterpart there.</summary>
    public static T CopyObject<T>(this T original, Transform? parent = null) where T : Component
    {
        var copier = new Copier();
        copier.CopyTree(original.SceneObject, parent).EnterWorld();
        return (T)copier.CopyValue(original)!;
    }

    /// <summary>A private copy of an asset, which its maker destroys. Other assets that it names stay shared.</summary>
    public static T Copy<T>(this T original) where T : Asset
    {
        var copy = (T)new Copier().CopyRecord(original);
        copy.AssetName = original.AssetName;
        copy.OnCopied(original);
        copy.OnLoaded();
        return copy;
    }
}
