namespace Zephlor.Pebblo;

/// <summary>What every tool with a beam owes to its targets.</summary>
static class Beaming
{
    /// <summary>Rests the beam on a target, or on none, for this frame. The one that it leaves is told first.</summary>
    public static void Move(ref IBeamTarget? current, IBeamTarget? next)
    {
        if (current != next && (current as Component).Exists())
            current.EndBeaming();
        current = next;
        next?.BeginBeaming();
    }
}
