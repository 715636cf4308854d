namespace Zephlor.Pebblo.UI;

/// <summary>The dragon's two buttons: one wakes it, and shows while it sleeps; the other sends it up.</summary>
public sealed class DragonControlUI : Component
{
    [Designer(Required = true)] Dragon dragon = null!;
    [Designer(Required = true)] Button wakeUpButton = null!;
    [Designer(Required = true)] Button flyButton = null!;

    public void ActivateFlyButton(bool activate) => flyButton.SceneObject.SetActive(activate);

    protected override void OnFrame() => wakeUpButton.SceneObject.SetActive(dragon.IsSleeping() && !dragon.IsAwaking());
}
