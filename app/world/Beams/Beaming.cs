namespace Zephlor.Pebblo;

/// <summary>What every tool with a beam owes to its targets.</summary>
static class Beaming
{
    /// <summary>One frame of a tool: the beam shows while any button is held, and rests on what it points at.</summary>
    public static void Step(SceneObject beam, Transform from, LayerMask layers, ref IBeamTarget? current)
    {
        if (VRInput.Instance is not { } input)
            return;

        bool on = input.ControllerHandTrigger || input.ControllerIndexTrigger
            || input.TouchingController || input.ClickingController;
        beam.SetActive(on);
        var struck = on && Cast(from, out var hit, Physics.Unlimited, layers, triggers: true) ? hit.Collider : null;
        Move(ref current, struck?.Get<IBeamTarget>());
    }

    public static bool Cast(Transform from, out RaycastHit hit, float distance, LayerMask layers, bool triggers) =>
        Physics.Raycast(new Ray(from.Position, from.Forward), out hit, distance, layers, triggers);

    /// <summary>Rests the beam on a target, or on none, for this frame. The one that it leaves is told first.</summary>
    static void Move(ref IBeamTarget? current, IBeamTarget? next)
    {
        if (current != next && (current as Component).Exists())
            current.EndBeaming();
        current = next;
        next?.BeginBeaming();
    }
}
