namespace Engine;

/// <summary>
/// The running components of one kind, in the order in which they were enabled. Components may come and go during a
/// walk: newcomers wait for the next one. A walk allocates nothing.
/// </summary>
public sealed class Roster<T> : IRoster where T : class
{
    readonly List<(Component Component, T Member, int Run)> entries = [];
    int walks;
    bool hasStaleEntries;

    internal Roster() { }

    /// <summary>Calls every member, logging any error.</summary>
    public void Visit(Action<T> call)
    {
        foreach (var member in this)
            Guarded.Call(member, call);
    }

    public void Visit<TArgument>(TArgument argument, Action<T, TArgument> call)
    {
        foreach (var member in this)
            Guarded.Call(member, argument, call);
    }

    public Walk GetEnumerator()
    {
        if (hasStaleEntries)
            DropStaleEntries();
        walks++;
        return new Walk(this);
    }

    void IRoster.Add(Component component) => Add(component);

    internal void Add(Component component)
    {
        if (entries.Count == entries.Capacity)
            DropStaleEntries();
        entries.Add((component, (T)(object)component, component.Run));
    }

    public void DropStaleEntries()
    {
        if (walks > 0)
            return;

        entries.RemoveAll(static entry => entry.Run != entry.Component.Run);
        hasStaleEntries = false;
    }

    public struct Walk(Roster<T> roster) : IDisposable
    {
        readonly int end = roster.entries.Count;
        int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                var (component, member, run) = roster.entries[next++];
                if (run == component.Run)
                {
                    Current = member;
                    return true;
                }
                roster.hasStaleEntries = true;
            }
            return false;
        }

        public readonly void Dispose() => roster.walks--;
    }
}

interface IRoster
{
    void Add(Component component);

    void DropStaleEntries();
}
