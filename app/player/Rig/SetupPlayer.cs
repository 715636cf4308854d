/*
 * Applies the scene's settings once, in the first frame, to the rig and the floor menu that it
 * finds. Without a rig nothing is applied, not even to the menu; without a camera or a menu only
 * that part is left out.
 */
using Zephlor.Pebblo.UI;

namespace Zephlor.Pebblo;

/// <summary>Sets the rig up for one scene: what the child may do there, how far they see and what they hold.</summary>
public sealed class SetupPlayer : Component
{
    [Designer] bool allowMovement = true;
    [Designer] bool allowRotation = true;
    [Designer] float farPlaneDistance = 1000;
    [Designer] bool changeNearPlane;
    [Designer] float nearPlaneDistance = 0.3f;
    [Designer] bool enableWallChanger;
    [Designer] bool enableFloorWallChanger;
    [Designer] bool enableColorPicker;
    [Designer] bool enablePictureBrowser;
    [Designer] bool enablePainting;
    [Designer] bool enableInventory;
    [Designer] bool activateHandItem;
    [Designer] HandItem? activeHandItem;
    [Designer] bool deactivateAllHandItems = true;

    /// <summary>
    /// The field is set as well as the button, so a call that comes before the first frame is not
    /// undone when OnFirstFrame applies the field.
    /// </summary>
    public void EnableInventoryIcon(bool enable)
    {
        enableInventory = enable;
        Scenes.Find<FloorUI>()?.EnableInventoryButton(enable);
    }

    protected override void OnFirstFrame()
    {
        if (Scenes.Find<Player>() is not { } player)
            return;

        player.EnableMovement(allowMovement);
        player.Movement.AllowRotation = allowRotation;
        if (player.Movement.SceneObject.GetInChildren<Camera>() is { } camera)
        {
            camera.FarClip = farPlaneDistance;
            // Unless this is asked for, the camera keeps the near plane it has, while the far
            // plane is set in any case.
            if (changeNearPlane)
                camera.NearClip = nearPlaneDistance;
        }

        if (Scenes.Find<FloorUI>() is { } floor)
        {
            floor.EnableWallChangerButton(enableWallChanger);
            floor.EnablePictureBrowserButton(enablePictureBrowser);
            floor.EnableColorPickerButton(enableColorPicker);
            floor.EnableInventoryButton(enableInventory);
            floor.EnableFloorChangerButton(enableFloorWallChanger);
        }

        player.SetPaintingMode(enablePainting);
        // Activating wins over putting away. With both switches off, the child keeps whatever is
        // in hand; with activateHandItem on but no item chosen, the hand is emptied.
        if (activateHandItem)
            player.HandSelector.ActivateItem(activeHandItem);
        else if (deactivateAllHandItems)
            player.HandSelector.ActivateItem(null);
    }
}
