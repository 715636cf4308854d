using KorvaneGames.GameFramework;
using Zephlor.Pebblo.UI;

namespace Workbench;

// The floor menu and the bag.
public sealed partial class Pilot
{
    static PlayerUI Hud => Scenes.Find<PlayerUI>() ?? throw new PilotException("There is no HUD");

    /// <summary>Looks down and presses Home, Bag, Walls, Floor, Colours, Frame or Gallery.</summary>
    public void PressOnFloor(string button) => Press(PartOf(Hud.SceneObject.Find("FloorMenu")!, button));

    public void OpenInventory()
    {
        if (!Hud.IsInventoryActivated)
            PressOnFloor("Bag");
    }

    /// <summary>Opens the bag, leafs to an item such as <c>items/key</c>, clicks on it and waits until it is in hand.</summary>
    public void ChooseItem(string path)
    {
        OpenInventory();
        var item = World.Current.Content.Load<Item>(path);
        var strip = Hud.Inventory.SceneObject;
        var entry = strip.GetAllInChildren<InventoryItemUI>().Find(each => each.ItemInstance?.GetItemTemplate() == item)
            ?? throw new PilotException($"The bag shows no {item}");

        var list = strip.GetInChildren<Kits.SnapList.SnappingList>()!;
        int page = entry.Transform.Parent!.Children.ToList().IndexOf(entry.Transform);
        while (list.Page != page)
            Press(PartOf(strip, list.Page < page ? "Next" : "Previous"));
        PressUntil(entry.SceneObject, () => !Hud.IsInventoryActivated, $"close the bag with {item} in hand");
        play.Step();
    }

    /// <summary>Takes an item out of the bag and double-clicks on a thing that is in sight.</summary>
    public void UseItem(string path, SceneObject on)
    {
        ChooseItem(path);
        LookAt(on);
        DoubleClick();
    }

    public void UseItem(string path, string on) => UseItem(path, Find(on));

    static SceneObject PartOf(SceneObject panel, string name) =>
        panel.Tree().Find(each => each.Name == name) ?? throw new PilotException($"{panel.Path} has no {name}");
}
