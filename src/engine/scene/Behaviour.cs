using System.Collections;

namespace Vorn.Engine;

/// <summary>
/// A component with per-frame callbacks and routines. Frame order: <see cref="OnStart"/> before the first update,
/// <see cref="OnFixedUpdate"/> before each physics step, <see cref="OnUpdate"/>, then routines, then
/// <see cref="OnLateUpdate"/>.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized]
    internal bool StartDone;
    [NonSerialized]
    internal bool StartQueued;
    [NonSerialized]
    internal int UpdateSlot = -1;

    /// <summary>Runs once, in the first frame in which the behaviour is enabled, before its first update.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Runs every frame while enabled.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs every frame after all updates and routines.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs before each fixed physics step of 0.02 s.</summary>
    protected internal virtual void OnFixedUpdate()
    {
    }

    /// <summary>Runs on enabled behaviours when the application is asked to quit; one more frame follows.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>
    /// Starts a routine: it runs to its first wait inside this call, then resumes as its waits end.
    /// It ends when this behaviour's node is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, body);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);
}
