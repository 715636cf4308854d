namespace Zephlor.Pebblo;

public enum PlayerStartType { Default, Playhouse }

/// <summary>Marks where the child arrives in a scene, and facing which way.</summary>
public sealed class PlayerStart : Component
{
    [Designer] PlayerStartType type;

    public PlayerStartType Type => type;
}
