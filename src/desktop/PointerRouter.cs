using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// Turns window pointer events into engine input in game-area pixels. A press on the bars beside the game area
/// is dropped together with its release, so the engine always sees presses and releases in pairs.
/// </summary>
internal sealed class PointerRouter(Action<InputEvent> enqueue)
{
    private readonly bool[] _forwarded = new bool[3];

    /// <summary>The game area that positions are measured in.</summary>
    public GameArea Area { get; set; } = GameArea.Fit(1, 1, 1f);

    /// <summary>The window's drawable height in pixels, to turn y around.</summary>
    public int WindowPixelHeight { get; set; } = 1;

    /// <summary>The pointer moved to a window position in points.</summary>
    public void Move(float x, float y) => enqueue(InputEvent.Move(ToGame(x, y)));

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
            if (_forwarded[button] || !Area.Contains(position))
            {
                return;
            }
            _forwarded[button] = true;
            enqueue(InputEvent.Down(position, button));
        }
        else if (_forwarded[button])
        {
            _forwarded[button] = false;
            enqueue(InputEvent.Up(position, button));
        }
    }

    /// <summary>The wheel turned by notches; y positive is away from the user.</summary>
    public void Wheel(float x, float y, Vector2 notches) => enqueue(InputEvent.Scroll(ToGame(x, y), notches * InputEvent.LinesPerNotch));

    private Vector2 ToGame(float x, float y) => Area.FromWindow(x, y, WindowPixelHeight);
}
