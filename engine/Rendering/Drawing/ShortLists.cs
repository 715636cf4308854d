namespace Engine;

/// <summary>Keeps short lists sorted without allocating.</summary>
static class ShortLists
{
    /// <summary>Puts an item after all whose key is not greater.</summary>
    public static void InsertInOrder<T, TContext, TKey>(
        this List<T> list, T item, TContext context, Func<T, TContext, TKey> keyOf)
        where TKey : IComparable<TKey>
    {
        var key = keyOf(item, context);
        int place = list.Count;
        while (place > 0 && keyOf(list[place - 1], context).CompareTo(key) > 0)
            place--;
        list.Insert(place, item);
    }
}
