using KorvaneGames;

namespace Zephlor.Pebblo;

/// <summary>The rig that stands for the child in every scene: it arrives, moves, collects items and uses them.</summary>
public sealed partial class Player : StateMachine
{
    [Designer(Required = true)] CharacterTemplate template = null!;
    [Designer(Required = true)] HandItemSelector handSelector = null!;
    [Designer(Required = true)] UsableRaycaster usableRaycaster = null!;
    [Designer(Required = true)] VRInput vrInput = null!;
    [Designer] InventoryRestrictionInfo[] restrictions = [];
    [Designer] AudioClip? itemCollectedSound;
    [Designer] DesignerEvent onItemCollected = new();

    public HandItemSelector HandSelector => handSelector;

    protected override void InitMachine()
    {
        base.InitMachine();
        templateInstance ??= createTemplateInstance();
        usableRaycaster.Enabled = false;
    }

    protected override void OnDestroy() => templateInstance?.DestroyNow();
}
