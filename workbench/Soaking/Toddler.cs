/*
 * Drives the game with random input, one action per call of DoSomething, for soak runs that need
 * no plan. Each call rolls for an action, which goes either straight to Input or through the
 * pilot, and then waits for a moment. The actions share one seeded random source, so adding or
 * removing a single roll shifts everything that follows for the same seed. A key or the trigger
 * may stay down from one call to the next, so a caller that hands the controls to someone else
 * must call LetGo first.
 */
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>Bangs on the controls, now at random and now at whatever catches the eye.</summary>
public sealed class Toddler(Playthrough play, int seed)
{
    /// <summary>
    /// The mouse buttons are listed twice, so each is drawn in 2 of 10 rolls and the other keys in
    /// 1.
    /// </summary>
    static readonly Key[] Keys =
        [Key.MouseLeft, Key.MouseLeft, Key.MouseRight, Key.MouseRight, Key.Space, Key.E, Key.LeftShift, Key.A, Key.D, Key.R];

    readonly Random random = new(seed);
    readonly Pilot pilot = new(play);

    public void DoSomething()
    {
        var key = Keys[random.Next(Keys.Length)];
        try
        {
            // The gaps between the limits are the odds in percent: 40 for reaching, 14 for a tap,
            // 4 for a key held down. The last case has a second roll, so going back comes about
            // once in 600 calls, and otherwise that turn passes with no action.
            switch (random.Next(100))
            {
                case < 10: Flail(); break;
                case < 50: ReachForSomething(); break;
                case < 60: HopSomewhere(); break;
                case < 74: pilot.Tap(key); break;
                case < 78: pilot.Hold(key); break;
                case < 88: LetGo(); break;
                case < 91: Input.Feed(InputEvent.Wheel(Spread(5))); break;
                case < 92: LookAway(); break;
                case < 93: pilot.Tap(Key.G); break;
                case < 99: pilot.PickControllerUp(); break;
                case < 100 when random.Next(6) == 0: pilot.PressBack(); break;
            }
        }
        catch (PilotException)
        {
            // What it was after is out of reach or gone, and forgotten at once.
        }
        // The product of two rolls stays below one and averages a quarter, so short pauses are far
        // more common than long ones.
        play.Wait(random.NextSingle() * random.NextSingle());
    }

    public void LetGo()
    {
        // A key that is listed twice needs only one release.
        foreach (var key in Keys.Distinct())
            Input.Feed(InputEvent.Release(key));
        pilot.Release(Key.MouseLeft);
    }

    /// <summary>
    /// Gives a value from minus most up to just under most: with 5, a roll of 0.75 becomes 2.5.
    /// </summary>
    float Spread(float most) => (random.NextSingle() * 2 - 1) * most;

    void Flail()
    {
        Input.Feed(InputEvent.Motion(new(Spread(900), Spread(400))));
        Input.Feed(InputEvent.PointerAt(Screen.Size * new Vector2(random.NextSingle(), random.NextSingle())));
    }

    /// <summary>
    /// Picks a kind of thing first, so that one dragon gets as much attention as forty flowers. The way home is seldom picked,
    /// or no level would be played for long.
    /// </summary>
    SceneObject? Something()
    {
        // The list is built once here. Left lazy, the query would roll again for the way home at
        // each enumeration, and the count could disagree with the index.
        var kinds = Scenes.FindAll<Component>()
            .Where(thing => thing is IPointerClickListener or IPointerDownListener or IDragListener or RigidBody or IBeamTarget
                or GrabbableSlot or MartianPlant or Usable or AgentPathTarget)
            .Where(thing => !thing.SceneObject.Path.Contains("/Home") || random.Next(30) == 0)
            .GroupBy(thing => (thing.GetType(), thing.SceneObject.Tag), thing => thing.SceneObject)
            .ToList();
        // Without this, indexing the empty list would throw an exception that DoSomething does not
        // catch.
        if (kinds.Count == 0)
            return null;

        var kind = kinds[random.Next(kinds.Count)];
        return kind.ElementAt(random.Next(kind.Count()));
    }

    void ReachForSomething()
    {
        if (Something() is not { } thing)
            return;

        if (Screen.IsHeadsetView && thing.GetInParents<Player>() is null && random.Next(3) == 0)
            HopTowards(thing.Transform.Position);
        // Time passes during the hop, and the thing may be gone by the end of it.
        if (!thing.Exists())
            return;

        pilot.AimAt(thing);
        switch (random.Next(6))
        {
            case < 3: pilot.Tap(Key.MouseLeft); break;
            case 3: pilot.DoubleClick(); break;
            default: HoldAndDrag(); break;
        }
    }

    void HoldAndDrag()
    {
        pilot.HoldTrigger();
        play.Wait(random.NextSingle() * 3);
        if (random.Next(2) == 0 && Something() is { } other)
            pilot.AimAt(other);
        // A third of the drags end in a throw and half in a plain release. In the remaining sixth
        // neither is called, and the trigger is left to a later action.
        if (random.Next(3) == 0)
            pilot.Throw(new(Spread(90), Spread(60)));
        else if (random.Next(4) > 0)
            pilot.ReleaseTrigger();
    }

    void HopTowards(Vector3 place)
    {
        // The pattern also fails when there is no current player, and then the toddler stays where
        // it is.
        if (Player.Current is { Movement: { Enabled: true, DisableMovement: false } })
            pilot.GoTo(place + new Vector3(Spread(2), 0, Spread(2)), within: 3);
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
