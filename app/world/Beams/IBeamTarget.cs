namespace Zephlor.Pebblo;

/// <summary>Something that answers a hand tool's beam. It shares its object with the collider that the beam hits.</summary>
public interface IBeamTarget
{
    /// <summary>Called in every frame in which the beam is on it.</summary>
    void BeginBeaming();

    /// <summary>Called once, when the beam has left.</summary>
    void EndBeaming();

    Transform Transform { get; }
}
