using Vorn.Events;

namespace Vorn;

/// <summary>Analytics: named events with a text label sent to the host's analytics services.</summary>
public interface IMobClickCpp
{
    /// <summary>The framework's analytics ids.</summary>
    EnumMobClickType EventType { get; }

    /// <summary>The editor tally: full event id, then label, then times sent.</summary>
    Dictionary<string, Dictionary<string, int>> GetSimulationMap();

    /// <summary>Sends an event on the main channel; <paramref name="bDebug"/> sends it once only, <paramref name="bPrefix"/> keeps the id bare.</summary>
    void Event(string sEventID, string? sLabel, bool bDebug, bool bPrefix);

    /// <summary>The same with a whole-number label.</summary>
    void Event(string sEventID, int iLabel, bool bDebug, bool bPrefix);

    /// <summary>Sends a value cut down to whole steps and capped at <paramref name="iMax"/>.</summary>
    void EventGroup(string sEventID, int iValue, int iStep, int iMax, string? sValuePrefix);

    /// <summary>Sends "VideoAD" with the value as label.</summary>
    void OnVideoAD(string? sValue);

    /// <summary>Empties the editor tally and the once-only register, in memory and in storage.</summary>
    void ResetSimulation();

    /// <summary>Sends on the Tenjin channel with a whole-number value.</summary>
    void TenjinEvent(string eventName, int eventValue, bool bDebug, bool bPrefix);

    /// <summary>Sends on the Tenjin channel.</summary>
    void TenjinEvent(string eventName, string? eventValue, bool bDebug, bool bPrefix);

    /// <summary>Sends on the Firebase channel with a whole-number value.</summary>
    void FirebaseEvent(string eventName, int eventValue, bool bDebug, bool bPrefix);

    /// <summary>Sends on the Firebase channel.</summary>
    void FirebaseEvent(string eventName, string? eventValue, bool bDebug, bool bPrefix);
}
