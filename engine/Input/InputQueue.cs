using Kinds = Engine.InputEvent.Kinds;

namespace Engine;

/// <summary>
/// The raw events that no frame has shown yet. An event that has to wait holds up only its own lane: the pointer's, that of
/// typing, or a single key's. One that has waited too long waits no more, so mashing cannot leave the game ever further behind.
/// </summary>
sealed class InputQueue
{
    /// <summary>Room for a dozen clicks that all fall into one frame.</summary>
    const int MostFramesLate = 24;

    // A lane goes by the name of one of its keys.
    const Key PointerLane = Key.MouseLeft, TypingLane = Key.Return;

    readonly List<(InputEvent Event, long Frame)> waiting = [];
    readonly List<Key> heldUpLanes = [];
    long frame;

    public bool IsEmpty => waiting.Count == 0;

    public void Add(InputEvent happened) => waiting.Add((happened, frame));

    /// <summary>Hands one frame's events to the state, in order.</summary>
    public void ShowTo(InputState state)
    {
        heldUpLanes.Clear();
        bool allHeldUp = false;
        int kept = 0;
        for (int i = 0; i < waiting.Count; i++)
        {
            var (next, since) = waiting[i];
            var lane = LaneOf(next);
            bool isBehindAnother = allHeldUp || (lane is { } own ? heldUpLanes.Contains(own) : kept > 0);
            if (frame - since >= MostFramesLate || !(isBehindAnother || state.WouldHideSomething(next)))
            {
                state.Apply(next);
                continue;
            }

            waiting[kept++] = waiting[i];
            if (lane is null)
                allHeldUp = true;
            else if (!isBehindAnother)
                heldUpLanes.Add(lane.Value);
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
        frame++;
    }

    /// <summary>None for what lets go of many keys at once, and so keeps its place among all events.</summary>
    static Key? LaneOf(InputEvent happened) => happened.Kind switch
    {
        Kinds.Focus or Kinds.PadRemoved => null,
        Kinds.Press or Kinds.Release when happened.Key.EditsText() => TypingLane,
        Kinds.Press or Kinds.Release when !happened.Key.IsMouseButton() => happened.Key,
        Kinds.Text => TypingLane,
        Kinds.Stick => Key.None,
        _ => PointerLane,
    };
}
