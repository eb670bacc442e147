namespace Vorn;

/// <summary>
/// The host application's activity, the far side of the bridge: it owns advertising, analytics, vibration and
/// device facts. The desktop program and scripted test hosts implement it.
/// </summary>
public interface IHostActivity
{
    /// <summary>Runs one host call given as JSON {"helper","func","arg"}; answers with a JSON array whose element 0 is the result.</summary>
    string CallFunction_String(string content);

    /// <summary>Whether the host implements that function of that receiver.</summary>
    bool IsExitPostFuc(string helper, string sFuncName);

    /// <summary>Asks the host to close the application.</summary>
    void ExitApp();

    /// <summary>Asks the host to end the game.</summary>
    void ExitGame();
}

/// <summary>The host activity class: the host program puts its activity in <see cref="instance"/> before start-up.</summary>
public static class HostActivity
{
    /// <summary>The running activity, or null when no host is attached.</summary>
    public static IHostActivity? instance;

    // The host attaches again for a new run in the same process.
    static HostActivity() => FrameworkState.OnReset(static () => instance = null);
}
