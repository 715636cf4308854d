/*
 * Copies the head pose last polled by VRInput into the object's local position and rotation every
 * frame, so the object moves relative to its parent.
 */
namespace Zephlor.Pebblo;

/// <summary>Moves its object with the headset's position tracker.</summary>
public sealed class TrackerMovement : Component
{
    [Designer(Required = true)] VRInput input = null!;

    Transform cachedTransform = null!;

    protected override void OnFirstFrame() => cachedTransform = Transform;

    protected override void OnFrame()
    {
        cachedTransform.LocalPosition = input.TrackerLocalPosition;
        cachedTransform.LocalRotation = input.TrackerLocalRotation;
    }
}
