using System.Buffers;

namespace Engine;

/// <summary>A borrowed copy of a list, for a walk during which the list may change.</summary>
readonly ref struct Snapshot<T>
{
    readonly T[] borrowed;

    public Snapshot(IReadOnlyList<T> list)
    {
        borrowed = ArrayPool<T>.Shared.Rent(list.Count);
        for (int i = 0; i < list.Count; i++)
            borrowed[i] = list[i];
        Items = borrowed.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(borrowed, clearArray: true);
}
