using System.Diagnostics;
using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>
/// A game world whose frames are timed one by one while <see cref="Times"/> is set, and which runs
/// <see cref="AfterFrame"/> after each frame, outside its time. The scripted player steps it as it would the world.
/// </summary>
internal sealed class TimedWorld(GameWorld world) : IPlayWorld, IDisposable
{
    public GameWorld World => world;

    public Engine Engine => world.Engine;

    /// <summary>When set, each frame's work in milliseconds is added to it.</summary>
    public List<double>? Times { get; set; }

    /// <summary>When set, runs after each frame, outside its time (the reference scene is drawn there).</summary>
    public Action? AfterFrame { get; set; }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Frame();
            Times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            AfterFrame?.Invoke();
        }
    }

    public void RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Frame();
        }
        if (!condition())
        {
            throw new RigException("condition not reached in " + maxFrames + " frames; problems: " + string.Join(" | ", world.Problems.Take(5)));
        }
    }

    public void Wait(float seconds) => Frame((int)MathF.Ceiling(seconds * 60f));

    /// <summary>As the world's drag: the pointer onto the start, a press, the moves and the release, a frame each.</summary>
    public void Drag(Vector2 from, Vector2 drag, int steps = 6)
    {
        Step(InputEvent.Move(from));
        Step(InputEvent.Down(from));
        for (var i = 1; i <= steps; i++)
        {
            Step(InputEvent.Move(Vector2.Lerp(from, from + drag, (float)i / steps)));
        }
        Step(InputEvent.Up(from + drag));
    }

    public void Dispose() => world.Dispose();

    private void Step(InputEvent input)
    {
        Engine.Input.Enqueue(input);
        Frame();
    }
}
