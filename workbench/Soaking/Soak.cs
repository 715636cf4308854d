using Kits.Headset;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>
/// A toddler's time in one place, in rounds. After each, an older sibling must be able to finish the level that the toddler is
/// in, and Esc must lead to the menu. The next round starts from there, in the same world.
/// </summary>
public sealed class Soak(Playthrough run, int seed, Diary diary)
{
    const float LongestRoundSeconds = 240;
    const int ActionsBetweenHelp = 12;

    /// <summary>No ground lies as deep as this.</summary>
    const float Abyss = -100;

    readonly Toddler toddler = new(run, seed);
    readonly OlderSibling sibling = new(run);
    readonly Random random = new(seed);

    /// <summary>Returns the seconds that are left over, which is none unless the toddler has quit the game.</summary>
    public float Play(string place, float seconds)
    {
        Tour.Expect(Arrival.At(run, place));
        while (true)
        {
            // Rounds differ in length, so that the sibling finds a level at every stage.
            float round = MathF.Min(seconds, LongestRoundSeconds * (0.1f + 0.9f * random.NextSingle()));
            seconds -= LetTheToddlerPlay(round);
            if (run.World.WantsToQuit)
                return seconds;

            FinishTheLevel();
            ExpectAWayHome();
            if (seconds <= 0)
                return 0;
            if (GameState.Instance is not null)
                Arrival.FromTheMenu(run, place);
        }
    }

    static void ExpectInsideTheWorld()
    {
        if (Scenes.Find<Player>() is { } child && Scenes.Find<NavigationArea>() is not null)
            Tour.Expect(Navigation.NearestPoint(child.Transform.Position, 0.5f, out _), $"a floor at {child.Transform.Position}");
        if (Scenes.FindAll<RigidBody>().Find(body => !(body.Transform.Position.Y > Abyss)) is { } fallen)
            throw new PilotException($"{fallen.SceneObject.Path} has left the world, at {fallen.Transform.Position}");
    }

    float LetTheToddlerPlay(float seconds)
    {
        float start = Time.RealNow;
        while (Time.RealNow < start + seconds && !run.World.WantsToQuit)
        {
            toddler.DoSomething();
            diary.LookAround();
            ExpectInsideTheWorld();
            if (random.Next(ActionsBetweenHelp) == 0 && sibling.IsInALevelItKnows)
                HelpALittle();
        }
        toddler.LetGo();
        return Time.RealNow - start;
    }

    /// <summary>Alone, a toddler would seldom see a level's later stages.</summary>
    void HelpALittle()
    {
        float end = Time.Now + random.Next(1, 6);
        toddler.LetGo();
        sibling.Finish(stop: () => Time.Now > end || !sibling.IsInALevelItKnows);
    }

    void FinishTheLevel()
    {
        run.Wait(3);
        if (!sibling.IsInALevelItKnows)
            return;

        sibling.Finish();
        diary.LevelsFinished++;
    }

    /// <summary>Whatever was done, Esc leads to the menu, and the menu can be seen.</summary>
    void ExpectAWayHome()
    {
        if (GameState.Instance is not { } game)
            return;

        // Without the controller, a gaze that rests on a button of the menu would launch again.
        var pilot = new Pilot(run);
        pilot.PickControllerUp();
        for (int presses = 0; presses < 6; presses++)
        {
            run.Wait(5);
            if (game.IsMainMenuState() && game.IsInMainMenuScene() && !HeadsetRuntime.IsInDialog
                && Scenes.FindAll<ScreenFade>().TrueForAll(fade => !fade.Enabled || fade.Opacity == 0))
                return;
            pilot.PressBack();
        }
        throw new PilotException($"Esc does not lead to the menu from the state {game.CurrentState}");
    }
}
