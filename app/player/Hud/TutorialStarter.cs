using Zephlor.Pebblo.UI;

namespace Zephlor.Pebblo;

/// <summary>Starts the movement tutorial on its first frame, after the arrival has reset the HUD.</summary>
public sealed class TutorialStarter : Component
{
    protected override void OnFirstFrame() => Scenes.Find<PlayerUI>()?.ShowTutorial();
}
