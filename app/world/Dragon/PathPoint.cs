namespace Zephlor.Pebblo;

/// <summary>A place to which the ring's beam can send the dragon.</summary>
public sealed class PathPoint : Component, IBeamTarget
{
    Transform cachedTransform = null!;

    Transform IBeamTarget.Transform => cachedTransform;

    public void BeginBeaming() { }

    public void EndBeaming() { }

    protected override void OnCreate() => cachedTransform = Transform;
}
