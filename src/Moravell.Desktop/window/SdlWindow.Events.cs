/*
 * Turns SDL's event queue into the engine's window events. TryReadEvent pulls raw events until one
 * has a counterpart, and the Translate overloads build it by kind. Positions are converted on the
 * way, from SDL's origin at the top left to one at the bottom left, in pixels. The conversions use
 * the window's current Width, Height and density.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Moravell.Desktop;

internal sealed unsafe partial class SdlWindow
{
    /// <summary>
    /// Meant to be called until it returns false, which means that the queue is empty. Events
    /// without a counterpart are skipped inside the loop, so they do not end the reading early.
    /// </summary>
    public bool TryReadEvent(out WindowEvent windowEvent)
    {
        SDL_Event raw;
        while (SDL3.SDL_PollEvent(&raw))
        {
            // Translate has no case for these two, so a change of size is dealt with here and is
            // not passed on as an event.
            if (raw.Type is SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESIZED)
                Measure();

            if (Translate(raw) is { } translated)
            {
                windowEvent = translated;
                return true;
            }
        }

        windowEvent = default;
        return false;
    }

    /// <summary>
    /// A cancelled finger is reported as lifted, so that a touch does not stay down for good. Being
    /// maximised counts as restored, since a minimised window can come back that way. Missing text
    /// becomes an empty string.
    /// </summary>
    private WindowEvent? Translate(SDL_Event raw) => raw.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new(WindowEventKind.PointerMoved)
        {
            Position = ToScreen(raw.motion.x, raw.motion.y),
            IsFromTouch = raw.motion.which == SDL3.SDL_TOUCH_MOUSEID,
        },
        SDL_EVENT_MOUSE_BUTTON_DOWN => Translate(WindowEventKind.PointerDown, raw.button),
        SDL_EVENT_MOUSE_BUTTON_UP => Translate(WindowEventKind.PointerUp, raw.button),
        SDL_EVENT_MOUSE_WHEEL => new(WindowEventKind.Wheel)
        {
            Position = ToScreen(raw.wheel.mouse_x, raw.wheel.mouse_y),
            Scroll = new Vector2(raw.wheel.x, raw.wheel.y),
        },
        SDL_EVENT_FINGER_DOWN => Translate(WindowEventKind.TouchDown, raw.tfinger),
        SDL_EVENT_FINGER_MOTION => Translate(WindowEventKind.TouchMoved, raw.tfinger),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Translate(WindowEventKind.TouchUp, raw.tfinger),
        SDL_EVENT_KEY_DOWN => Translate(WindowEventKind.KeyDown, raw.key),
        SDL_EVENT_KEY_UP => Translate(WindowEventKind.KeyUp, raw.key),
        SDL_EVENT_TEXT_INPUT => new(WindowEventKind.TextEntered) { Text = raw.text.GetText() ?? "" },
        SDL_EVENT_TEXT_EDITING => new(WindowEventKind.TextComposed) { Text = raw.edit.GetText() ?? "" },
        SDL_EVENT_WINDOW_MINIMIZED => new(WindowEventKind.Minimised),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new(WindowEventKind.Restored),
        SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_QUIT => new(WindowEventKind.CloseRequested),
        _ => null,
    };

    /// <summary>
    /// Buttons other than these three give null, so the event is dropped. SDL also makes mouse
    /// events out of touches, and IsFromTouch marks them so that one tap can be told from a real
    /// click.
    /// </summary>
    private WindowEvent? Translate(WindowEventKind kind, SDL_MouseButtonEvent click)
    {
        PointerButton? known = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        return known is { } button
            ? new(kind)
            {
                Button = button,
                Position = ToScreen(click.x, click.y),
                IsFromTouch = click.which == SDL3.SDL_TOUCH_MOUSEID,
            }
            : null;
    }

    // A finger's point is a fraction of the window.
    private WindowEvent Translate(WindowEventKind kind, SDL_TouchFingerEvent touch) => new(kind)
    {
        Finger = (long)(ulong)touch.fingerID,
        Position = new Vector2(touch.x * Width, Height - 1 - touch.y * Height),
    };

    /// <summary>
    /// Holding a key repeats the key-down event, and IsRepeat tells those repeats from the first
    /// press.
    /// </summary>
    private static WindowEvent Translate(WindowEventKind kind, SDL_KeyboardEvent stroke) =>
        new(kind) { Key = SdlKeys.Translate(stroke.key), IsRepeat = stroke.repeat };

    /// <summary>
    /// SDL gives mouse points in window units, and density scales them to pixels. With a density of
    /// 2 and a Height of 1440, the point (50, 100) becomes (100, 1239), as 1440 - 1 - 200 is 1239.
    /// The top row maps to Height - 1 and not to Height.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * density, Height - 1 - y * density);
}
