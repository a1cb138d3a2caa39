/*
 * Empties SDL's event queue at each Pump and passes what it knows to Input, App, Runtime and the
 * window; other event types are dropped. Mouse and touch places are turned from SDL's, which count
 * down from the top, into screen pixels counted up from the bottom. That uses Screen's size, which
 * must be up to date before Pump runs. The fingers now touching are the only state kept between
 * calls.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Sentrix.Desktop;

/// <summary>Hands the window's events to the engine.</summary>
sealed unsafe class EventPump(GlWindow window)
{
    /// <summary>
    /// Gives each touching finger a small number, from 1 up, in place of SDL's pair of ids.
    /// </summary>
    readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    static void FeedAxis(SDL_GamepadAxisEvent axis)
    {
        // The two lists of axes are in the same order; only up and down are the other way round.
        var which = (PadAxis)axis.axis;
        // A short reaches -32768, which over 32767 is just below -1, hence the clamp.
        float value = Maths.Clamp(axis.value / (float)short.MaxValue, -1, 1);
        if (Enum.IsDefined(which)) Input.FeedAxis(which, which is PadAxis.LeftY or PadAxis.RightY ? -value : value);
    }

    void Handle(in SDL_Event raw)
    {
        switch (raw.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_RESTORED:
                Runtime.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                Runtime.SetFocus(false);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                FeedKey(raw.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.FeedText(raw.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.FeedPointer(PointerPhase.Move, Input.MouseId, ToScreen(raw.motion.x, raw.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                FeedMouseButton(raw.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Sideways scrolling counts only when there is no vertical part, and with its sign
                // turned.
                Input.FeedWheel(raw.wheel.y != 0 ? raw.wheel.y : -raw.wheel.x);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                FeedFinger(raw.tfinger);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends button and axis events only for gamepads that have been opened.
                SDL_OpenGamepad(raw.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(raw.gdevice.which));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                Input.FeedKey(KeyMap.Of(raw.gbutton.Button), raw.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                FeedAxis(raw.gaxis);
                break;
        }
    }

    void FeedKey(SDL_KeyboardEvent press)
    {
        var key = KeyMap.Of(press.scancode);
        // Key repeat is left out, or holding F11 would flip the window back and forth.
        if (key == Key.F11 && press.down && !press.repeat) window.Fullscreen = !window.Fullscreen;

        // Holding a key that erases goes on erasing; any other key is simply held.
        if (press.repeat && key is Key.Backspace or Key.Delete) Input.FeedKey(key, false);
        // After the release fed above, a repeated Backspace arrives as a fresh press.
        Input.FeedKey(key, press.down);
    }

    void FeedMouseButton(SDL_MouseButtonEvent press)
    {
        if (press.Button == SDLButton.SDL_BUTTON_LEFT)
            Input.FeedPointer(press.down ? PointerPhase.Down : PointerPhase.Up, Input.MouseId, ToScreen(press.x, press.y));
        else if (press.Button is SDLButton.SDL_BUTTON_RIGHT or SDLButton.SDL_BUTTON_MIDDLE)
            Input.FeedKey(press.Button == SDLButton.SDL_BUTTON_RIGHT ? Key.MouseRight : Key.MouseMiddle, press.down);
    }

    void FeedFinger(SDL_TouchFingerEvent touch)
    {
        // A touch pad reports fingers too, but not at places on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT) return;

        var finger = (touch.touchID, touch.fingerID);
        // Takes the lowest free number: with 1 and 3 held, the range is 1 to 3 and gives 2. The
        // range has one more number than there are fingers, so First finds one.
        if (touch.type == SDL_EVENT_FINGER_DOWN) fingers[finger] = Enumerable.Range(1, fingers.Count + 1).Except(fingers.Values).First();
        // Motion or release of a finger whose touch was not recorded is ignored.
        if (!fingers.TryGetValue(finger, out int id)) return;

        var phase = touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => PointerPhase.Down,
            SDL_EVENT_FINGER_MOTION => PointerPhase.Move,
            SDL_EVENT_FINGER_UP => PointerPhase.Up,
            _ => PointerPhase.Cancel,
        };
        // SDL gives places as fractions of the window: (0.25, 0.25) on an 800 by 600 screen
        // becomes (200, 450).
        Input.FeedPointer(phase, id, new Vector2(touch.x, 1 - touch.y) * Screen.Size);
        if (phase is PointerPhase.Up or PointerPhase.Cancel) fingers.Remove(finger);
    }

    /// <summary>
    /// With a density of 2 and a screen 1200 high, (100, 50) becomes (200, 1100).
    /// </summary>
    Vector2 ToScreen(float x, float y) => new(x * window.PixelDensity, Screen.Height - y * window.PixelDensity);
}
