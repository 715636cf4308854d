using Zephlor.Pebblo;
using Zephlor.Pebblo.UI;

namespace Workbench;

/// <summary>
/// Takes over a level in whatever state it was left and finishes it. Unlike the tour it follows no plan: it looks at what is
/// left to do, tries that, and looks again.
/// </summary>
public sealed class OlderSibling(Playthrough play)
{
    const float PatienceSeconds = 400;
    const int MovesBetweenSteps = 20;

    readonly Pilot pilot = new(play);
    readonly Random random = new(1);

    /// <summary>False on a visit to the playhouse door, where the level's task is put away.</summary>
    public bool IsInALevelItKnows => GameState.Instance is { } game && game.IsGameState() && MoveIn(game) is not null
        && Scenes.Active.Name == game.CurrentLevel.SceneName && Scenes.Find("/Task") is not { IsActive: false };

    /// <summary>For each level in turn, one try at whatever is left of its task.</summary>
    Action[] Moves => field ??= [WakeAnimals, OpenChest, FitPieces, FeedAndCatch, GatherLanterns, FlyDragon];

    /// <summary>Plays until the ship is boarded, or until the moment to stop, which is looked for between moves.</summary>
    public void Finish(Func<bool>? stop = null)
    {
        var game = GameState.Instance!;
        var move = MoveIn(game) ?? throw new PilotException("The sibling does not know this level");
        string? obstacle = null;

        pilot.PickControllerUp();
        for (float end = Time.Now + PatienceSeconds; !game.IsSpaceshipState() && stop?.Invoke() != true; play.Wait(0.5f))
        {
            if (Time.Now > end || !game.IsGameState())
                throw new PilotException($"The level cannot be finished from {pilot.Feet}: {Diary.Stages()}. {obstacle}");

            try
            {
                if (Shown("/BackButton/Question") is { } question)
                    pilot.Press(question.Find("Card/Stay")!);
                else if (random.Next(MovesBetweenSteps) == 0)
                    StepAside();
                else if (!Take("Boarding", from: 6) && !Take("LevelStar", from: 4))
                    move();
            }
            catch (PilotException error)
            {
                obstacle = error.Message;
                StepAside();
            }
        }
    }

    static SceneObject? Shown(string ending) =>
        Scenes.Roots.SelectMany(root => root.Tree()).FirstOrDefault(each => each.IsActive && each.Path.EndsWith(ending));

    static Transform? Marked(string group) =>
        Pilot.Find(group).Transform.Children.FirstOrDefault(each => each.SceneObject.Find("Mark") is { IsActive: true });

    Action? MoveIn(GameState game) => Moves.ElementAtOrDefault(Array.IndexOf(game.GetAllLevels(), game.CurrentLevel));

    /// <summary>Whatever is in the way, the bag or a rock, is not in the way from somewhere else.</summary>
    void StepAside()
    {
        pilot.ReleaseTrigger();
        if (Scenes.Find<PlayerUI>()!.IsInventoryActivated)
            pilot.PressOnFloor("Bag");
        pilot.HopAside(random.Next(360));
    }

    bool Take(string tag, float from)
    {
        if (Scenes.FindTagged(tag).MinBy(each => Vector3.Distance(each.Transform.Position, pilot.Feet)) is not { } thing)
            return false;

        pilot.GoTo(thing, from);
        if (thing.Exists())
            pilot.Press(thing);
        return true;
    }

    void Beam(SceneObject target, float seconds)
    {
        pilot.LookAt(target);
        pilot.HoldTrigger();
        play.Wait(seconds);
        pilot.ReleaseTrigger();
    }

    void WakeAnimals()
    {
        if (Marked("/Animals") is { } animal)
        {
            pilot.GoTo(animal.ToWorld(new(0, 0, 4.5f)));
            Beam(animal.SceneObject, 2);
        }
        else
        {
            pilot.TurnRight();
            StepAside();
        }
    }

    void OpenChest()
    {
        if (Take("Bottle", from: 4) || Shown("/Chest/Sparkle") is null)
            return;

        // The bag opens only beside the chest: the key is taken out on the next move.
        bool bagShown = Shown("/Row/Bag") is not null;
        pilot.GoTo(Pilot.Find("Chest").Transform.ToWorld(new(0, 0, 3.5f)));
        if (bagShown)
            pilot.UseItem("items/key", "Chest/Lock");
        play.Wait(1);
    }

    void FitPieces()
    {
        var loose = Scenes.FindAll<PuzzlePiece>().FindAll(piece => !piece.IsPlaced);
        if (loose.Count == 0)
            return;

        pilot.GoTo(RobotsWorkshop.BeforeTheBoard, within: 1.5f);
        pilot.LookAt(loose[random.Next(loose.Count)].SceneObject);
        pilot.HoldTrigger();

        // On a pile, the hand may take another piece than the one that was aimed at.
        var held = Scenes.Find<StrongManHand>()?.SceneObject.GetInChildren<PuzzlePiece>();
        if (held is not null)
            pilot.LookAt(RobotsWorkshop.Slot(held.SlotNumber).SceneObject, 0.3f);
        pilot.ReleaseTrigger();
        if (held is null)
        {
            pilot.Press("Puzzle/Reset");
            play.Wait(6);
        }
    }

    void FeedAndCatch()
    {
        if (Scenes.FindAll<MartianPlant>().Find(plant => !plant.IsAwaken) is { } hungry)
        {
            pilot.GoTo(hungry.Transform.ToWorld(new(0, 0, 5)));
            Beam(hungry.SceneObject, 0.1f);
        }
        else if (Marked("/Plants") is { } thrower)
            pilot.LookAt(thrower.SceneObject);
    }

    void GatherLanterns()
    {
        if (!Take("Lantern", from: 4) && Shown("/Gathering") is { } camp)
            pilot.GoTo(camp, 2.5f);
    }

    void FlyDragon()
    {
        if ((Shown("/Canvas/Wake") ?? Shown("/Canvas/Fly")) is { } button)
            pilot.Press(random.Next(2) == 0 ? button : Pilot.Find("Dragon/Touch"));
        else if ((Shown("/Seen") ?? Shown("/Aim/Knot")) is { } target)
            Beam(target, 2);
    }
}
