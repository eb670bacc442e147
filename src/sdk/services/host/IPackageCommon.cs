namespace Vorn;

/// <summary>The host-service module: every request to the host application goes through it.</summary>
public interface IPackageCommon
{
    /// <summary>The SDK version text, "1.0.0".</summary>
    string GetSdkVer();

    /// <summary>The application's version text: its own in editor mode, else the host's "getVersionName".</summary>
    string? GetVersionName();

    /// <summary>The host's "GetVersionCode" (null in editor mode).</summary>
    string? GetVersion();

    /// <summary>The application name that prefixes storage keys and analytics ids.</summary>
    string GetCurrentName();

    /// <summary>Whether the host runs a debug build; true in editor mode.</summary>
    bool IsDebugMode();

    /// <summary>The host's platform name; "Google" in editor mode or when the host lacks the function.</summary>
    string GetPlatformName();

    /// <summary>Whether the player came without a campaign; asked once and cached.</summary>
    bool IsOrganicUser();

    /// <summary>One host call: element 0 of the reply as text, or null.</summary>
    string? Post(string helper, string func, params object?[] args);

    /// <summary><see cref="Post"/> converted to T; the default of T for an empty or unreadable answer.</summary>
    T? Post<T>(string helper, string func, params object?[] args);

    /// <summary>Whether the host implements a function; true in editor mode.</summary>
    bool CheckPost(string sClassName, string sFunName);

    /// <summary>The orderly exit: "Game_Exit" now, the exit step on the next frame.</summary>
    void ExitGame();

    /// <summary>The stored vibration switch, true when never stored.</summary>
    bool IsVibrate();

    /// <summary>Stores the vibration switch; off also stops a running vibration.</summary>
    void SetIsVibrate(bool bOpen);

    /// <summary>Vibrates for <paramref name="time"/> milliseconds while the switch is on.</summary>
    void PlayVibrator(int time);

    /// <summary>Vibrates a pattern of durations in milliseconds while the switch is on.</summary>
    void PlayVibratorLoop(List<int> lTime, bool bLoop);

    /// <summary>Stops vibrating, when the host implements it.</summary>
    void StopVibrator();
}
