using System.Collections;

namespace Vorn.Engine;

/// <summary>Something a routine can wait on; the routine resumes once <see cref="IsDone"/> is true.</summary>
public interface IWait
{
    /// <summary>True when the wait is over.</summary>
    bool IsDone { get; }
}

/// <summary>A running routine started by <see cref="Behaviour.StartRoutine"/>. Yielding one waits for it to end.</summary>
public sealed class Routine : IWait
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    /// <summary>The behaviour that runs it.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once it has finished or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    // The frame in which the current wait was made: a wait is never over before the next frame's routine pass.
    internal int WaitFrame { get; set; }

    internal bool ResumeAtFrameEnd { get; set; }

    /// <summary>Stops the routine where it is.</summary>
    public void Stop()
    {
        IsDone = true;
        Frames.Clear();
        Waiting = null;
    }
}

/// <summary>Waits a routine can yield. Yielding null waits one frame; a wait of zero seconds is one frame too.</summary>
public static class Wait
{
    /// <summary>Resumes after the frame has been drawn, before the next frame.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits game seconds (stops while the time scale is 0).</summary>
    public static object Seconds(float seconds) => new SecondsWait(seconds, Real: false);

    /// <summary>Waits real seconds (goes on while the time scale is 0).</summary>
    public static object RealSeconds(float seconds) => new SecondsWait(seconds, Real: true);

    internal sealed class EndOfFrameWait;

    internal sealed record SecondsWait(float Seconds, bool Real);
}
