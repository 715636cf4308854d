/*
 * Handles boarding, leaving and the flight to another story. EnterSpaceship remembers the player
 * and where they stood, and ExitSpaceship needs that memory to put them back, so it does nothing
 * without a boarding first. TravelToStoryUniverse does not depend on boarding: it runs a timed
 * routine that starts the warp effect, fades the screen and hands the story's index to GameState.
 * Designer events tell the scene about boarding, leaving and take-off.
 */
using KorvaneGames.Common.Events;

namespace Zephlor.Pebblo;

/// <summary>The ship that ends a level when it is boarded, and that flies to the chosen story in the travel scene.</summary>
public sealed class Spaceship : StateMachine
{
    const float FadeSeconds = 2, FlightSeconds = 7, SecondsInTheFade = 1;

    /// <summary>What the warp effect's speed gains in a second.</summary>
    const float WarpAcceleration = 0.5f;

    [Designer] Transform? seatPosition;
    [Designer] AudioClip? takeOffClip;
    [Designer] Particles[] warpDriveParticles = [];
    [Designer] DesignerEvent OnPlayerEnter = new();
    [Designer] DesignerEvent OnPlayerLeave = new();
    [Designer] DesignerEvent OnStartTravel = new();
    [Designer] BoolEvent OnEnterPossibilityChanged = new();

    Vector3 lastPlayerPos;
    Quaternion lastPlayerRot;
    Player? enteredPlayer;
    /// <summary>
    /// Starts as true so that the EnableEnter(false) in InitMachine counts as a change and raises
    /// its event; starting as false, the scene would not be told.
    /// </summary>
    bool enterEnabled = true;
    /// <summary>
    /// Set when a flight begins and not cleared here, so further launches of this ship are ignored.
    /// </summary>
    bool isTraveling;

    public bool IsPlayerInside() => enteredPlayer.Exists();

    public bool IsPlayerOutside() => !IsPlayerInside();

    /// <summary>Only tells the scene, which shows or hides the way in.</summary>
    public void EnableEnter(bool enable)
    {
        if (enable == enterEnabled)
            return;

        enterEnabled = enable;
        OnEnterPossibilityChanged.Raise(enable);
    }

    public void EnterSpaceship()
    {
        if (Scenes.Find<Player>() is not { } player)
            return;

        (enteredPlayer, lastPlayerPos, lastPlayerRot) = (player, player.Transform.Position, player.Transform.Rotation);
        player.EnableMovement(false);
        foreach (var particles in warpDriveParticles)
            particles.Stop();
        GameState.Instance?.LoadSpaceShip();
        player.FadeOutScreen(FadeSeconds);
        OnPlayerEnter.Raise();
    }

    public void ExitSpaceship()
    {
        if (!enteredPlayer.Exists())
            return;

        enteredPlayer.EnableMovement(true);
        // The leave event is handed to Teleport as a callback, so Teleport decides when it is
        // raised. The ship counts as empty from the next line on, whether or not that has
        // happened.
        enteredPlayer.Teleport(lastPlayerPos, lastPlayerRot, false, OnPlayerLeave.Raise);
        enteredPlayer = null;
    }

    public void TravelToStoryUniverse(int index)
    {
        if (!isTraveling)
            StartRoutine(travelRoutine(index));
    }

    public void testTravel() => TravelToStoryUniverse(0);

    protected override void InitMachine()
    {
        base.InitMachine();
        EnableEnter(false);
    }

    IEnumerator travelRoutine(int index)
    {
        Log.Info("Start traveling");
        isTraveling = true;
        Guarded.Call(OnStartTravel, static started => started.Raise());
        Sound.PlayAt(takeOffClip, (seatPosition ?? Transform).Position);
        var warp = StartRoutine(warpRoutine());
        // The level changes 8 s after take-off: 7 s of flight, then 1 s of the 2 s fade, so the
        // switch is asked for halfway through the fade.
        yield return Wait.Seconds(FlightSeconds);
        GameState.Instance?.Player.FadeOutScreen(FadeSeconds);
        yield return Wait.Seconds(SecondsInTheFade);
        // The warp routine loops without end and has to be stopped from here.
        warp.Stop();
        GameState.Instance?.CompleteCurrentLevelAndGoToStory(index);
    }

    IEnumerator warpRoutine()
    {
        foreach (var particles in warpDriveParticles)
        {
            // The speed is only ever added to below, so it must begin from a known value. At 0.5 a
            // second it reaches about 5 after the 8 s of a flight.
            particles.SimulationSpeed = 1;
            particles.Stop();
            particles.Play();
        }
        while (true)
        {
            yield return null;
            foreach (var particles in warpDriveParticles)
                particles.SimulationSpeed += WarpAcceleration * Time.Delta;
        }
    }

    public class SpaceshipBaseState : State
    {
        /// <summary>
        /// The cast holds only while these states belong to a Spaceship; under another owner it
        /// would throw.
        /// </summary>
        public Spaceship Ship => (Spaceship)Owner;
    }

    public sealed class Idle : SpaceshipBaseState;

    public sealed class Flying : SpaceshipBaseState;
}
