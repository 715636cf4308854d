using SDL;
using static SDL.SDL3;

namespace Tests;

/// <summary>A gamepad that is plugged in as it is made, and that the open window cannot tell from a real one.</summary>
public sealed unsafe class VirtualGamepad
{
    readonly SDL_JoystickID id;

    public VirtualGamepad()
    {
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        id = SDL_AttachVirtualJoystick(&description);
    }

    /// <summary>From -1 to 1, to the right and down.</summary>
    public void Push(SDL_GamepadAxis axis, float value) =>
        SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(id), (int)axis, (short)(value * short.MaxValue));

    public void Set(SDL_GamepadButton button, bool down) =>
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(id), (int)button, down);

    public void Unplug() => SDL_DetachVirtualJoystick(id);
}
