using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>A running game that a scripted player can step and drag over: headless, or in a real window.</summary>
public interface IPlayWorld
{
    Engine Engine { get; }

    void Frame(int count = 1);

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    void RunUntil(Func<bool> condition, int maxFrames);

    /// <summary>Runs frames for a number of seconds.</summary>
    void Wait(float seconds);

    /// <summary>Presses, drags by <paramref name="drag"/> pixels over a few frames and releases the pointer.</summary>
    void Drag(Vector2 from, Vector2 drag, int steps = 6);
}
