/*
 * Turns SDL's events, one at a time, into the engine's and posts them to Input: Post hands each to
 * Translate, which picks a case by type and gives null for what has none. Positions leave here in
 * pixels with y growing upward, while SDL's grows downward. A finger keeps one pointer id in
 * _fingers from its press to its release or cancellation. SyncTextEntry works the other way,
 * bringing SDL's text input in line with what Input asks for.
 */
using SDL;
using static SDL.SDL3;

namespace Brask.Engine;

/// <summary>Turns a window's events into the engine's.</summary>
internal sealed unsafe class SdlInput(SDL_Window* window)
{
    /// <summary>
    /// The pointer id of each finger held on a touch screen. Ids start one above Input.MouseId, so
    /// none equals the mouse's.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];

    public void SyncTextEntry()
    {
        // SDL is called only when the two states differ, so repeated calls don't restart text
        // input.
        if (Input.IsTextEntryActive != SDL_TextInputActive(window))
        {
            _ = Input.IsTextEntryActive ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public void Post(in SDL_Event source)
    {
        if (Translate(source) is { } translated)
        {
            Input.Post(translated);
        }
    }

    private static Key ToKey(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            _ => Key.None,
        };

    private static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // The shortcut key is Command on a Mac and Ctrl elsewhere; both come out as Control, so
        // that callers test a single flag.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    /// <summary>
    /// A finger's place comes as fractions of the window, so pixel density plays no part: on a
    /// screen of 1000 by 800, (0.25, 0.25) becomes (250, 600).
    /// </summary>
    private static Vector2 ToScreen(in SDL_TouchFingerEvent finger) =>
        new Vector2(finger.x, 1 - finger.y) * Screen.Size;

    /// <summary>
    /// A key that ToKey maps to None fails its guard and ends as null, as does a mouse button other
    /// than the left.
    /// </summary>
    private InputEvent? Translate(in SDL_Event source) =>
        source.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.PointerMove(ToScreen(source.motion.x, source.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when source.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                InputEvent.PointerDown(ToScreen(source.button.x, source.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when source.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                InputEvent.PointerUp(ToScreen(source.button.x, source.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(
                ToScreen(source.wheel.mouse_x, source.wheel.mouse_y),
                new Vector2(source.wheel.x, source.wheel.y)
            ),
            SDL_EventType.SDL_EVENT_FINGER_DOWN
            or SDL_EventType.SDL_EVENT_FINGER_MOTION
            or SDL_EventType.SDL_EVENT_FINGER_UP
            or SDL_EventType.SDL_EVENT_FINGER_CANCELED => TranslateFinger(source.tfinger),
            SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(source.key.key) is not Key.None and var key =>
                InputEvent.KeyDown(key, ToModifiers(source.key.mod)),
            SDL_EventType.SDL_EVENT_KEY_UP when ToKey(source.key.key) is not Key.None and var key => InputEvent.KeyUp(
                key
            ),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Typed(source.text.GetText() ?? ""),
            _ => null,
        };

    private InputEvent? TranslateFinger(in SDL_TouchFingerEvent finger)
    {
        if (finger.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            // Fingers on a laptop's touch pad move the mouse; they are not on the screen.
            if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            {
                return null;
            }
            // Takes the lowest free id. One more candidate than there are fingers held leaves at
            // least one over: with the first and third ids taken, the candidates are the first
            // three and the second is chosen.
            var free = Enumerable.Range(Input.MouseId + 1, _fingers.Count + 1).Except(_fingers.Values).First();
            _fingers[finger.fingerID] = free;
            return InputEvent.PointerDown(ToScreen(finger), free);
        }
        // A finger whose press was turned away above has no id, so its moves and release are
        // dropped too.
        if (!_fingers.TryGetValue(finger.fingerID, out var pointerId))
        {
            return null;
        }
        if (finger.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            return InputEvent.PointerMove(ToScreen(finger), pointerId);
        }
        // Release and cancellation both end here, so a cancelled touch also lifts its pointer.
        // Removing the finger frees its id for a later press.
        _fingers.Remove(finger.fingerID);
        return InputEvent.PointerUp(ToScreen(finger), pointerId);
    }

    private Vector2 ToScreen(float x, float y)
    {
        // Mouse positions come in window units, not pixels: at density 2 and a screen height of
        // 1600, (100, 50) becomes (200, 1500).
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Screen.Height - y * density);
    }
}
