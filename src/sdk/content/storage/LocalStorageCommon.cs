using System.Text.Json;
using System.Text.Json.Nodes;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Keeps the player's values in the engine's key-value store under "application name_key", and a registry of every
/// full key written, stored as a JSON array under "Vorn.LocalStorageCommonData" and written before a new key's value.
/// A stored text that can't be decoded is logged, kept under "key.damaged", and reads as the default.
/// </summary>
public sealed class LocalStorageCommon : ModuleAbstract, ILocalStorageCommon
{
    private const string DamagedSuffix = ".damaged";

    private readonly string _sPluginName;
    private readonly string _sLocalStorageKeys;

    /// <summary>The registry in memory: full keys, in the order first written.</summary>
    public List<string> lLocalStorageKeys;

    /// <summary>Reads the application name and the registry.</summary>
    public LocalStorageCommon()
    {
        _sLocalStorageKeys = "Vorn.LocalStorageCommonData";
        bInitEnd = true;
        _sPluginName = vorn.package.GetCurrentName();
        lLocalStorageKeys = ReadRegistry();
    }

    /// <inheritdoc />
    public override int iPriority => 3;

    private string Prefix => _sPluginName + "_";

    private static KeyValueStore Store
    {
        get
        {
            var engine = Engine.Engine.Current;
            if (engine.Store is null)
            {
                Log.Warning("[vorn.warn] LocalStorage: no store is open; values are kept in memory only.");
                engine.Store = KeyValueStore.InMemory();
            }
            return engine.Store;
        }
    }

    /// <inheritdoc />
    public T? GetObject<T>(string sKey, object? oDefault, bool bLocal)
    {
        var stored = Getstring(sKey, bLocal);
        var text = stored.Length > 0 ? stored : oDefault is null ? string.Empty : TString.ToJson(oDefault);
        try
        {
            return TString.ToType<T>(text);
        }
        catch (Exception exception) when (IsDecodeError(exception) && stored.Length > 0)
        {
            vorn.log.Error($"LocalStorage:GetObject:key:{sKey} can't be read as {typeof(T).Name} ({exception.Message}); kept as {sKey}{DamagedSuffix}, using the default.");
            Setstring(sKey + DamagedSuffix, stored, bLocal);
            return DecodeDefault<T>(oDefault);
        }
    }

    /// <inheritdoc />
    public JsonNode? GetObject(Type type, string sKey, object? oDefault, bool bLocal)
    {
        var stored = Getstring(sKey, bLocal);
        var text = stored.Length > 0 ? stored : oDefault is null ? string.Empty : TString.ToJson(oDefault);
        if (text.Length == 0)
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <inheritdoc />
    public void SetObject(string sKey, object? oObj, bool bLocal)
    {
        var json = TString.ToJson(oObj);
        if (json.Length == 0)
        {
            vorn.log.Warning("LocalStorage:SetObject:key:{0}---json=={1}---oObj=={2}", sKey, json, oObj);
        }
        Setstring(sKey, json, bLocal);
    }

    /// <inheritdoc />
    public void Remove(string sKey) => Remove(sKey, true);

    /// <summary>The stored text of a key, or the empty text.</summary>
    public string Getstring(string sKey, bool bLocal)
    {
        var text = Store.GetString(Prefix + sKey);
        vorn.log.Dev("LocalStorage:Getstring::" + text);
        return text;
    }

    /// <summary>Writes a text under the key, registering the key first when it is new.</summary>
    public void Setstring(string sKey, string sValue, bool bLocal)
    {
        var full = Prefix + sKey;
        vorn.log.Dev("LocalStorage:Setstring::" + full + " -- " + sValue);
        if (!lLocalStorageKeys.Contains(full))
        {
            lLocalStorageKeys.Add(full);
            SaveRegistry();
        }
        Store.SetString(full, sValue);
    }

    /// <summary>Deletes a registered key from the store and the registry; an unregistered key is left alone.</summary>
    public void Remove(string sKey, bool bSave)
    {
        var full = Prefix + sKey;
        if (!lLocalStorageKeys.Contains(full))
        {
            return;
        }
        Store.DeleteKey(full);
        lLocalStorageKeys.Remove(full);
        if (bSave)
        {
            SaveRegistry();
        }
    }

    /// <summary>Deletes every registered key, the registry's own included, then stores the registry once.</summary>
    public void RemoveAll()
    {
        foreach (var full in lLocalStorageKeys.ToList())
        {
            if (full.StartsWith(Prefix, StringComparison.Ordinal))
            {
                Remove(full[Prefix.Length..], false);
            }
            else
            {
                // Written under an earlier application name: it is still ours to remove.
                Store.DeleteKey(full);
                lLocalStorageKeys.Remove(full);
            }
        }
        SaveRegistry();
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
    }

    private void SaveRegistry()
    {
        // The registry lists its own key too; adding it before encoding keeps the stored list from missing it.
        var own = Prefix + _sLocalStorageKeys;
        if (!lLocalStorageKeys.Contains(own))
        {
            lLocalStorageKeys.Add(own);
        }
        SetObject(_sLocalStorageKeys, lLocalStorageKeys, false);
    }

    private List<string> ReadRegistry()
    {
        var own = Prefix + _sLocalStorageKeys;
        var stored = Getstring(_sLocalStorageKeys, false);
        List<string?>? list;
        try
        {
            list = TString.ToType<List<string?>>(stored);
        }
        catch (Exception exception) when (IsDecodeError(exception))
        {
            vorn.log.Error($"LocalStorage: the key list can't be read ({exception.Message}); rebuilt from the store, the old text kept as {_sLocalStorageKeys}{DamagedSuffix}.");
            lLocalStorageKeys = [own, .. Store.Keys.Where(k => k.StartsWith(Prefix, StringComparison.Ordinal) && k != own).ToList()];
            Setstring(_sLocalStorageKeys + DamagedSuffix, stored, false);
            SaveRegistry();
            return lLocalStorageKeys;
        }
        return list is null ? [own] : list.OfType<string>().ToList();
    }

    private static T? DecodeDefault<T>(object? oDefault)
    {
        try
        {
            return oDefault is null ? default : TString.ToType<T>(TString.ToJson(oDefault));
        }
        catch (Exception exception) when (IsDecodeError(exception))
        {
            return default;
        }
    }

    private static bool IsDecodeError(Exception exception) =>
        exception is FormatException or OverflowException or JsonException or InvalidCastException or NotSupportedException or ArgumentException;
}
