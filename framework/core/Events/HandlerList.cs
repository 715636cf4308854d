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

    int PlaceOf(T handler) => FindIndex(other => ReferenceEquals(other, handler));
}
