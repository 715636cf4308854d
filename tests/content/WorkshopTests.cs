/*
 * Handles the workshop's puzzle pieces and blocks as a child might, through a pilot that looks,
 * grabs, throws and hops. The constructor enters the workshop and waits for the hand, so each test
 * starts with it present. Piece, Slot and Carry come from RobotsWorkshop, while Grab and
 * FinishWithWhateverComesToHand are the shared steps here. The latter ends a test by solving the
 * puzzle, which proves that what went before did not spoil it.
 */
using Workbench;
using Zephlor.Pebblo;
using static Workbench.RobotsWorkshop;

namespace Tests;

/// <summary>Whatever is done with its pieces and blocks, the workshop can still be finished.</summary>
public sealed class WorkshopTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Pilot pilot;

    public WorkshopTests()
    {
        Arrival.At(world, "Workshop");
        pilot = new Pilot(world);
        world.WaitUntil(() => Scenes.Find<StrongManHand>() is not null, 15);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void PiecesLetGoAnywhereAreCalledBackAndFit()
    {
        // The fixed seed gives the same throws on each run, so a failure can be repeated.
        var dice = new Random(1);
        for (int round = 0; round < 60; round++)
        {
            // Takes pieces 1 to 6 in turn, ten times each.
            Grab(Piece(round % 6 + 1).SceneObject);
            // Next leaves out its upper bound, so after the division x runs from -8 to 7.9, y from
            // -0.5 to 4.9 and z from -6 to 8.9.
            pilot.LookAt(new Vector3(dice.Next(-80, 80), dice.Next(-5, 50), dice.Next(-60, 90)) / 10, 0.1f);

            // The other trigger makes the hand let go and take hold in turns.
            if (round % 5 == 0)
                pilot.Tap(Key.LeftShift);
            pilot.ReleaseTrigger();
            world.Wait(2);
            // Catches a piece that sank through the floor or hangs out of reach, in the round
            // where it happens.
            Assert.All(Scenes.FindAll<PuzzlePiece>(), piece => Assert.InRange(piece.Transform.Position.Y, 0.05f, 4));
        }

        pilot.Press("Puzzle/Reset");
        world.Wait(8);
        FinishWithWhateverComesToHand();
    }

    [Fact]
    public void TheWallHidesTheYardsToysFromThePointer()
    {
        var horse = Pilot.Find("Yard/Horse");
        pilot.GoTo(new Vector3(-4.5f, 0, 4));
        Assert.Contains("Wall is in the way", Assert.Throws<PilotException>(() => pilot.PointAt(horse)).Message);

        pilot.GoTo(horse);
        // Passes by not throwing: the same call failed from the other side of the wall.
        pilot.PointAt(horse);
    }

    [Fact]
    public void AWrongSlotBouncesAPieceAndARightOneKeepsIt()
    {
        Carry(pilot, Piece(1), Slot(2));
        world.Wait(3);
        Assert.True(Slot(2).CurrentPiece is null && Piece(1).Transform.Position.Y < 0.6f);

        // A little over the frame is near enough.
        Grab(Piece(1).SceneObject);
        pilot.LookAt(Slot(1).Transform.Position + new Vector3(-0.8f, 0.7f, 0), 0.3f);
        pilot.ReleaseTrigger();
        // Piece 1 now sits in its own slot. Neither pulling it away nor bringing piece 3 to the
        // slot may change that, so FITTED stays at 1.
        Carry(pilot, Piece(1), Slot(2));
        Carry(pilot, Piece(3), Slot(1));
        Assert.True(Slot(1).HasRightPiece());
        Assert.Equal(1, world.Get<Kits.LevelScripts.LevelScript>("Script").NumberOf("FITTED"));
    }

    [Theory]
    [InlineData("a full slot", true)]
    [InlineData("the wrong slot", true)]
    [InlineData("the frame below", true)]
    [InlineData("the floor far away", false)]
    public void APieceLetGoOffItsSlotSaysSoAndShowsWhereItBelongs(string where, bool answered)
    {
        // Fills slot 2 so that the case of the full slot has one to meet.
        Carry(pilot, Piece(2), Slot(2));
        Grab(Piece(1).SceneObject);
        pilot.LookAt(where switch
        {
            "a full slot" => Slot(2).Transform.Position,
            "the wrong slot" => Slot(3).Transform.Position,
            "the frame below" => Slot(5).Transform.Position + new Vector3(0, -1.3f, 0),
            _ => new Vector3(2, 0, -2),
        }, 0.3f);
        pilot.ReleaseTrigger();
        world.Wait(0.5f);

        Assert.False(Piece(1).IsPlaced);
        Assert.Equal(answered, Pilot.Find("Puzzle/Sun/Slot/Beckon/Ring").IsActive);
        var script = world.Get<Kits.LevelScripts.LevelScript>("Script");
        bool bounced = where == "the wrong slot";
        // Each answer has its own count: the wrong slot gives MISFIT, the full slot and the frame
        // below give MISSED, and the far floor must bring neither to 1.
        Assert.Equal(answered && !bounced, script.NumberOf("MISSED") == 1);
        Assert.Equal(bounced, script.NumberOf("MISFIT") == 1);
        if (answered)
            Assert.Contains(bounced ? "looks the same" : "over there", Sound.SpokenWords);
        world.Wait(5);
        Assert.False(Pilot.Find("Puzzle/Sun/Slot/Beckon/Ring").IsActive);
    }

    [Fact]
    public void APieceTakenDuringAResetStaysInTheHand()
    {
        pilot.Press("Puzzle/Reset");
        // Grabbed straight after the press, while the reset is still under way. Six seconds later
        // the piece must still be where the hand points, not back at its start.
        Grab(Piece(6).SceneObject);
        pilot.LookAt(Slot(6).SceneObject, 0.3f);
        world.Wait(6);
        Near.Equal(Slot(6).Transform.Position, Piece(6).Transform.Position, within: 0.7f);
        pilot.ReleaseTrigger();
        FinishWithWhateverComesToHand();
    }

    [Theory]
    [InlineData("Sun/Piece")]
    [InlineData("Blocks/Red")]
    public void TheChildCanHopWithAThingInHandAndLeaveItBehind(string path)
    {
        var thing = Pilot.Find(path);
        pilot.GoTo(thing, 3);
        Grab(thing);
        Assert.True(pilot.Hop(pilot.Feet + Vector3.Right * 2));
        // Kinematic here means still held: the hop must not have shaken the thing loose.
        Assert.True(thing.Get<RigidBody>()!.IsKinematic);

        Scenes.Find<Player>()!.LoadMainMenu();
        world.WaitUntil(() => Scenes.Active.Name == "Menu", 10);
        world.Wait(1);
        Assert.False(thing.Exists());
    }

    [Theory]
    [InlineData(-60)]
    [InlineData(0)]
    [InlineData(170)]
    public void ABlockFliesTheWayTheChildLooksAndStaysInTheYard(float heading)
    {
        var block = Pilot.Find("Blocks/Red");
        pilot.GoTo(block, 3);
        Grab(block);
        var ahead = Rotations.FromEuler(0, heading, 0).Rotate(Vector3.Forward);
        pilot.LookAt(pilot.Eyes + ahead);
        world.Wait(1);
        pilot.Throw(new(0, 40), 0.1f);
        // Both vectors have length one, so a dot product over 0.9 allows about 26 degrees between
        // flight and gaze. It is read straight after the throw, before a bounce can turn the
        // block.
        Assert.True(Vector3.Dot(block.Get<RigidBody>()!.Velocity.Flat().Normalised(), ahead) > 0.9f);

        world.Wait(6);
        // The block must come to rest within 1.2 of ground that can be walked on, whichever way it
        // was thrown.
        Assert.True(Navigation.NearestPoint(block.Transform.Position, 1.2f, out _));
    }

    void Grab(SceneObject thing)
    {
        pilot.LookAt(thing);
        // Lets the world take up the new aim before the trigger acts on it.
        world.Step(3);
        pilot.HoldTrigger();
    }

    // On a pile, the hand may take another piece than the one that was aimed at.
    void FinishWithWhateverComesToHand()
    {
        // Twelve tries for six pieces leave room for grabs that come up empty or drop a piece. The
        // loop ends early once none is loose.
        for (int tries = 0; tries < 12 && Scenes.FindAll<PuzzlePiece>().Find(each => !each.IsPlaced) is { } loose; tries++)
        {
            Grab(loose.SceneObject);
            // Goes by the piece really held, not the one aimed at, to choose the slot.
            if (Pilot.Find("RayHand").GetInChildren<PuzzlePiece>() is { } held)
                pilot.LookAt(Slot(held.SlotNumber).SceneObject, 0.3f);
            pilot.ReleaseTrigger();
            world.Wait(1);
        }
        world.WaitUntil(() => Scenes.FindTagged("LevelStar").Any(), 15);
    }
}
