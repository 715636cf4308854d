/// <summary>The way from a flat screen back to the title.</summary>
public sealed class CommonUI : Component
{
    [Designer, SceneName] string mainMenuVR = "MainMenu_VR";

    public void OnBackToMainMenuClick() => Scenes.LoadInBackground(mainMenuVR);
}
