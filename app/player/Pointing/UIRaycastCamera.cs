namespace Zephlor.Pebblo.UI;

/// <summary>Marks the camera that world-space canvases use for their raycasts.</summary>
public sealed class UIRaycastCamera : Component
{
    [Designer] Camera? raycastCamera;

    public Camera? Camera => raycastCamera;

    protected override void OnCreate() => raycastCamera = raycastCamera.OrNull() ?? Get<Camera>();
}
