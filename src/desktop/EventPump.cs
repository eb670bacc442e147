using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Vorn.Engine;
using static SDL.SDL3;

namespace VornCannon.Desktop;

/// <summary>
/// Empties SDL's event queue once a frame into the engine's input queue. Every press and release is its own
/// queued event, so even clicks faster than a frame all arrive.
/// </summary>
internal sealed unsafe class EventPump(Input input, PointerRouter pointer)
{
    private bool _resized = true;

    private volatile bool _quitRequested;

    /// <summary>True once the player asked to close the window, or the terminal to stop (Ctrl+C, SIGTERM).</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Asks for a quit from any thread; the next frame sees it.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>True when the window's size or pixel density changed since the last call to <see cref="TakeResized"/>.</summary>
    public bool TakeResized()
    {
        var resized = _resized;
        _resized = false;
        return resized;
    }

    /// <summary>Handles every waiting event.</summary>
    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(ref e);
        }
    }

    private void Handle(ref SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _quitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                _resized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                var held = SDL_GetMouseState(null, null);
                pointer.LostFocus(button => ((uint)held & (1u << (KeyMap.FromButton(button) - 1))) != 0);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                pointer.Move(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                pointer.Button(KeyMap.ToButton(e.button.button), e.button.down, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                pointer.Wheel(e.wheel.mouse_x, e.wheel.mouse_y, new Vector2(e.wheel.x, e.wheel.y) * flip);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var key = KeyMap.ToKey(e.key.key);
                if (key != Key.None)
                {
                    input.Enqueue(e.key.down ? InputEvent.Pressed(key) : InputEvent.Released(key));
                }
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var typed = Marshal.PtrToStringUTF8((nint)e.text.text);
                if (!string.IsNullOrEmpty(typed))
                {
                    input.Enqueue(InputEvent.Typed(typed));
                }
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Enqueue(InputEvent.Composing(Marshal.PtrToStringUTF8((nint)e.edit.text) ?? string.Empty, e.edit.start));
                break;
        }
    }
}
