namespace Zephlor.Pebblo.UI;

// One state for each large panel, so that opening one closes the other.
public sealed partial class PlayerUI
{
    public class PlayerUiBaseState : State
    {
        public PlayerUI UI => (PlayerUI)Owner;
    }

    [DefaultState]
    public sealed class Default : PlayerUiBaseState
    {
        public override void OnStateBegin(State? prevState)
        {
            UI.notification.SceneObject.SetActive(false);
            UI.ShowColorPalette(false);
            UI.ShowInventory(false);
            UI.ShowStarCollector(false, false);
            UI.taskIcon.ShowCounter = false;
            UI.wallChangerUI.SceneObject.SetActive(false);
            UI.ShowColorPicker(false);
            UI.floorChangerUI.SceneObject.SetActive(false);
            UI.tutorial.StopTutorial();
        }
    }

    public sealed class Wallchanger : PlayerUiBaseState
    {
        public override void OnStateBegin(State? prevState) => UI.wallChangerUI.SceneObject.SetActive(true);

        public override void OnStateEnd(State nextState) => UI.wallChangerUI.SceneObject.SetActive(false);
    }

    public sealed class Floorchanger : PlayerUiBaseState
    {
        public override void OnStateBegin(State? prevState) => UI.floorChangerUI.SceneObject.SetActive(true);

        public override void OnStateEnd(State nextState) => UI.floorChangerUI.SceneObject.SetActive(false);
    }

    public sealed class PhotoViewer : PlayerUiBaseState
    {
        public override void OnStateBegin(State? prevState) => UI.photoViewer.SetVisible(true);

        public override void OnStateEnd(State nextState) => UI.photoViewer.SetVisible(false);
    }

    public sealed class PictureBrowser : PlayerUiBaseState
    {
        public override void OnStateBegin(State? prevState) => UI.picBrowser.SetVisible(true);

        public override void OnStateEnd(State nextState) => UI.picBrowser.SetVisible(false);
    }

    public sealed class Tutorial : PlayerUiBaseState
    {
        public override void OnStateBegin(State? prevState) => UI.tutorial.StartTutorial();

        public override void OnStateEnd(State nextState) => UI.tutorial.StopTutorial();
    }
}
