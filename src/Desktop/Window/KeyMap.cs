/*
 * Translates SDL scancodes and gamepad buttons into the engine's Key values through two overloads
 * of Of, which keep no state. A code that is not listed becomes Key.None, so a caller can pass any
 * SDL value without checking it first.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Sentrix.Desktop;

/// <summary>The engine's names for SDL's keys and buttons.</summary>
static class KeyMap
{
    /// <summary>
    /// The range arms add an offset to the first key of a run, so Key must declare its letters,
    /// Digit1 to Digit9 and F1 to F12 consecutively and in SDL's order: C lies 2 after A and gives
    /// Key.A + 2. Zero has its own arm because SDL numbers it after 9.
    /// </summary>
    public static Key Of(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (int)(code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (int)(code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_9 => Key.Digit1 + (int)(code - SDL_SCANCODE_KP_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (int)(code - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 or SDL_SCANCODE_KP_0 => Key.Digit0,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
        SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
        _ => Key.None,
    };

    /// <summary>
    /// SDL names the face buttons by position, so PadSouth is the lowest one whatever its label
    /// says.
    /// </summary>
    public static Key Of(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
        SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
        SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightShoulder,
        SDL_GAMEPAD_BUTTON_START => Key.PadStart,
        SDL_GAMEPAD_BUTTON_BACK => Key.PadBack,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
        _ => Key.None,
    };
}
