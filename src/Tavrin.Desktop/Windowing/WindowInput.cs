/*
 * Take receives one SDL event at a time and passes it on to the input queue as pointer, wheel, key
 * or text input. Finger events go through Touch, which gives each finger a pointer number, and key
 * presses through Press, which decides what the key means. The held button, the fingers and the
 * pressed keys are remembered between events, so that a release ends the same thing its press
 * began. Events must therefore arrive in the order in which they happened.
 */
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Tavrin.Desktop.Windowing;

/// <summary>Turns the window's mouse, touch, key and text events into the engine's input.</summary>
sealed class WindowInput(Window window, InputQueue input)
{
    static readonly Vector2 Outside = new(-10_000);

    /// <summary>The fingers on the screen, each at the index that makes its pointer number.</summary>
    readonly SDL_FingerID?[] fingers = new SDL_FingerID?[10];

    /// <summary>What each key that is down meant when it was pressed.</summary>
    readonly Dictionary<SDL_Scancode, Key> keysDown = [];

    /// <summary>
    /// Follows the left button alone.
    /// </summary>
    bool isMouseDown;

    public void Take(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(Pixels(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isMouseDown = e.button.down;
                if (isMouseDown)
                    input.PointerDown(Pixels(e.button.x, e.button.y));
                else
                    input.PointerUp(Pixels(e.button.x, e.button.y));
                break;
            // During a drag the pointer keeps its last position, so leaving the window does not
            // throw the dragged thing to Outside.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !isMouseDown:
                input.PointerMove(Outside);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(e.Type, e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN:
                Press(e.key);
                break;
            // Remove runs first, so the check sees only the keys still down. With both Shifts
            // held, letting go of one sends nothing and letting go of the second sends the KeyUp.
            // A key that was never recorded sends none.
            case SDL_EVENT_KEY_UP when keysDown.Remove(e.key.scancode, out var key) && !keysDown.ContainsValue(key):
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// At a density of 2, a mouse event at (100, 50) becomes (200, 100).
    /// </summary>
    Vector2 Pixels(float x, float y) => new Vector2(x, y) * window.Density;

    void Touch(SDL_EventType type, in SDL_TouchFingerEvent touch)
    {
        // A trackpad reports fingers too, but they are not on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // A new finger takes the first free slot, any other event the slot that holds its ID. An
        // eleventh finger finds none, so its later motion and release are ignored too.
        int slot = Array.IndexOf(fingers, type == SDL_EVENT_FINGER_DOWN ? null : touch.fingerID);
        if (slot < 0)
            return;

        // SDL gives touches as fractions of the window, from 0 to 1, hence the size here and not
        // the density.
        var place = new Vector2(touch.x, touch.y) * window.Size;
        int pointer = InputQueue.Mouse + 1 + slot;
        // Lifting or cancelling frees the slot for the next finger, while the others keep their
        // numbers.
        fingers[slot] = type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION ? touch.fingerID : null;
        if (type == SDL_EVENT_FINGER_DOWN)
            input.PointerDown(place, pointer);
        else if (type == SDL_EVENT_FINGER_MOTION)
            input.PointerMove(place, pointer);
        else
            input.PointerUp(place, pointer);
    }

    void Press(in SDL_KeyboardEvent press)
    {
        bool withAlt = (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;
        bool withControl = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (press.scancode == SDL_SCANCODE_F11 || (withAlt && ByPlace(press.scancode) == Key.Enter))
        {
            // Holding the keys down would otherwise switch back and forth at each repeat.
            if (!press.repeat)
                window.ToggleFullScreen();
        }
        else if (keysDown.TryGetValue(press.scancode, out var held))
        {
            // A repeat keeps its first meaning even if Control has been let go since; looking it
            // up anew could give another key, and the release would not match.
            input.KeyDown(held);
        }
        else if (((withControl ? ByLetter(press.key) : null) ?? ByPlace(press.scancode)) is { } key)
        {
            // Control tries the letter first and falls back to the place, so that Control with an
            // arrow still works. A key with no meaning either way is not recorded.
            input.KeyDown(keysDown[press.scancode] = key);
        }
    }

    /// <summary>The editing shortcuts go by the letter on the key, wherever the layout puts it.</summary>
    static Key? ByLetter(SDL_Keycode letter) => letter switch
    {
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>
    /// Several places may share one key, which is why a release checks for others still held.
    /// </summary>
    static Key? ByPlace(SDL_Scancode place) => place switch
    {
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_C => Key.C,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_V => Key.V,
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_X => Key.X,
        SDL_SCANCODE_1 or SDL_SCANCODE_KP_1 => Key.Digit1,
        SDL_SCANCODE_2 or SDL_SCANCODE_KP_2 => Key.Digit2,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
        SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        _ => null,
    };
}
