/*
 * Loads assets in the calling thread and shares them through the asset pool. A load first tries to
 * spawn the record filed under the path, which counts one more use, and only on a miss asks
 * AssetFiles and registers the result. Register files the record both in the pool and in a map
 * keyed by the asset object, and UnloadAsset goes through that map to hand a use back.
 */
using Vorn.Engine;

namespace Vorn;

public sealed partial class LoadCommon
{
    /// <inheritdoc />
    public T? LoadAsset<T>(string assetName)
        where T : class => LoadAsset<T>(assetName, true);

    /// <inheritdoc />
    public object? LoadAsset(string assetName) => LoadPooled(assetName, null, true);

    /// <inheritdoc />
    public T? LoadAsset<T>(string assetName, bool bCanRelease)
        where T : class
    {
        var asset = LoadPooled(assetName, typeof(T), bCanRelease);
        return asset is null ? null : (T)asset;
    }

    /// <inheritdoc />
    public T? LoadAsset<T>(string assetName, string subName)
        where T : class
    {
        foreach (var asset in LoadAssets<T>(assetName))
        {
            // Elements can be null when a pooled array holds objects that are not T. The first
            // match by name wins.
            if (asset is not null && AssetFiles.ShortName(asset) == subName)
            {
                return asset;
            }
        }
        vorn.log.Error("LoadCommon LoadAsset Fail --- T:" + typeof(T).FullName + " subName:" + subName + "-- path:" + assetName);
        return null;
    }

    /// <inheritdoc />
    public T?[] LoadAssets<T>(string assetName)
        where T : class
    {
        var pooled = _dAssetPool.Spawn(assetName);
        if (pooled is { Target: System.Collections.IList list })
        {
            // The caller gets a new array of the same length, with null where an element is not a
            // T: three pooled assets of which one is a T give one asset and two nulls.
            var copy = new T?[list.Count];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = list[i] as T;
            }
            return copy;
        }
        if (pooled is not null)
        {
            // A single asset filed under the same path is not what was asked for: its use is handed back.
            _dAssetPool.Unspawn(pooled);
        }
        var loaded = (T[])AssetFiles.LoadAll(Engine.Engine.Current.Resources, assetName, typeof(T));
        Register(assetName, loaded, true);
        return loaded;
    }

    /// <inheritdoc />
    public void UnloadAsset(object? asset)
    {
        if (asset is null)
        {
            throw new ArgumentException("Asset is invalid.");
        }
        // Handing back a use does not unload the asset; its map entry stays until the pool
        // releases the record.
        if (_assetToResourceMap.TryGetValue(asset, out var record))
        {
            _dAssetPool.Unspawn(record);
            return;
        }
        vorn.log.Dev(TString.format("UnloadAsset Fail --- asset:{0} no in _dAssetPool", asset));
    }

    /// <summary>True when the loader gave the asset out and has not released it.</summary>
    internal bool IsPooled(object asset) => _assetToResourceMap.ContainsKey(asset);

    // Synchronous loads ignore the names in flight: a path an agent is loading is loaded once more.
    private object? LoadPooled(string assetName, Type? type, bool bCanRelease)
    {
        if (_dAssetPool.Spawn(assetName) is { } record && IsLive(record.Target))
        {
            if (type is not null && !type.IsInstanceOfType(record.Target))
            {
                // The spawn above already counted a use, and the caller gets no asset to unload,
                // so it is returned before throwing.
                _dAssetPool.Unspawn(record);
                throw new InvalidCastException(TString.format("Asset '{0}' is a {1}, not a {2}.", assetName, record.Target.GetType().Name, type.Name));
            }
            return record.Target;
        }
        var asset = AssetFiles.Load(Engine.Engine.Current.Resources, assetName, type);
        // A failed load is not pooled, so the next call for the path tries the engine again.
        if (asset is not null)
        {
            Register(assetName, asset, bCanRelease);
        }
        return asset;
    }

    private void Register(string name, object asset, bool bCanRelease)
    {
        var record = ResourceObject.Create(name, asset, this, bCanRelease);
        _dAssetPool.Register(record, true);
        // The indexer replaces an existing entry, so an object registered again maps to its newest
        // record.
        _assetToResourceMap[asset] = record;
    }

    /// <summary>
    /// Nodes and components can die while their record is still pooled, and then must not be given
    /// out again. Everything else counts as live, including an array, whose elements are not
    /// checked.
    /// </summary>
    private static bool IsLive(object target) => target switch
    {
        Node node => node.IsAlive,
        Component component => component.IsAlive,
        _ => true,
    };
}
