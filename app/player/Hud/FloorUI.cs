namespace Zephlor.Pebblo.UI;

/// <summary>The menu at the child's feet, everywhere but in the main menu. Each scene chooses its buttons.</summary>
public sealed class FloorUI : Component
{
    [Designer(Required = true)] Player player = null!;
    [Designer] SceneObject? mainPanel;
    [Designer] public SceneObject? paletteButton;
    [Designer] public SceneObject? exitButton;
    [Designer(Required = true)] SceneObject inventoryButton = null!;
    [Designer(Required = true)] SceneObject wallChangerButton = null!;
    [Designer(Required = true)] SceneObject floorChangerButton = null!;
    [Designer(Required = true)] SceneObject colorPickerButton = null!;
    [Designer(Required = true)] SceneObject pictureBrowser = null!;

    public void EnableInventoryButton(bool enable) => inventoryButton.SetActive(enable);

    public void EnableWallChangerButton(bool enable) => wallChangerButton.SetActive(enable);

    public void EnableFloorChangerButton(bool enable) => floorChangerButton.SetActive(enable);

    public void EnablePictureBrowserButton(bool enable) => pictureBrowser.SetActive(enable);

    public void EnableColorPickerButton(bool enable) => colorPickerButton.SetActive(enable);

    public void ToggleGameObjectActive(SceneObject obj) => obj.SetActive(!obj.IsActiveSelf);

    public void ExitToMainMenu() => player.LoadMainMenu();

    protected override void OnCreate()
    {
        Scenes.Loaded += check;
        check(Scenes.Active);
    }

    protected override void OnDestroy() => Scenes.Loaded -= check;

    void check(Scene scene)
    {
        if (GameState.Instance is { } game)
            mainPanel.OrNull()?.SetActive(!game.IsInitState() && !game.IsMainMenuState());
    }
}
