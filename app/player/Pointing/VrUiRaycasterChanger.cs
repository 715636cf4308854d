/*
 * Each frame one transform is picked as the source of the ray and given to the input module, the
 * movement tracer and the gaze pointer alike, so that they aim along the same line. The choice is
 * made anew in each frame, with no state kept here.
 */
using Kits.Headset;

namespace Zephlor.Pebblo;

/// <summary>Chooses the pointer's source: the hand controller while one is active, or else the head, with dwell.</summary>
public sealed class VrUiRaycasterChanger : Component
{
    [Designer(Required = true)] BasicLookInputModule _inputModule = null!;
    [Designer(Required = true)] VRInput _vrInput = null!;
    [Designer(Required = true)] VrMovement _movement = null!;
    [Designer(Required = true)] Transform defaultRayTransform = null!;
    [Designer(Required = true)] ControllerPointer controllerPointer = null!;

    protected override void OnFrame()
    {
        bool inHand = _vrInput.IsLeftControllerActive || _vrInput.IsRightControllerActive;
        var ray = inHand ? controllerPointer.Transform : defaultRayTransform;

        _inputModule.UseTimedGaze = !inHand;
        _inputModule.RayTransform = _movement.TracerTransform = ray;
        GazePointer.Instance?.RayTransform = ray;
        // Compared first, so that Activate is not called while the pointer is already in the
        // wanted state.
        if (controllerPointer.IsActivated != inHand)
            controllerPointer.Activate(inHand);
    }
}
