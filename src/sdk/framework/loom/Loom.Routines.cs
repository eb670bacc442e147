using System.Collections;
using Vorn.Engine;

namespace Vorn;

public sealed partial class Loom
{
    /// <summary>Runs the action after <paramref name="time"/> real seconds, only while the manager is initialised.</summary>
    public Routine DelayTimeBackCall(Action action, float time) => StartRoutine(DelayTimeCoroutine(action, time));

    /// <summary>The routine behind <see cref="DelayTimeBackCall"/>.</summary>
    public IEnumerator DelayTimeCoroutine(Action action, float time)
    {
        yield return Wait.RealSeconds(time);
        if (vorn.Manager is { bInitialized: true })
        {
            action();
        }
    }

    /// <summary>
    /// Runs <paramref name="fun"/> every <paramref name="fTime"/> real seconds, <paramref name="iCount"/> times (-1: until
    /// start-up-complete is cleared; 0 or another negative count: once). The first run is one interval after the start.
    /// </summary>
    public Routine InvokeLoop(Action? fun, float fTime, int iCount)
    {
        if (iCount == 0)
        {
            vorn.log.Error("vorn.loom InvokeLoop Param iCount == 0");
        }
        return StartRoutine(Repeat(fun, fTime, iCount));
    }

    private static IEnumerator Repeat(Action? fun, float fTime, int iCount)
    {
        var count = 0;
        while (true)
        {
            yield return Wait.RealSeconds(fTime);
            if (!vorn.bInitComplete)
            {
                yield break;
            }
            count++;
            fun?.Invoke();
            if (iCount != -1 && count >= iCount)
            {
                yield break;
            }
        }
    }

    /// <summary>Routines started here are stopped by their handle; this form stops nothing.</summary>
    public void StopCoroutine(IEnumerator coroutine) => vorn.log.Error("StopCoroutine Param Need Coroutine , Cur Param IEnumerator");

    /// <summary>Runs an action on a pool thread; at most <see cref="maxThreads"/> at once, the caller waits for a free slot.</summary>
    public void RunAsync(Action a)
    {
        // Taking the slot in one compare-and-swap keeps two callers from passing the cap together.
        while (true)
        {
            var running = Volatile.Read(ref numThreads);
            if (running < maxThreads && Interlocked.CompareExchange(ref numThreads, running + 1, running) == running)
            {
                break;
            }
            Thread.Sleep(1);
        }
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                a();
            }
            catch (Exception exception)
            {
                // Straight to the engine log: the module registry is main-thread only.
                Log.Error("[vorn.error] Vorn Loom 执行异步方法::" + exception.Message);
            }
            finally
            {
                Interlocked.Decrement(ref numThreads);
            }
        });
    }
}
