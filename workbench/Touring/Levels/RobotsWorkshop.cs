/*
 * Plays the puzzle level, and lends its lookups and its carrying to other players of the level.
 * Piece 1 is placed at once and piece 2 is tried in a wrong slot. After the book and the block,
 * pieces 2 to 6 go into their own slots, which sets the robot moving.
 */
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>Tries a piece in the wrong place, reads the book, plays in the yard, and then finishes the picture.</summary>
public static class RobotsWorkshop
{
    public static readonly Vector3 BeforeTheBoard = new(-0.5f, 0, 1.5f);

    public static void Play(Tour tour)
    {
        var pilot = tour.Pilot;
        tour.Wait(10);
        Carry(pilot, Piece(1), Slot(1));
        tour.Wait(0.5f);
        tour.Picture("first-piece");

        // Piece 2 does not belong in slot 6, so it must still be loose after the wait.
        Carry(pilot, Piece(2), Slot(6));
        tour.Wait(2);
        Tour.Expect(!Piece(2).IsPlaced);
        tour.Picture("bounced");

        ReadTheBook(tour);
        ThrowABlock(tour);

        // The book and the block have led the pilot away from the board.
        pilot.GoTo(BeforeTheBoard);
        for (int number = 2; number <= 6; number++)
        {
            Carry(pilot, Piece(number), Slot(number), whileHeld: number == 5 ? () => tour.Picture("carrying") : null);
            Tour.Expect(Slot(number).HasRightPiece());
            tour.Wait(1);
        }

        var robot = Scenes.Find<Robot>()!;
        // Noted before the waits, so that the robot's way is measured from where it stood when the
        // picture was finished.
        var bed = robot.Transform.Position;
        tour.Wait(1.5f);
        tour.Picture("solved");
        pilot.Follow(robot.SceneObject, until: () => Vector3.Distance(robot.Transform.Position, bed) > 1.5f, withinSeconds: 60);
        tour.Picture("robot");
    }

    /// <summary>
    /// Throws unless exactly one piece has the number.
    /// </summary>
    public static PuzzlePiece Piece(int number) => Scenes.FindAll<PuzzlePiece>().Single(piece => piece.SlotNumber == number);

    public static PuzzleSlot Slot(int number) => Scenes.FindAll<PuzzleSlot>().Single(slot => slot.Number == number);

    /// <summary>
    /// The trigger must go down while the gaze is on the piece and up while it is on the slot, as
    /// the piece follows the gaze in between.
    /// </summary>
    public static void Carry(Pilot pilot, PuzzlePiece piece, PuzzleSlot slot, Action? whileHeld = null)
    {
        pilot.LookAt(piece.SceneObject, 0.6f);
        pilot.HoldTrigger();
        pilot.LookAt(slot.SceneObject, 1);
        whileHeld?.Invoke();
        pilot.ReleaseTrigger();
    }

    static void ReadTheBook(Tour tour)
    {
        tour.Pilot.GoTo("Lectern/Book", 2.5f);
        tour.Pilot.Press("Book/Opener");
        tour.Wait(1);
        tour.Pilot.Press("Book/Turners/Next");
        tour.Wait(1);
        tour.Picture("book");
    }

    static void ThrowABlock(Tour tour)
    {
        var (pilot, block) = (tour.Pilot, Pilot.Find("Blocks/Red"));
        pilot.GoTo(block, 3);
        tour.Wait(0.5f);
        pilot.HoldTrigger();
        pilot.LookAt(Pilot.Find("Gong").Transform.Position, 0.6f);
        tour.Wait(1);
        tour.Picture("block");
        pilot.Throw(new(0, 35));
        tour.Wait(2.5f);
        // Height is left out. The pilot went up to within 3 of the block, so more than 3.5 means
        // that it really flew.
        Tour.Expect((block.Transform.Position - pilot.Feet).Flat().Length() > 3.5f);
    }
}
