/*
 * Drives coroutine-style enumerators for behaviours. Start runs a body at once up to its first
 * wait. Update then resumes each waiting routine through Advance, which records the next wait on
 * the routine for IsReady to test. Stopping only marks a routine as done; its list entry stays
 * until the sweep that ends Update.
 */
using System.Collections;

namespace Vorn.Engine;

/// <summary>Runs the routines of all behaviours: normal waits after updates, end-of-frame waits at the frame's end.</summary>
public sealed class Routines
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = [];

    internal Routines(Engine engine) => _engine = engine;

    /// <summary>The number of routines that have not ended.</summary>
    public int Count => _running.Count;

    /// <summary>
    /// Runs the first step before returning, so the body's code up to its first yield executes
    /// inside this call. An inactive node yields a routine that is already stopped and never
    /// listed.
    /// </summary>
    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Node.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: node '{owner.Node.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAll called from within the body finds it.
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void StopAllOn(Node node)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner.Node == node)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes routines whose waits are over; end-of-frame waits only when <paramref name="frameEnd"/>.</summary>
    internal void Update(bool frameEnd)
    {
        // The count is fixed up front: a routine started during this pass has already taken its
        // first step and waits for a later pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            // Deactivating a node ends its routines at the next pass rather than pausing them.
            if (routine.IsDone || !routine.Owner.IsAlive || !routine.Owner.Node.ActiveInHierarchy)
            {
                routine.Stop();
                continue;
            }
            if (frameEnd != routine.ResumeAtFrameEnd || !IsReady(routine))
            {
                continue;
            }
            Advance(routine);
        }
        // Removal waits until after the loop so that the indexes stay valid while bodies run.
        _running.RemoveAll(static r => r.IsDone);
    }

    // An end-of-frame wait is over at the next frame end; any other wait no earlier than the next frame's pass,
    // wherever in its frame it was made.
    private bool IsReady(Routine routine) => (routine.ResumeAtFrameEnd || routine.WaitFrame < _engine.Time.FrameCount) && routine.Waiting switch
    {
        null => true,
        Wait.SecondsWait seconds => (seconds.Real ? _engine.Time.UnscaledTime : _engine.Time.Time) >= routine.ResumeAt,
        IWait wait => wait.IsDone,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        routine.Waiting = null;
        routine.ResumeAtFrameEnd = false;
        routine.WaitFrame = _engine.Time.FrameCount;
        while (!routine.IsDone && routine.Frames.Count > 0)
        {
            var frame = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Routine on '{routine.Owner.Node.Name}'");
                // An exception ends the whole routine, enclosing enumerators included; the other
                // routines carry on.
                routine.Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext; its yielded value is then
            // ignored.
            if (routine.IsDone)
            {
                return;
            }
            if (!moved)
            {
                routine.Frames.Pop();
                continue;
            }
            switch (frame.Current)
            {
                case IEnumerator nested:
                    // A nested enumerator starts in this same call, and its parent continues
                    // without a frame's delay once it is popped.
                    routine.Frames.Push(nested);
                    continue;
                case Wait.SecondsWait seconds:
                    // At time 2.0 a wait of 0.5 gives 2.5; a negative wait counts as zero but
                    // still lasts until the next frame.
                    routine.ResumeAt = (seconds.Real ? _engine.Time.UnscaledTime : _engine.Time.Time) + Math.Max(0f, seconds.Seconds);
                    routine.Waiting = seconds;
                    return;
                case Wait.EndOfFrameWait:
                    routine.ResumeAtFrameEnd = true;
                    return;
                default:
                    // Null or any unrecognised value leaves no wait, so the routine resumes next
                    // frame.
                    routine.Waiting = frame.Current as IWait;
                    return;
            }
        }
        routine.Stop();
    }
}
