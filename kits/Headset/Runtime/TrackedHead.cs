namespace Kits.Headset;

/// <summary>Turns its object with the head. Its parent is the tracking space. While it runs, the mouse is captured.</summary>
public sealed class TrackedHead : Component, IHeadsetView
{
    bool IHeadsetView.IsShowing => HeadsetRuntime.IsVrOn;

    internal const float FarFocus = 100;

    /// <summary>The solid things on which the eyes can rest, besides whatever answers the pointer.</summary>
    [Designer] LayerMask focusLayers = LayerMask.All;

    /// <summary>The triggers on which the eyes rest as they do on solid things.</summary>
    [Designer] LayerMask focusTriggerLayers;

    readonly PointerEventData gaze = new();
    readonly List<RaycastResult> results = [];

    /// <summary>How far away the centre of the view rested at the start of this frame. The controller points there.</summary>
    public float FocusDistance { get; private set; } = FarFocus;

    protected override void OnEnable() => Follow(HeadsetRuntime.Head.Rotation);

    internal void Follow(Quaternion rotation) => Transform.LocalRotation = rotation;

    internal float Focus()
    {
        var ray = new Ray(Transform.Position, Transform.Forward);
        gaze.WorldRay = ray;
        UiEvents.RaycastAll(gaze, results);

        // The pointer passes through scenery, so whatever would answer it comes first. A wall that merely stops it does not.
        if (results is [{ SceneObject: { } foremost }, ..] && !focusTriggerLayers.Contains(foremost.Layer))
            return FocusDistance = results[0].Distance;

        float solid = Physics.Raycast(ray, out var hit, FarFocus, focusLayers, triggers: false) ? hit.Distance : FarFocus;
        return FocusDistance = Physics.Raycast(ray, out hit, solid, focusTriggerLayers) ? hit.Distance : solid;
    }
}
