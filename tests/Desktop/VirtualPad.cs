using SDL;
using static SDL.SDL3;

namespace Sentrix.Tests.Desktop;

/// <summary>
/// A game pad made by SDL itself. Its sticks, triggers and buttons reach the window's event queue through SDL's pad mapping,
/// as those of a plugged-in pad do. It reports as the hardware does: down is positive and a trigger at rest is at its minimum.
/// </summary>
sealed unsafe class VirtualPad : IDisposable
{
    readonly SDL_JoystickID id;
    readonly SDL_Joystick* joystick;
    bool plugged;

    /// <summary>Plugs the pad in, starting SDL's joysticks if the window has not yet.</summary>
    public VirtualPad()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK)) throw new InvalidOperationException($"No joysticks: {SDL_GetError()}");

        SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc description);
        description.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        description.naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT;
        description.nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT;
        id = SDL_AttachVirtualJoystick(&description);
        if (id == 0) throw new InvalidOperationException($"No virtual pad: {SDL_GetError()}");

        joystick = SDL_OpenJoystick(id);
        plugged = true;
    }

    /// <summary>Moves a stick's axis from -1 to 1, or a trigger's from 0 (at rest) to 1 (pulled all the way).</summary>
    public void Tilt(SDL_GamepadAxis axis, float amount)
    {
        bool trigger = axis is SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER;
        float raw = trigger ? short.MinValue + amount * ushort.MaxValue : amount * short.MaxValue;
        SDL_SetJoystickVirtualAxis(joystick, (int)axis, (short)Math.Clamp(raw, short.MinValue, short.MaxValue));
    }

    public void Press(SDL_GamepadButton button, bool down) => SDL_SetJoystickVirtualButton(joystick, (int)button, down);

    public void Unplug()
    {
        if (!plugged) return;

        plugged = false;
        SDL_DetachVirtualJoystick(id);
    }

    public void Dispose()
    {
        Unplug();
        SDL_CloseJoystick(joystick);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK);
    }
}
