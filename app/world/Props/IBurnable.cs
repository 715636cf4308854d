namespace Zephlor.Pebblo;

/// <summary>Something that the dragon's fire sets alight. It shares its object with its collider.</summary>
public interface IBurnable
{
    /// <summary>Called in every frame in which the fire reaches it.</summary>
    void StartBurning();
}
