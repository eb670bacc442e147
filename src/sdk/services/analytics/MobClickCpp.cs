using System.Globalization;
using Vorn.Events;

namespace Vorn;

/// <summary>
/// Analytics through the host bridge on three channels. Ids get the application name in front unless sent bare;
/// once-only events are remembered in "debugMap"; in editor mode main-channel events are tallied in "simulationMap".
/// </summary>
public sealed class MobClickCpp : ModuleAbstract, IMobClickCpp
{
    private const string DebugMapKey = "debugMap";
    private const string SimulationMapKey = "simulationMap";

    private static readonly Channel Main = new(string.Empty, "UploadToGA", "统计事件 > sEventID:{0} value:{1}");
    private static readonly Channel Tenjin = new("tenjin", "TenjinEvent", "tenjin打点 > sEventID:{0} value:{1}");
    private static readonly Channel Firebase = new("firebase", "FirebaseEvent", "Firebase打点 > sEventID:{0} value:{1}");

    /// <summary>The editor tally, loaded on first use.</summary>
    public Dictionary<string, Dictionary<string, int>>? dSimulationMap;

    /// <summary>The once-only register, loaded on first use.</summary>
    public Dictionary<string, bool>? dDebugMap;

    /// <summary>The application name, read when the module is made.</summary>
    public string? sPluginName;

    private EnumMobClickType? _eventType;

    /// <summary>Reads the application name; ready at once.</summary>
    public MobClickCpp()
    {
        _eventType = new EnumMobClickType();
        sPluginName = vorn.package.GetCurrentName();
        bInitEnd = true;
    }

    /// <inheritdoc />
    public EnumMobClickType EventType => _eventType ??= new EnumMobClickType();

    /// <inheritdoc />
    public Dictionary<string, Dictionary<string, int>> GetSimulationMap() =>
        dSimulationMap ??= vorn.localStorage.GetObject<Dictionary<string, Dictionary<string, int>>>(SimulationMapKey, "{}", false) ?? [];

    /// <inheritdoc />
    public void Event(string sEventID, string? sLabel, bool bDebug, bool bPrefix) => Send(Main, sEventID, sLabel, bDebug, bPrefix);

    /// <inheritdoc />
    public void Event(string sEventID, int iLabel, bool bDebug, bool bPrefix) => Event(sEventID, Text(iLabel), bDebug, bPrefix);

    /// <inheritdoc />
    public void EventGroup(string sEventID, int iValue, int iStep, int iMax, string? sValuePrefix)
    {
        var v = iStep == 0 ? 0 : iValue / iStep * iStep;
        if (v < iStep)
        {
            v = 0;
        }
        if (iMax < v)
        {
            v = iMax;
        }
        var label = sValuePrefix is null ? Text(v) : sValuePrefix + "_" + Text(v);
        Event(sEventID, label, false, false);
    }

    /// <inheritdoc />
    public void OnVideoAD(string? sValue) => Event(EventType.sVideoAD, sValue, false, false);

    /// <inheritdoc />
    public void ResetSimulation()
    {
        dSimulationMap = [];
        dDebugMap = [];
        vorn.localStorage.SetObject(SimulationMapKey, "{}", false);
        vorn.localStorage.SetObject(DebugMapKey, "{}", false);
    }

    /// <inheritdoc />
    public void TenjinEvent(string eventName, int eventValue, bool bDebug, bool bPrefix) => TenjinEvent(eventName, Text(eventValue), bDebug, bPrefix);

    /// <inheritdoc />
    public void TenjinEvent(string eventName, string? eventValue, bool bDebug, bool bPrefix) => Send(Tenjin, eventName, eventValue, bDebug, bPrefix);

    /// <inheritdoc />
    public void FirebaseEvent(string eventName, int eventValue, bool bDebug, bool bPrefix) => FirebaseEvent(eventName, Text(eventValue), bDebug, bPrefix);

    /// <inheritdoc />
    public void FirebaseEvent(string eventName, string? eventValue, bool bDebug, bool bPrefix) => Send(Firebase, eventName, eventValue, bDebug, bPrefix);

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        dSimulationMap?.Clear();
        dSimulationMap = null;
        dDebugMap?.Clear();
        dDebugMap = null;
        _eventType = null;
        sPluginName = null;
    }

    private void Send(Channel channel, string sEventID, string? sLabel, bool bDebug, bool bPrefix)
    {
        if (string.IsNullOrEmpty(sEventID))
        {
            // Without an id the event would go out as the bare prefix.
            vorn.log.Error("vorn.mobClick.Event sEventID IsNullOrEmpty, label:" + sLabel);
            return;
        }
        var label = string.IsNullOrEmpty(sLabel) ? "-" : sLabel;
        var id = sEventID;
        if (!bPrefix)
        {
            id = Prefixed(id);
        }
        if (bDebug && !FirstTime(channel, id, label))
        {
            return;
        }
        vorn.log.Dev(channel.DevText, id, label);
        vorn.package.Post("PackageCommon", channel.Function, id, label);
        if (channel == Main && EngineAPI.IsEditorMode)
        {
            Tally(id, label);
        }
    }

    private string Prefixed(string id)
    {
        // A host that gave no name leaves the product name in its place (the bridge's rule), so the name is never empty.
        var name = sPluginName ?? string.Empty;
        if (!id.StartsWith(name, StringComparison.Ordinal))
        {
            return name + "_" + id;
        }
        if (EngineAPI.IsEditorMode)
        {
            vorn.log.Warning("vorn.mobClick.Event 已经自动加插件前缀，事件id[" + id + "]请去掉插件");
        }
        return id;
    }

    // Marks the once-only key as sent; false when it was sent before.
    private bool FirstTime(Channel channel, string id, string label)
    {
        var key = channel.Suffix.Length == 0 ? id + "_" + label : id + "_" + label + "_" + channel.Suffix;
        dDebugMap ??= vorn.localStorage.GetObject<Dictionary<string, bool>>(DebugMapKey, "{}", false) ?? [];
        if (dDebugMap.TryGetValue(key, out var sent) && sent)
        {
            return false;
        }
        dDebugMap[key] = true;
        vorn.localStorage.SetObject(DebugMapKey, TString._toJson(dDebugMap), false);
        return true;
    }

    private void Tally(string id, string label)
    {
        var map = GetSimulationMap();
        if (!map.TryGetValue(id, out var labels))
        {
            labels = [];
            map[id] = labels;
        }
        labels[label] = labels.GetValueOrDefault(label) + 1;
        vorn.localStorage.SetObject(SimulationMapKey, TString._toJson(map), false);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed record Channel(string Suffix, string Function, string DevText);
}
