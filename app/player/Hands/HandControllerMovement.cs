namespace Zephlor.Pebblo;

/// <summary>Carries one hand's controller model, and shows it only while that hand's controller is in use.</summary>
public sealed class HandControllerMovement : Component
{
    [Designer(Required = true)] VRInput input = null!;
    [Designer(Required = true)] SceneObject model = null!;
    [Designer] HandControllerType type;

    Transform cachedTransform = null!;

    protected override void OnFirstFrame() => cachedTransform = Transform;

    protected override void OnFrame()
    {
        var (isActive, position, rotation) = type == HandControllerType.Right
            ? (input.IsRightControllerActive, input.RightControllerLocalPosition, input.RightControllerLocalRotation)
            : (input.IsLeftControllerActive, input.LeftControllerLocalPosition, input.LeftControllerLocalRotation);

        model.SetActive(isActive);
        if (isActive)
            (cachedTransform.LocalPosition, cachedTransform.LocalRotation) = (position, rotation);
    }
}
