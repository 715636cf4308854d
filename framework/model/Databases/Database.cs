namespace KorvaneGames.GameFramework;

/// <summary>A list of records to look things up in. Destroyed records count as absent.</summary>
public class Database<T> : Asset where T : DatabaseRecord
{
    [Designer] protected int idCount;
    [Designer] List<T?>? items;

    IEnumerable<T> Present => items?.Where(item => item.Exists()).Cast<T>() ?? [];

    public T? GetItemByID(int id)
    {
        if (items is null)
            Log.Error("Items == NULL");
        return Present.FirstOrDefault(item => item.Id == id);
    }

    /// <summary>The records of exactly this type: those of a derived one do not count.</summary>
    public T[]? GetAllItemsOfType(Type? type) =>
        type is null || items is null ? null : [.. Present.Where(item => item.GetType() == type)];

    public T[] GetAllItemsThatContainsText(string text) =>
        [.. Present.Where(item => item.ToString().ToLowerInvariant().Contains(text.ToLowerInvariant()))];
}
