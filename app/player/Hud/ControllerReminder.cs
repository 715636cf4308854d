namespace Zephlor.Pebblo.UI;

/// <summary>Shows how to pick the controller up for as long as it is put away together with a tool.</summary>
public sealed class ControllerReminder : Component
{
    [Designer(Required = true)] VRInput input = null!;
    [Designer(Required = true)] HandItemSelector tools = null!;
    [Designer(Required = true)] SceneObject card = null!;

    protected override void OnFrame() =>
        card.SetActive(tools.ActivatedItem.Exists() && !input.IsLeftControllerActive && !input.IsRightControllerActive);
}
