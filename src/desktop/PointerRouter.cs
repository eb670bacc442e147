using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// Turns window pointer events into engine input in game-area pixels. The whole window takes input: beside a game
/// area narrower than the window, positions fall beyond 0…width, where the scene and a pop-up's dimming go on. The
/// engine always sees presses and releases in pairs, also when the window missed one of them.
/// </summary>
internal sealed class PointerRouter(Action<InputEvent> enqueue)
{
    private readonly bool[] _held = new bool[3];

    // Buttons that the window's own state still holds after it lost the focus: it will never see their release, and
    // takes the next press for no change, so only that press's release comes.
    private readonly bool[] _stale = new bool[3];
    private Vector2 _last;

    /// <summary>The game area that positions are measured in.</summary>
    public GameArea Area { get; set; } = GameArea.Fit(1, 1, 1f);

    /// <summary>The window's drawable height in pixels, to turn y around.</summary>
    public int WindowPixelHeight { get; set; } = 1;

    /// <summary>The pointer moved to a window position in points.</summary>
    public void Move(float x, float y)
    {
        _last = ToGame(x, y);
        enqueue(InputEvent.Move(_last));
    }

    /// <summary>A button changed at a window position in points.</summary>
    public void Button(int button, bool down, float x, float y)
    {
        if (button is < 0 or > 2)
        {
            return;
        }
        var position = ToGame(x, y);
        if (down)
        {
            // Still held: its release happened where the window could not see it. That press ends where the
            // pointer was last seen, and this one starts afresh.
            Release(button);
            _held[button] = true;
            _stale[button] = false;
            enqueue(InputEvent.Down(position, button));
        }
        else if (_held[button] || _stale[button])
        {
            // Without a press, this is the release of one the window swallowed: the player clicked here.
            if (!_held[button])
            {
                enqueue(InputEvent.Down(position, button));
            }
            _held[button] = false;
            _stale[button] = false;
            enqueue(InputEvent.Up(position, button));
        }
        _last = position;
    }

    /// <summary>
    /// The window lost the focus, and with it the pointer: every held button is let go where the pointer was last
    /// seen, since its release may not come here. <paramref name="windowHolds"/> tells which buttons the window's
    /// own state still holds.
    /// </summary>
    public void LostFocus(Func<int, bool> windowHolds)
    {
        for (var button = 0; button < _held.Length; button++)
        {
            if (_held[button])
            {
                _stale[button] = windowHolds(button);
            }
            Release(button);
        }
    }

    /// <summary>The wheel turned by notches; y positive is away from the user.</summary>
    public void Wheel(float x, float y, Vector2 notches) => enqueue(InputEvent.Scroll(ToGame(x, y), notches * InputEvent.LinesPerNotch));

    private void Release(int button)
    {
        if (_held[button])
        {
            _held[button] = false;
            enqueue(InputEvent.Up(_last, button));
        }
    }

    private Vector2 ToGame(float x, float y) => Area.FromWindow(x, y, WindowPixelHeight);
}
