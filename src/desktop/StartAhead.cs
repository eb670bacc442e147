using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// Start-up work done on a worker while the window opens, to ready code the first frames would otherwise wait on.
/// The start is whole without it, so a failure stops nothing: it is logged once, naming the work.
/// </summary>
internal static class StartAhead
{
    /// <summary>Starts the work on a worker; the task ends when the work has, having logged a failure.</summary>
    public static Task Run(string what, Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Warning($"Start-up: {what} ahead of the start failed: {exception.GetType().Name}: {exception.Message}");
        }
    });
}
