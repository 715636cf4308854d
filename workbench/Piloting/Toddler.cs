/*
 * Plays by weighted chance: each DoSomething call rolls one action, carries it out through the
 * pilot or raw input events, then waits a moment. Keys and buttons may stay down from one call to
 * the next, so LetGo has to be called to end with none of them held. One seeded generator makes
 * the choices, so adding or reordering a draw changes the rest of a seed's run.
 */
namespace Workbench;

/// <summary>Bangs on the controls, now at random and now at whatever catches the eye.</summary>
public sealed class Toddler(Playthrough play, int seed)
{
    /// <summary>
    /// Each mouse button is listed twice, which gives it 2 chances in 11 against 1 for each other
    /// key.
    /// </summary>
    static readonly Key[] Keys =
        [Key.MouseLeft, Key.MouseLeft, Key.MouseRight, Key.MouseRight, Key.Space, Key.E, Key.LeftShift, Key.A, Key.D, Key.R, Key.G];

    readonly Random random = new(seed);
    readonly Pilot pilot = new(play);

    public void DoSomething()
    {
        var key = Keys[random.Next(Keys.Length)];
        switch (random.Next(100))
        {
            case < 20: Flail(); break;
            case < 45: ReachForSomething(); break;
            case < 60: HopSomewhere(); break;
            case < 75: pilot.Tap(key); break;
            case < 83: pilot.Hold(key); break;
            case < 94: pilot.Release(key); break;
            case < 97: Input.Feed(InputEvent.Wheel(Spread(5))); break;
            case < 98: LookAway(); break;
            // A roll of 98 presses back one time in four; otherwise it falls through, as 99 does,
            // and the toddler only waits.
            case < 99 when random.Next(4) == 0: pilot.PressBack(); break;
        }
        play.Wait(random.NextSingle() * random.NextSingle());
    }

    public void LetGo()
    {
        foreach (var key in Keys.Distinct())
            pilot.Release(key);
    }

    float Spread(float most) => (random.NextSingle() * 2 - 1) * most;

    void Flail()
    {
        Input.Feed(InputEvent.Motion(new(Spread(900), Spread(400))));
        Input.Feed(InputEvent.PointerAt(Screen.Size * new Vector2(random.NextSingle(), random.NextSingle())));
    }

    void ReachForSomething()
    {
        var things = Scenes.FindAll<Component>().FindAll(thing => thing is Control or RigidBody or Collider { IsTrigger: true });
        if (things.Count == 0)
            return;

        pilot.AimAt(things[random.Next(things.Count)].SceneObject);
        if (random.Next(3) == 0)
        {
            pilot.Hold(Key.MouseRight);
            play.Wait(random.NextSingle() * 3);
        }
        else
            pilot.Tap(Key.MouseLeft);
    }

    void HopSomewhere()
    {
        if (!Screen.IsHeadsetView)
            return;

        pilot.LookAt(pilot.Feet + new Vector3(Spread(12), 0, Spread(12)));
        pilot.Tap(Key.MouseLeft);
        pilot.Tap(Key.MouseLeft);
    }

    void LookAway()
    {
        Input.Feed(InputEvent.Focus(false));
        play.Wait(0.3f);
        Input.Feed(InputEvent.Focus(true));
    }
}
