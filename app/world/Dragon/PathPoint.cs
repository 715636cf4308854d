namespace Zephlor.Pebblo;

/// <summary>A place to which the ring's beam can send the dragon.</summary>
public sealed class PathPoint : Component, IBeamTarget
{
    public void BeginBeaming() { }

    public void EndBeaming() { }
}
