namespace Zephlor.Pebblo;

/// <summary>What every tool with a beam owes to its targets.</summary>
static class Beaming
{
    /// <summary>
    /// One frame of a tool: the beam shows while any button is held, and rests on what it points at, which is returned.
    /// The target that it leaves is told first.
    /// </summary>
    public static IBeamTarget? Step(IBeamTool tool, SceneObject beam, IBeamTarget? current)
    {
        if (VRInput.Instance is not { } input)
            return current;

        bool on = input.ControllerHandTrigger || input.ControllerIndexTrigger
            || input.TouchingController || input.ClickingController;
        beam.SetActive(on);
        var next = on && tool.raycast(out var hit, Physics.Unlimited, triggers: true) ? hit.Collider.Get<IBeamTarget>() : null;
        if (current != next && (current as Component).Exists())
            current.EndBeaming();
        next?.BeginBeaming();
        return next;
    }

    public static bool Cast(Transform from, out RaycastHit hit, float distance, LayerMask layers, bool triggers) =>
        Physics.Raycast(new Ray(from.Position, from.Forward), out hit, distance, layers, triggers);
}
