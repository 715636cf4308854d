/*
 * Plays a board with two slots and three loose pieces, and moves the pieces with a simulated hand
 * that looks, grabs and lets go. Carry does one such move, and a Recorder on the board notes
 * removals and the solution, so the order of events can be compared as a list. The world is built
 * before the constructor makes the pilot that needs it, and Dispose ends it after each test.
 */
using Workbench;
using Zephlor.Pebblo;
using static Tests.HandScenes;

namespace Tests;

public sealed class PuzzleTests : IDisposable
{
    /// <summary>
    /// SLOT is swapped for a collider before the scene is played. The empty last line ends the text
    /// with a line break, so the pieces appended to it start on a line of their own.
    /// </summary>
    const string Board = """
        - name: Board
          position: [0, 1.5, 3.5]
          components:
            - Recorder
            - BoxCollider: { size: [3, 1.5, 0.1] }
            - Puzzle: { pieceResetPosition: /Pile, pieceResetInterval: 1, onSolved: { call: Recorder.Note, with: solved } }
          children:
            - { name: Slot1, layer: Target, position: [-0.6, 0, -0.2], components: [PuzzleSlot: { number: 1 }, SLOT] }
            - { name: Slot2, layer: Target, position: [0.6, 0, -0.2], components: [PuzzleSlot: { number: 2 }, SLOT] }
        - { name: Pile, position: [9, 1, 0] }

        """;

    readonly TestWorld world = new(Rig(RayHand)
        + Board.Replace("SLOT", "BoxCollider: { isTrigger: true, size: [0.8, 0.8, 0.2], centre: [0, 0.1, 0] }")
        + Piece(1, "-1") + Piece(2, "0") + Piece(3, "1"));

    readonly Pilot pilot;

    public PuzzleTests() => pilot = new(world);

    List<string> Notes => world.Get<Recorder>().Notes;

    public void Dispose() => world.Dispose();

    [Fact]
    public void SwappedPiecesSolveItOnceTheyAreSwappedBackAndOnlyOnce()
    {
        Carry("Piece2", "Slot1");
        Carry("Piece1", "Slot2");
        // The slot's own origin is at 0.6, 1.5, 3.3; the piece sits 0.1 higher, at the centre of
        // the slot's collider.
        Near.Equal(new(0.6f, 1.6f, 3.3f), world["Board/Slot2/Piece1"].Transform.Position);

        // A full slot refuses, and the piece falls.
        Carry("Piece2", "Slot2");
        world.Wait(2);
        Assert.True(world["Piece2"].Transform.Position.Y < 0.3f);
        Assert.Equal(["removed 2"], Notes);

        Carry("Piece1", "Slot1");
        Carry("Piece2", "Slot2");
        // Taking a piece out and putting it back notes the removal again but must not note a
        // second solution.
        Carry("Piece2", "Slot2");
        Assert.Equal(["removed 2", "removed 1", "solved", "removed 2"], Notes);
    }

    [Fact]
    public void AResetGathersTheLoosePiecesOneByOneAndEmptiesTheHand()
    {
        Carry("Piece2", "Slot2");
        pilot.LookAt("Piece1");
        pilot.HoldTrigger();
        var puzzle = world.Get<Puzzle>();
        puzzle.ResetPieces();
        // The repeated call must not speed up the gathering: one piece is on the pile after 0.8
        // seconds and the second after 1.2, in keeping with the interval of 1. Piece2 is in its
        // right slot and stays there.
        puzzle.ResetPieces();
        pilot.ReleaseTrigger();
        world.Wait(0.8f);
        Assert.Equal(1, OnThePile());
        world.Wait(0.4f);
        Assert.Equal(2, OnThePile());
        world.Wait(2);
        Assert.True(world.Get<PuzzleSlot>("Board/Slot2").HasRightPiece());
        Assert.Equal(2, OnThePile());

        // The pile is at x 9 and the board's pieces lie near 0, so x alone tells them apart; y
        // above 0 rules out a piece that fell away.
        static int OnThePile() => Scenes.FindAll<PuzzlePiece>().Count(piece => piece.Transform.Position is { X: > 8, Y: > 0 });
    }

    static string Piece(int number, string x) => Block($"Piece{number}", $"{x}, 0.15, 2",
        $"PuzzlePiece: {{ slotNumber: {number}, onRemoved: {{ target: /Board, call: Recorder.Note, with: removed {number} }} }}");

    void Carry(string piece, string slot)
    {
        pilot.LookAt(piece);
        pilot.HoldTrigger();
        pilot.LookAt(slot, 0.3f);
        pilot.ReleaseTrigger();
    }
}
