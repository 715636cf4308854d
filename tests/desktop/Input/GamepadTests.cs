/*
 * Plays the game frame by frame in a DesktopHost while a VirtualGamepad supplies the sticks and
 * buttons. The constructor enters the first scene and waits for the main menu, so the tests start
 * from there. Press steers the pointer onto a thing and taps A; like the other helpers it relies
 * on Play, since a change on the pad acts only once frames are played after it.
 */
using Desktop;
using SDL;
using Workbench;
using Zephlor.Pebblo;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Tests;

/// <summary>The real window, for a child who has a gamepad and leaves the mouse alone.</summary>
public sealed class GamepadTests : IDisposable
{
    const float FrameSeconds = 1 / 60f;
    const SDL_GamepadButton A = SDL_GAMEPAD_BUTTON_SOUTH, B = SDL_GAMEPAD_BUTTON_EAST;

    readonly DesktopHost host = new();
    readonly ScratchFolder data = new();
    readonly Playthrough run;
    readonly VirtualGamepad pad;

    public GamepadTests()
    {
        run = new Playthrough(host.Equip(PebbloGame.Setup(data.Path)));
        pad = new VirtualGamepad();
        run.Enter(PebbloGame.FirstScene);
        Await("MainMenu_VR");
    }

    public void Dispose()
    {
        // The run was set up with the host and the data folder, so it ends before either of them.
        run.Dispose();
        host.Dispose();
        data.Dispose();
    }

    [Fact]
    public void ItLeadsThroughTheSettingsToTheMenuAndOutOfTheGame()
    {
        Press("/Screen/Settings");
        Await("Settings");
        Press("Card/Music/Less");
        Press("/Screen/Save");
        Await("MainMenu_VR");
        Assert.InRange(AppSettings.MusicVolume, 0.5f, 0.95f);

        Press("/Screen/Play");
        Await("Menu");
        Tap(B);
        Press("Question/Card/Quit");
        Assert.True(run.World.WantsToQuit);
    }

    [Fact]
    public void AGentlePushMovesThePointerAsFarOneWayAsTheOther()
    {
        PointAt("/Screen/Play");
        // Spreading the query runs it at once and in order, so the push to the right is measured
        // before the push to the left.
        float[] travels = [.. new[] { 0.2f, -0.2f }.Select(push =>
        {
            float from = Input.PointerPosition.X;
            pad.Push(SDL_GAMEPAD_AXIS_LEFTX, push);
            Play(seconds: 1);
            pad.Push(SDL_GAMEPAD_AXIS_LEFTX, 0);
            Play(seconds: 0.1f);
            return Input.PointerPosition.X - from;
        })];

        Assert.InRange(travels[0], 25, 45);
        Assert.InRange(travels[1], -45, -25);
    }

    [Fact]
    public void UnpluggingItWithAHeldLetsGo()
    {
        PointAt("/Screen/Title");
        pad.Set(A, true);
        Play(seconds: 0.1f);
        Assert.True(Input.IsHeld(Key.MouseLeft));

        pad.Unplug();
        Play(seconds: 0.1f);

        Assert.False(Input.IsHeld(Key.MouseLeft));
    }

    [Fact]
    public void HoldingAMakesTheLeftStickTheFingerOnTheTouchpadWhoseEdgesTurn()
    {
        Press("/Screen/Play");
        Await("Menu");
        Assert.True(Arrival.FromTheMenu(run, "Meadow"));
        Play(seconds: 2);
        var rig = Player.Current!.Transform;
        pad.Push(SDL_GAMEPAD_AXIS_RIGHTY, 1);
        Play(seconds: 0.5f);
        pad.Push(SDL_GAMEPAD_AXIS_RIGHTY, 0);
        float heading = rig.Rotation.ToEuler().Y;

        pad.Set(A, true);
        Play(seconds: 0.1f);
        pad.Push(SDL_GAMEPAD_AXIS_LEFTX, -1);
        Play(seconds: 0.3f);
        // The stick is at its far left, but while A is held this must not turn the rig.
        Assert.Equal(heading, rig.Rotation.ToEuler().Y, 0.1f);

        // The click is let go at the left edge, and the stick stays there a while.
        pad.Set(A, false);
        // The stick rests at the edge for half a second after the release, yet the check below
        // allows just one turn of 90 degrees.
        Play(seconds: 0.5f);
        pad.Push(SDL_GAMEPAD_AXIS_LEFTX, 0);
        Play(seconds: 0.1f);
        // Repeat brings the angle back into a full circle: from a heading of 30, one turn to the
        // left gives -60, which is 300.
        Assert.Equal(Maths.Repeat(heading - 90, 360), rig.Rotation.ToEuler().Y, 0.1f);
    }

    void Press(string path)
    {
        PointAt(path);
        Tap(A);
    }

    void PointAt(string path)
    {
        var thing = Pilot.Find(path);
        // Worked out anew at each call, because every steered frame moves the pointer.
        Vector2 Way() => thing.GetInParents<Canvas>()!.ScreenPointOf(thing.Transform) - Input.PointerPosition;
        // Within 20 pixels counts as arrived. The limit of 600 frames is ten seconds of game time,
        // after which the test fails instead of steering for ever.
        for (int frames = 0; Way().Length() > 20; frames++)
        {
            Assert.True(frames < 600, $"The pointer is still at {Input.PointerPosition}");
            Steer(Vector2.Normalize(Way()));
        }
        Steer(Vector2.Zero);
    }

    void Steer(Vector2 push)
    {
        pad.Push(SDL_GAMEPAD_AXIS_LEFTX, push.X);
        // The stick's Y axis grows downwards and screen points grow upwards, hence the sign.
        pad.Push(SDL_GAMEPAD_AXIS_LEFTY, -push.Y);
        Play(FrameSeconds);
    }

    void Tap(SDL_GamepadButton button)
    {
        pad.Set(button, true);
        // Frames must pass both while the button is down and after it is up, or the game could
        // miss the press or run it into the next one.
        Play(seconds: 0.1f);
        pad.Set(button, false);
        Play(seconds: 0.1f);
    }

    void Await(string scene)
    {
        for (int seconds = 0; Scenes.Active.Name != scene; seconds++)
        {
            Assert.True(seconds < 20, $"Still in {Scenes.Active.Name}");
            Play(seconds: 1);
        }
        // The name changes as soon as the scene is active; two more seconds let it settle before
        // it is pointed at.
        Play(seconds: 2);
    }

    void Play(float seconds)
    {
        for (float played = 0; played < seconds; played += FrameSeconds)
        {
            host.PlayFrame(run.World, FrameSeconds, drawn: false);
            // Frames count a sixtieth of a second each but take little real time, so game time can
            // run ahead of the clock.
            Thread.Sleep(1);
        }
    }
}
