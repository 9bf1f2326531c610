/*
 * Carries SDL's events to the engine and the engine's text focus back to SDL. PostEvents runs
 * before the game's frame and passes each event through Post, which queues pointer, touch, key and
 * text input, and then through TrackHeldControls, which keeps the state of controls that are held
 * down. FollowTextFocus runs after the game's frame, when the focus may have moved. Positions are
 * turned from the window's units, counted down from the top, into the engine's pixels, counted up
 * from the bottom.
 */
using Razedazid.Engine.Scene;

namespace Razedazid.Desktop;

/// <summary>Turns the window's events into the engine's. The left mouse button is the touch.</summary>
internal sealed unsafe class InputTranslator(GameWindow window)
{
    private static readonly SDL_Keymod ShortcutModifier = OperatingSystem.IsMacOS()
        ? SDL_Keymod.SDL_KMOD_GUI
        : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// The area last given to SDL, in the engine's pixels. Null means that text input is off.
    /// </summary>
    private Rect? _textArea;

    public void PostEvents()
    {
        SDL_Event next;
        // The queue is emptied in each frame. One event can count twice: the left arrow is both a
        // key press and a held control.
        while (SDL_PollEvent(&next))
        {
            Post(next);
            TrackHeldControls(next);
        }
    }

    /// <summary>Runs the input method while a text field has the focus, and keeps its candidates beside the field.</summary>
    public void FollowTextFocus()
    {
        var area = Keyboard.TextArea;
        if (area == _textArea)
        {
            return;
        }

        if (area is { } field)
        {
            // The field's upper edge is Max.Y in the engine, which becomes the smaller y in the
            // window. With a density of 2 and a screen 1440 high, a Max.Y of 400 gives (1440 -
            // 400) / 2 = 520.
            var corner = new Vector2(field.X, Screen.Height - field.Max.Y) / window.PixelDensity;
            var size = field.Size / window.PixelDensity;
            var inWindow = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(window.Handle, &inWindow, 0);
            // Started only when coming from no field. Moving from one field to another, or a field
            // that shifts, just updates the area.
            if (_textArea is null)
            {
                SDL_StartTextInput(window.Handle);
            }
        }
        else
        {
            SDL_StopTextInput(window.Handle);
        }

        _textArea = area;
    }

    // Shortcuts go by the key's place as well, since a Korean layout may report no Latin letter for it.
    private static Key? ShortcutOf(SDL_KeyboardEvent press) => (press.key, press.scancode) switch
    {
        (SDL_Keycode.SDLK_A, _) or ( > SDL_Keycode.SDLK_DELETE, SDL_Scancode.SDL_SCANCODE_A) => Key.SelectAll,
        (SDL_Keycode.SDLK_C, _) or ( > SDL_Keycode.SDLK_DELETE, SDL_Scancode.SDL_SCANCODE_C) => Key.Copy,
        (SDL_Keycode.SDLK_X, _) or ( > SDL_Keycode.SDLK_DELETE, SDL_Scancode.SDL_SCANCODE_X) => Key.Cut,
        (SDL_Keycode.SDLK_V, _) or ( > SDL_Keycode.SDLK_DELETE, SDL_Scancode.SDL_SCANCODE_V) => Key.Paste,
        _ => null,
    };

    /// <summary>
    /// Named keys match first, whatever modifiers are held. A letter counts only with the shortcut
    /// modifier: Ctrl+C on Windows or Linux gives Copy, while a plain C gives null and reaches a
    /// text field as a text event.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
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
        _ => (press.mod & ShortcutModifier) != 0 ? ShortcutOf(press) : null,
    };

    /// <summary>
    /// Goes by the key's place, not its letter, so the W, A, S and D positions steer alike on any
    /// keyboard layout.
    /// </summary>
    private static HeldControl? HeldControlOf(SDL_Scancode key) => key switch
    {
        SDL_Scancode.SDL_SCANCODE_A or SDL_Scancode.SDL_SCANCODE_LEFT => HeldControl.Left,
        SDL_Scancode.SDL_SCANCODE_D or SDL_Scancode.SDL_SCANCODE_RIGHT => HeldControl.Right,
        SDL_Scancode.SDL_SCANCODE_S or SDL_Scancode.SDL_SCANCODE_DOWN => HeldControl.Back,
        SDL_Scancode.SDL_SCANCODE_W or SDL_Scancode.SDL_SCANCODE_UP => HeldControl.Forward,
        SDL_Scancode.SDL_SCANCODE_Q => HeldControl.Q,
        SDL_Scancode.SDL_SCANCODE_E => HeldControl.E,
        _ => null,
    };

    /// <summary>
    /// Key repeats only set the same state again. The right mouse button is tracked here alone,
    /// since Post handles just the left one.
    /// </summary>
    private static void TrackHeldControls(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when HeldControlOf(e.key.scancode) is { } control:
                InputAxes.SetHeld(control, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                InputAxes.SetHeld(HeldControl.RightMouseButton, e.button.down);
                break;
        }
    }

    private void Post(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // The release may happen where this window does not hear of it, so a press under
                // way is called off instead of left hanging.
                InputQueue.CancelPointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.MovePointer(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PressPointer(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.ReleasePointer(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;

            // SDL also reports the first finger as the mouse, which is what presses buttons.
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
                // SDL gives finger positions as fractions of the window from its top left. On a
                // 1600 by 900 screen, (0.25, 0.1) becomes (0.25, 0.9) and then (400, 810).
                InputQueue.MoveTouch((long)e.tfinger.fingerID, new Vector2(e.tfinger.x, 1 - e.tfinger.y) * Screen.Size);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                InputQueue.EndTouch((long)e.tfinger.fingerID);
                break;
            // A key that KeyOf does not know fails the condition, and no other case takes it.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                InputQueue.PressKey(key, shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, e.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputQueue.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Scales before flipping, since Screen.Height is in pixels. With a density of 2 and a height
    /// of 1440, a y of 100 becomes 1440 - 200 = 1240.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * window.PixelDensity, Screen.Height - (y * window.PixelDensity));
}
