namespace KorvaneGames.GameFramework;

/// <summary>An asset that a database finds by its id.</summary>
public abstract class DatabaseRecord : Asset
{
    public abstract int Id { get; set; }
}
