/*
 * Runs the lesson as a routine that waits on two flags, which the movement's events set through
 * the public handlers. The routine blocks movement until a turn is reported, then swaps the
 * screens and waits for a change of position. StopTutorial undoes all of this from any stage, and
 * StartTutorial relies on it for a clean start.
 */
using KorvaneGames.Common.UI;

namespace Zephlor.Pebblo.UI;

/// <summary>Teaches the turn and then the teleport, which is refused until the child has turned.</summary>
public sealed class TutorialUI : Component
{
    [Designer(Required = true)] Player player = null!;
    [Designer(Required = true)] UIBase moveScreen = null!;
    [Designer(Required = true)] UIBase rotateScreen = null!;

    bool positionChanged, turned;

    VrMovement Movement => player.Movement;

    /// <summary>Always from the beginning, also while an earlier one is running.</summary>
    public void StartTutorial()
    {
        // Stopping first keeps the handlers from being added twice and clears the flags; a flag
        // still true would let its step pass without waiting.
        StopTutorial();
        StartRoutine(teach());
    }

    public void StopTutorial()
    {
        StopAllRoutines();
        if (moveScreen.IsVisible)
            moveScreen.SetVisible(false);
        if (rotateScreen.IsVisible)
            rotateScreen.SetVisible(false);
        // A routine stopped halfway never reaches its own removals, so they are made here as well.
        Movement.OnTurned.RemoveListener(turnedHandler);
        Movement.OnPositionChanged.RemoveListener(positionChangedHandler);
        positionChanged = turned = false;
        // The routine lifts the block only after the turn; stopped before that, it would leave the
        // child unable to teleport.
        Movement.DisableMovement = false;
    }

    public void turnedHandler() => turned = true;

    public void positionChangedHandler() => positionChanged = true;

    IEnumerator teach()
    {
        Movement.DisableMovement = true;
        Movement.OnTurned.AddListener(turnedHandler);
        Movement.OnPositionChanged.AddListener(positionChangedHandler);
        yield return null;

        rotateScreen.SetVisible(true);
        while (!turned)
            yield return null;

        Movement.OnTurned.RemoveListener(turnedHandler);
        rotateScreen.SetVisible(false);
        moveScreen.SetVisible(true);
        Movement.DisableMovement = false;
        while (!positionChanged)
            yield return null;

        Movement.OnPositionChanged.RemoveListener(positionChangedHandler);
        moveScreen.SetVisible(false);
    }
}
