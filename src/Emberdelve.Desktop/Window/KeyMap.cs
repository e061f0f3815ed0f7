/*
 * Turns SDL key codes into the game's own Key values by a single stateless switch, where several
 * codes may share one Key and a code without an entry gives Key.None.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Emberdelve.Desktop;

internal static class KeyMap
{
    /// <summary>
    /// Each range adds the distance from its first code, so SDLK_C, 2 past SDLK_A, gives Key.A + 2;
    /// Key must keep its letters, digits and F1 to F12 in unbroken runs.
    /// </summary>
    public static Key Translate(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_ESCAPE => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL => Key.Control,
            SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            _ => Key.None,
        };
}
