namespace Vorn;

/// <summary>Offline rewards: gold for the time the game was not running, offered in a window at start-up.</summary>
public interface IModuleOfflineCore
{
    /// <summary>The moment the player left (the last heartbeat of the run before), seconds since 1970 UTC; 0 while off.</summary>
    int IOfflineTime { get; }

    /// <summary>The last heartbeat, seconds since 1970 UTC; 0 while off.</summary>
    int IOfflineTimeUpdate { get; }

    /// <summary>Seconds away, from 0 to the paid maximum.</summary>
    int GetOfflineTime();

    /// <summary>Whether the time away is long enough to open the window.</summary>
    bool IsCanOpen();

    /// <summary>Opens the reward window with <paramref name="secMoney"/> gold per second; 0 seconds takes the time away.</summary>
    void ShowOffline(double secMoney, int iTime);
}
