/*
 * Keeps the running tweens and moves each one on by a frame's time in Update. Add puts a tween
 * straight into _running, except during Update's loop, when it waits in _added because a list must
 * not grow while foreach walks it. A tween made by a completion callback therefore first advances
 * in the next Update. Killing only marks a tween as done; the sweep at the end of Update drops it.
 */
namespace Vorn.Engine;

/// <summary>Advances running tweens once a frame, after routines; tweens of destroyed nodes end by themselves.</summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _added = [];
    private bool _updating;

    internal TweenRunner(Engine engine) => _engine = engine;

    /// <summary>The number of tweens playing or paused.</summary>
    public int Count => _running.Count + _added.Count;

    /// <summary>Starts running a tween (done by the tween helpers).</summary>
    public void Add(Tween tween)
    {
        // A sequence advances its own tweens, so running one here as well would advance it twice.
        if (tween.InSequence)
        {
            return;
        }
        tween.Runner = this;
        (_updating ? _added : _running).Add(tween);
    }

    internal void Remove(Tween tween)
    {
        tween.Runner = null;
        _running.Remove(tween);
        _added.Remove(tween);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        // Completing a tween runs its callback, which may add tweens, so the loop walks a copy.
        foreach (var tween in _running.Concat(_added).ToArray())
        {
            if (!tween.IsDone && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var tween in _running.Concat(_added).ToArray())
        {
            tween.Kill(complete);
        }
    }

    internal void Update()
    {
        _updating = true;
        var scaled = _engine.Time.FrameDelta;
        var real = _engine.Time.UnscaledDeltaTime;
        foreach (var tween in _running)
        {
            // A dead target ends its tween before Advance, so no setter runs on it and no
            // completion callback fires.
            if (tween.IsDone || IsTargetDead(tween.Target))
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Advance(tween.RealTime ? real : scaled);
            }
            catch (Exception exception)
            {
                // A failing getter or setter ends only its own tween; the rest still advance this
                // frame.
                Log.Exception(exception, "Tween");
                tween.Kill();
            }
        }
        _updating = false;
        _running.RemoveAll(static t => t.IsDone);
        _running.AddRange(_added);
        _added.Clear();
    }

    private static bool IsTargetDead(object? target) => target switch
    {
        Node node => !node.IsAlive,
        Component component => !component.IsAlive,
        _ => false,
    };
}
