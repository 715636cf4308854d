namespace Zephlor.Pebblo;

/// <summary>The origin of the controller's ray, with a dot where the ray hits.</summary>
public sealed class ControllerPointer : Component
{
    [Designer(Required = true)] Transform pointer = null!;
    [Designer] LayerMask traceLayer;

    bool activated = true;

    public bool IsActivated => activated;

    public void Activate(bool active)
    {
        activated = active;
        pointer.SceneObject.SetActive(active);
    }

    protected override void OnCreate() => activated = pointer.SceneObject.IsActiveSelf;

    protected override void OnFrame()
    {
        if (!activated)
            return;

        var ray = new Ray(Transform.Position, Transform.Forward);
        bool found = Physics.Raycast(ray, out var hit, Physics.Unlimited, traceLayer, triggers: false);
        pointer.SceneObject.SetActive(found);
        if (found)
            pointer.SetPose(hit.Point, Rotations.LookAlong(-ray.Direction));
    }
}
