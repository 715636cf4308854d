namespace Engine;

/// <summary>What happened to a pointer's button in one frame.</summary>
[Flags]
public enum PressState
{
    Unchanged = 0,
    Pressed = 1,
    Released = 2,
    PressedAndReleased = Pressed | Released,
}
