using System.Buffers;

namespace KorvaneGames;

/// <summary>The handlers of one event bus, told apart by identity.</summary>
sealed class HandlerList<T> : List<T> where T : class
{
    public void AddOnce(T handler)
    {
        if (PlaceOf(handler) < 0)
            Add(handler);
    }

    public void RemoveIfPresent(T handler)
    {
        if (PlaceOf(handler) is >= 0 and var place)
            RemoveAt(place);
    }

    /// <summary>
    /// Calls each handler that was registered when the walk began and still is at its turn, once. Handlers may come and go
    /// while they are called: one that comes waits for the next walk, one that goes is not called.
    /// </summary>
    public void Walk<TCall>(bool newestFirst, TCall call, Action<TCall, T> invoke)
    {
        int count = Count;
        var taken = ArrayPool<T>.Shared.Rent(count);
        CopyTo(taken);
        try
        {
            for (int step = 0; step < count; step++)
                if (taken[newestFirst ? count - 1 - step : step] is var handler && PlaceOf(handler) >= 0)
                    invoke(call, handler);
        }
        finally
        {
            ArrayPool<T>.Shared.Return(taken, clearArray: true);
        }
    }

    int PlaceOf(T handler)
    {
        for (int i = 0; i < Count; i++)
            if (ReferenceEquals(this[i], handler))
                return i;
        return -1;
    }
}
