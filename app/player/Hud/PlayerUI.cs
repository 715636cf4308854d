using KorvaneGames;

namespace Zephlor.Pebblo.UI;

/// <summary>The HUD that travels with the rig. Its state says which large panel is open; small ones are just switched.</summary>
public sealed partial class PlayerUI : StateMachine
{
    [Designer(Required = true)] ColorPaletteUI colorPalette = null!;
    [Designer(Required = true)] InventoryUI inventory = null!;
    [Designer(Required = true)] WallChangerUI wallChangerUI = null!;
    [Designer(Required = true)] WallChangerUI floorChangerUI = null!;
    [Designer(Required = true)] Text notification = null!;
    [Designer(Required = true)] TutorialUI tutorial = null!;
    [Designer] float notificationTime = 5;
    [Designer(Required = true)] Player player = null!;
    [Designer(Required = true)] Image usingItemIcon = null!;
    [Designer(Required = true)] StarCollectorUI starCollector = null!;
    [Designer(Required = true)] TaskIconUI taskIcon = null!;
    [Designer(Required = true)] UIMenuBase photoViewer = null!;
    [Designer(Required = true)] SceneObject colorPicker = null!;
    [Designer(Required = true)] UIMenuBase picBrowser = null!;

    public InventoryUI Inventory => inventory;
    public bool IsInventoryActivated => inventory.SceneObject.IsActiveSelf;

    public bool HasOpenWindow =>
        IsInventoryActivated || CurrentState is Wallchanger or Floorchanger or PhotoViewer or PictureBrowser;

    public void ShowWallChanger(bool show) => showPanel<Wallchanger>(show);

    public void ShowFloorChanger(bool show) => showPanel<Floorchanger>(show);

    public void ShowPhotoViewer(bool show) => showPanel<PhotoViewer>(show);

    public void ShowPicBrowser(bool show) => showPanel<PictureBrowser>(show);

    public void ShowTutorial() => GotoState<Tutorial>();

    public void ToggleWallCHangerVisibility() => toggleWithColorPicker<Wallchanger>();

    public void ToggleFloorCHangerVisibility() => toggleWithColorPicker<Floorchanger>();

    public void TogglePhotoViewer() => ShowPhotoViewer(CurrentState is not PhotoViewer);

    public void TogglePicBrowser() => ShowPicBrowser(CurrentState is not PictureBrowser);

    public void ShowInventory(bool show)
    {
        inventory.SceneObject.SetActive(show);
        if (show)
            inventory.RefreshItems();
    }

    public void ToggleInventoryVisibility() => ShowInventory(!IsInventoryActivated);

    public void ShowColorPalette(bool show) => colorPalette.SceneObject.SetActive(show);

    public void ToggleColorPaletteVisibility() => ShowColorPalette(!colorPalette.SceneObject.IsActiveSelf);

    public void ShowColorPicker(bool show) => colorPicker.SetActive(show);

    public void ToggleColorPicker() => ShowColorPicker(!colorPicker.IsActiveSelf);

    public void ShowStarCollector(bool show, bool beat)
    {
        starCollector.SceneObject.SetActive(show);
        starCollector.Beat(beat);
        starCollector.UpdateStars();
    }

    public void ShowNotification(string text) => StartRoutine(notify(text));

    // Not on creation: the rig's own arrival has to come first.
    protected override void OnFirstFrame() => Scenes.Loaded += onSceneLoaded;

    protected override void OnFrame()
    {
        bool isUsing = player.CurrentState is Player.UsingItem;
        var sprite = isUsing ? player.CurrentUsingItem?.GetItemTemplate()?.Sprite : null;
        usingItemIcon.Sprite = sprite;
        usingItemIcon.SceneObject.SetActive(sprite.Exists());
        if (isUsing && IsInventoryActivated)
            ShowInventory(false);
    }

    protected override void OnDestroy() => Scenes.Loaded -= onSceneLoaded;

    void onSceneLoaded(Scene scene)
    {
        ShowStarCollector(false, false);
        taskIcon.Sprite = null;
    }

    void showPanel<T>(bool show) where T : State => GotoState(show ? typeof(T) : typeof(Default));

    void toggleWithColorPicker<T>() where T : State
    {
        showPanel<T>(CurrentState is not T);
        ShowColorPicker(CurrentState is T);
    }

    IEnumerator notify(string text)
    {
        notification.SceneObject.SetActive(true);
        notification.Value = text;
        yield return Wait.Seconds(notificationTime);
        notification.SceneObject.SetActive(false);
    }
}
