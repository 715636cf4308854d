namespace Engine;

/// <summary>An asset whose file may name objects of whichever scene uses it, by paths that start at its host.</summary>
public interface IHostedAsset
{
    SceneReferences SceneReferences { get; }
}

/// <summary>The designer members of a hosted asset that wait for a host.</summary>
public sealed class SceneReferences(Asset asset)
{
    static readonly object Unbound = new();

    readonly List<Reference> references = [];

    /// <summary>Reports the paths that lead nowhere from the object that is being read.</summary>
    public void Check(ContentReader reader)
    {
        foreach (var (member, path) in references)
            reader.Attempt(path, () => reader.Read(path, member.Type));
    }

    /// <summary>
    /// Sets the members to what their paths find from a host. A path that finds nothing gives null. A member that was given
    /// another value since it was last bound keeps that value, unless it is an object that has since been destroyed.
    /// </summary>
    public void Bind(SceneObject host)
    {
        var reader = new ContentReader(World.Current.Content) { Owner = host };
        reader.Roots.AddRange(Scenes.Roots);
        foreach (var reference in references)
        {
            var (member, path) = reference;
            object? now = member.Get(asset);
            bool arrived = reference.Bound != Unbound && !ReferenceEquals(now, reference.Bound);
            if (arrived && now is not EngineObject { IsDestroyed: true })
                continue;

            member.Set(asset, null);
            reader.Attempt(path, () => member.Set(asset, reader.Read(path, member.Type)));
            reference.Bound = member.Get(asset);
        }
    }

    internal void Add(DesignerMember member, ContentNode path) => references.Add(new(member, path));

    sealed record Reference(DesignerMember Member, ContentNode Path)
    {
        /// <summary>What the member was given when it was last bound.</summary>
        public object? Bound { get; set; } = Unbound;
    }
}
