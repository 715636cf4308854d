using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

// The child either moves about or holds an item to use on something. Input goes to whichever state is current.
public sealed partial class Player
{
    /// <summary>The item in use, or the last one that was.</summary>
    public ItemInstance? CurrentUsingItem { get; private set; }

    PlayerBaseState Listener => (PlayerBaseState)CurrentState;

    /// <summary>A hand tool is simply taken in hand. Anything else waits for a double click on what it is meant for.</summary>
    public void StartUsingItem(ItemInstance itemInstance)
    {
        if (itemInstance.GetItemTemplate() is HandItem tool)
            handSelector.ActivateItem(tool);
        else
            GotoState<UsingItem>(itemInstance);
    }

    public void StopUsing()
    {
        if (CurrentState is UsingItem)
            GotoState<Moving>();
    }

    protected override void OnEnable()
    {
        vrInput.OnDoubleClick += vrInput_OnClick;
        vrInput.OnSwipe += vRInput_OnSwipe;
        vrInput.OnDown += VrInput_OnDown;
        vrInput.OnUp += VrInput_OnUp;
        vrInput.OnCancel += VrInput_OnCancel;
    }

    protected override void OnDisable()
    {
        vrInput.OnDoubleClick -= vrInput_OnClick;
        vrInput.OnSwipe -= vRInput_OnSwipe;
        vrInput.OnDown -= VrInput_OnDown;
        vrInput.OnUp -= VrInput_OnUp;
        vrInput.OnCancel -= VrInput_OnCancel;
    }

    void vrInput_OnClick() => Listener.vrInput_OnClick();

    void vRInput_OnSwipe(VRInput.SwipeDirection direction) => Listener.vRInput_OnSwipe(direction);

    void VrInput_OnDown() => Listener.VrInput_OnDown();

    void VrInput_OnUp() => Listener.VrInput_OnUp();

    void VrInput_OnCancel() => Listener.vrInput_OnCancel();

    public class PlayerBaseState : State
    {
        public Player Player => (Player)Owner;

        public virtual void VrInput_OnUp() { }

        public virtual void VrInput_OnDown() { }

        public virtual void vRInput_OnSwipe(VRInput.SwipeDirection direction) { }

        /// <summary>A double click: single ones never reach the rig.</summary>
        public virtual void vrInput_OnClick() { }

        public virtual void vrInput_OnCancel() { }
    }

    [DefaultState]
    public sealed class Moving : PlayerBaseState
    {
        public override void OnStateBegin(State? prevState) => Player.EnableMovement(true);

        public override void OnStateEnd(State nextState) => Player.EnableMovement(false);
    }

    /// <summary>Its data is the item instance.</summary>
    public sealed class UsingItem : PlayerBaseState
    {
        ItemInstance? usingItem;

        public override void OnStateBegin(State? prevState)
        {
            Player.usableRaycaster.UsingItem = Player.CurrentUsingItem = usingItem = Data as ItemInstance;
            Player.usableRaycaster.Enabled = true;
        }

        public override void OnStateEnd(State nextState)
        {
            Player.usableRaycaster.Enabled = false;
            Player.usableRaycaster.UsingItem = usingItem = null;
        }

        public override void vrInput_OnClick()
        {
            if (usingItem is { } item && Player.usableRaycaster.TryUse())
            {
                var bag = Player.Template.Inventory.DefaultBag;
                if (item.GetItemTemplate().ConsumptionType == ItemConsumptionType.Consumable)
                    bag.RemoveConsumableItem(item, 1);
                else
                    bag.RemoveNonConsumableItem(item);
            }
            Player.GotoState<Moving>();
        }
    }
}
