namespace KorvaneGames.Common;

/// <summary>Hands out ids, those given back first, the one freed longest ago before the others.</summary>
public sealed class IntegerIndex(ulong startValue = 0)
{
    readonly Queue<ulong> _free = [];
    ulong _index = startValue;

    public ulong CurrentIndex => _index;
    public bool MaximumReached => _index == ulong.MaxValue;

    public ulong Get() =>
        _free.TryDequeue(out ulong id) ? id
        : MaximumReached ? throw new IndexOutOfRangeException("There are no more ids")
        : _index++;

    public void Free(ulong id) => _free.Enqueue(id);

    public bool IsIndexFree(ulong id) => id >= _index || _free.Contains(id);
}
