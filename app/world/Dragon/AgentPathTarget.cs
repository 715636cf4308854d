namespace Zephlor.Pebblo;

/// <summary>Marks a dragon's target whose route over the ground ends somewhere else.</summary>
public sealed class AgentPathTarget : Component
{
    /// <summary>Without one, the agent is given no new destination.</summary>
    [Designer] public Transform? Point;
}
