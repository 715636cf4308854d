namespace Kits.Headset;

/// <summary>The mark where the pointer rests. It keeps its size in the view and swells on what can be pressed.</summary>
public sealed class GazePointer : Component
{
    const float SwollenSize = 1.7f;
    const float SwellPerSecond = 8;

    [Designer(Required = true)] TrackedHead head = null!;

    /// <summary>The visible part, made as it should look from a metre away.</summary>
    [Designer(Required = true)] Transform mark = null!;

    /// <summary>A ray 1 m long, which is stretched from the hand to the mark.</summary>
    [Designer] Transform? beam;

    RaycastResult rest;
    float size = 1;

    public static GazePointer? Instance { get; private set; }

    [Designer(Required = true)] public Transform RayTransform { get; set; } = null!;

    /// <summary>How far a resting gaze has come towards pressing: 0 when idle, 1 when it presses.</summary>
    public float SelectionProgress { get; set; }

    /// <summary>The pointer rests on a panel or on a thing that answers it, which would take a click meant for the ground.</summary>
    public bool RestsOnTarget => rest.SceneObject.Exists();

    internal void RestOn(RaycastResult hit) => rest = hit;

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable() => Instance = Instance == this ? null : Instance;

    protected override void OnLateFrame()
    {
        var eyes = head.Transform;
        var target = rest.SceneObject.OrNull();
        var point = target is null ? eyes.Position + eyes.Forward * head.FocusDistance : rest.WorldPosition;
        bool takesPress = (PointerMessage.Click.ReceiverFor(target) ?? PointerMessage.Down.ReceiverFor(target)) is not null;
        size = Maths.MoveTowards(size, takesPress ? SwollenSize : 1, SwellPerSecond * Time.RealDelta);

        // Held no farther than a metre, the mark is safe from the far clip plane and from sinking into a slope.
        float distance = Math.Min(Vector3.Distance(eyes.Position, point) * 0.9f, 1);
        mark.SceneObject.SetActive(!HeadsetRuntime.IsInDialog);
        mark.SetPose(eyes.Position + (point - eyes.Position).Normalised() * distance, eyes.Rotation);
        mark.LocalScale = new Vector3(size * distance);
        if (beam.Exists())
            beam.LocalScale = beam.LocalScale with { Z = Vector3.Distance(RayTransform.Position, point) };
    }
}
