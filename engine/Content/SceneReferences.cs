namespace Engine;

/// <summary>An asset whose file may name objects of whichever scene uses it, by paths that start at its host.</summary>
public interface IHostedAsset
{
    SceneReferences SceneReferences { get; }
}

/// <summary>The designer members of a hosted asset that wait for a host.</summary>
public sealed class SceneReferences(Asset asset)
{
    readonly List<(DesignerMember Member, ContentNode Path)> references = [];

    /// <summary>Reports the paths that lead nowhere from the object that is being read.</summary>
    public void Check(ContentReader reader)
    {
        foreach (var (member, path) in references)
            reader.Attempt(path, () => reader.Read(path, member.Type));
    }

    /// <summary>Sets the members to what their paths find from a host. A path that finds nothing gives null.</summary>
    public void Bind(SceneObject host)
    {
        var reader = new ContentReader(World.Current.Content) { Owner = host };
        reader.Roots.AddRange(Scenes.Roots);
        foreach (var (member, path) in references)
        {
            member.Set(asset, null);
            reader.Attempt(path, () => member.Set(asset, reader.Read(path, member.Type)));
        }
    }

    internal void Add(DesignerMember member, ContentNode path) => references.Add((member, path));
}
