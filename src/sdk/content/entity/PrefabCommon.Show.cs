/*
 * Turns a template id into a shown entity. BeginShow checks the id, resolves the resource path and
 * tries the instance pool; an idle copy goes straight to InternalShowPrefab. Otherwise the request
 * is entered in _dPrefabLoading under a fresh serial and the template is loaded, and the success
 * callback copies it, registers the copy with the pool and calls InternalShowPrefab. The
 * synchronous route calls the same callbacks by hand. InternalShowPrefab registers the entity and
 * runs its hooks in a fixed order, which the hide code relies on through the status.
 */
using Vorn.Engine;

namespace Vorn;

public sealed partial class PrefabCommon
{
    /// <inheritdoc />
    public int ShowPrefab(int entityId, string prefabId, object? userData = null, object? otherData = null) =>
        ShowPrefab(entityId, prefabId, null, userData, otherData);

    /// <inheritdoc />
    public int ShowPrefab(string prefabId, object? userData = null, object? otherData = null) =>
        ShowPrefab(CreateSerialId, prefabId, null, userData, otherData);

    /// <inheritdoc />
    public int ShowPrefab(string prefabId, Node? parentTransform, object? userData = null, object? otherData = null) =>
        ShowPrefab(CreateSerialId, prefabId, parentTransform, userData, otherData);

    /// <inheritdoc />
    public int ShowPrefab(int entityId, string prefabId, Node? parentTransform, object? userData = null, object? otherData = null)
    {
        // Returning the id means only that the request was taken; after a pool miss the entity
        // does not exist until the load returns.
        if (!BeginShow(entityId, prefabId, parentTransform, userData, otherData, out var path, out var row))
        {
            return entityId;
        }
        // Tells loads under the same id apart. If id 101 loads as serial 1, is hidden and is shown
        // again as serial 2, the callback for 1 finds its serial cancelled and drops out, while
        // the callback for 2 shows the entity.
        var serial = ++_iSerial;
        // Entered before the load starts, because a callback that runs inside the call must find
        // the entry to remove; added later, it would keep the id busy.
        _dPrefabLoading[entityId] = (serial, prefabId);
        var info = ShowPrefabInfo.Create(serial, entityId, row, parentTransform, userData, otherData);
        if (string.IsNullOrEmpty(path))
        {
            // A row without a path would wait for a load that never starts and keep its id busy for good.
            LoadAssetFailureCallback(path ?? string.Empty, Enums.LoadStatus.NotExist, "Vorn.load LoadAssetAsync path ::{null}", info);
            return entityId;
        }
        // From here the callbacks own info: success and failure each give it back to the reference
        // pool, progress does not.
        _loadCommon.LoadAssetAsync(path, _LoadAssetCallbacks, info);
        return entityId;
    }

    /// <inheritdoc />
    public IEntity? ShowPrefabSync(string prefabId, object? userData = null, object? otherData = null) =>
        ShowPrefabSync(CreateSerialId, prefabId, null, userData, otherData);

    /// <inheritdoc />
    public IEntity? ShowPrefabSync(string prefabId, Node? parentTransform, object? userData = null, object? otherData = null) =>
        ShowPrefabSync(CreateSerialId, prefabId, parentTransform, userData, otherData);

    /// <inheritdoc />
    public IEntity? ShowPrefabSync(int entityId, string prefabId, Node? parentTransform, object? userData = null, object? otherData = null)
    {
        if (BeginShow(entityId, prefabId, parentTransform, userData, otherData, out var path, out var row))
        {
            var serial = ++_iSerial;
            _dPrefabLoading[entityId] = (serial, prefabId);
            var template = string.IsNullOrEmpty(path) ? null : _loadCommon.LoadAsset<Template>(path);
            // A missing path or template is only logged here. No failure event is raised, the id
            // becomes free again and the caller gets null.
            if (template is null)
            {
                vorn.log.Error("vorn.prefab ShowPrefabSync LoadFail prefabId:" + prefabId + " prefabPath:" + path);
                _dPrefabLoading.Remove(entityId);
            }
            else
            {
                var info = ShowPrefabInfo.Create(serial, entityId, row, parentTransform, userData, otherData);
                // Goes through the same callbacks as an asynchronous load, with progress 1 and
                // duration 0, so handlers and pool registration work alike. If a progress handler
                // hides the id, the success callback sees the cancelled serial and shows nothing.
                LoadAssetUpdateCallback(path!, 1f, info);
                LoadAssetSuccessCallback(path!, template, 0f, info);
            }
        }
        // Read from the map, so the result is null if no entity was registered or if it was hidden
        // again during its own show.
        return GetEntity(entityId);
    }

    // Checks the id, finds the row and shows an idle pooled copy at once; false when it did.
    private bool BeginShow(int entityId, string prefabId, Node? parentTransform, object? userData, object? otherData, out string? path, out cfg.PrefabTable? row)
    {
        checkShowPrefab(entityId, prefabId);
        // Without a row the template id itself serves as the path, and the entity is then shown
        // under that path as its id.
        if (_dTableInfo.TryGetValue(prefabId, out row))
        {
            path = row.path;
        }
        else
        {
            vorn.log.Warning("vorn.prefab ShowPrefab prefabId:" + prefabId + " No Tableinfo");
            path = prefabId;
        }
        // The pool is keyed by path, the same name the success callback registers copies under.
        // Two rows with one path therefore share their idle copies.
        if (!string.IsNullOrEmpty(path) && _dInstancePool.Spawn(path) is { } pooled)
        {
            InternalShowPrefab(entityId, row?.id ?? path, pooled.Target, row, parentTransform, false, 0f, userData, otherData);
            return false;
        }
        return true;
    }

    /// <summary>
    /// An id is taken while it is registered or loading, and both cases throw. A cancelled load no
    /// longer counts, because cancelling removed its entry.
    /// </summary>
    private void checkShowPrefab(int entityId, string? prefabId)
    {
        if (string.IsNullOrEmpty(prefabId))
        {
            throw new Exception("prefab id is invalid.");
        }
        if (_dEntityInfos.ContainsKey(entityId))
        {
            throw new Exception(TString.format("prefab id '{0}' instanceId '{1}' is already exist.", prefabId, entityId));
        }
        if (_dPrefabLoading.ContainsKey(entityId))
        {
            throw new Exception(TString.format("prefab '{0}' instanceId '{1}' is already being loaded.", prefabId, entityId));
        }
    }

    private void LoadAssetSuccessCallback(string sPath, object prefabAsset, float duration, object? userData)
    {
        if (userData is not ShowPrefabInfo info)
        {
            throw new Exception("Show Prefab info is invalid.");
        }
        // Removing the serial also keeps the cancel set from growing. The loading entry is left
        // alone, since the id may already belong to a newer load, and the asset is unloaded
        // because no pool record will own it.
        if (_lPrefabCancelLoad.Remove(info._iSerialId))
        {
            ReferencePool.Release(info);
            _loadCommon.UnloadAsset(prefabAsset);
            return;
        }
        _dPrefabLoading.Remove(info._iEntityId);
        var copy = prefabAsset switch
        {
            Template template => template.Instantiate(),
            Node node => node.Clone(),
            _ => null,
        };
        // The pool record takes over the template: when the pool releases it, the asset is
        // unloaded and the copy destroyed. An asset of another type leaves copy null, which
        // CreateEntity rejects.
        if (copy is not null)
        {
            _dInstancePool.Register(EntityInstanceObject.Create(sPath, prefabAsset, copy, this), true);
        }
        // InternalShowPrefab lets exceptions through when nobody listens for failures, and info
        // has to go back to the reference pool even then.
        try
        {
            InternalShowPrefab(info._iEntityId, info._tableData?.id ?? sPath, copy, info._tableData, info._parentTransform, true, duration, info._userData, info._otherData);
        }
        finally
        {
            ReferencePool.Release(info);
        }
    }

    private void LoadAssetFailureCallback(string sPath, Enums.LoadStatus status, string errorMessage, object? userData)
    {
        if (userData is not ShowPrefabInfo info)
        {
            throw new Exception("Show Window info is invalid.");
        }
        // Copied out first, because releasing info resets its fields.
        var (entityId, callerData) = (info._iEntityId, info._userData);
        var cancelled = _lPrefabCancelLoad.Remove(info._iSerialId);
        ReferencePool.Release(info);
        if (cancelled)
        {
            return;
        }
        // Frees the id before the handlers run, so one of them can show the same id again.
        _dPrefabLoading.Remove(entityId);
        var text = TString.format("Load Window form failure, asset name '{0}', status '{1}', error message '{2}'.", sPath, status.ToString(), errorMessage);
        // With no failure handler attached the error is thrown, out of ShowPrefab itself when the
        // row had no path.
        if (ShowPrefabEntityFailure is null)
        {
            throw new Exception(text);
        }
        ShowPrefabEntityFailure.Raise(ShowPrefabFailureEventArgs.Create(entityId, sPath, text, callerData));
    }

    private void LoadAssetUpdateCallback(string sPath, float progress, object? userData)
    {
        if (userData is not ShowPrefabInfo info)
        {
            throw new Exception("Show Window info is invalid.");
        }
        if (ShowPrefabEntityUpdate is not null)
        {
            ShowPrefabEntityUpdate.Raise(ShowPrefabUpdateEventArgs.Create(info._iEntityId, sPath, progress, info._userData));
        }
    }

    private void InternalShowPrefab(int entityId, string prefabId, object? instance, cfg.PrefabTable? row, Node? parentTransform, bool isNewInstance, float duration, object? userData, object? otherData)
    {
        // Exceptions become a failure event only when a handler is attached; otherwise they reach
        // the caller. Nothing is rolled back, so an entity whose hook threw stays registered until
        // it is hidden.
        try
        {
            var entity = CreateEntity(instance, parentTransform, row)
                ?? throw new Exception("Can not create instance in InternalShowPrefab CreatePrefab CustomClassName:" + (row?.customClassName ?? string.Empty) + ".");
            var info = EntityInfo.Create(entity);
            info.bDestroy = row?.bDestroy ?? false;
            // Registered before the creation hook, so the hook can already find its entity by id.
            _dEntityInfos[entityId] = info;
            info.Status = EntityStatus.WillInit;
            entity.OnInit(entityId, prefabId, isNewInstance, userData, otherData);
            info.Status = EntityStatus.Inited;
            // Joins the show list between the two hooks. InternalHideEntity treats a status of
            // Inited or above as a promise that the entity is listed.
            _lEntity.AddLast(entity);
            info.Status = EntityStatus.WillShow;
            entity.OnShow(userData);
            info.Status = EntityStatus.Showed;
            if (ShowPrefabEntitySuccess is not null)
            {
                ShowPrefabEntitySuccess.Raise(ShowPrefabSuccessEventArgs.Create(entity, duration, userData));
            }
        }
        catch (Exception exception) when (ShowPrefabEntityFailure is not null)
        {
            ShowPrefabEntityFailure.Raise(ShowPrefabFailureEventArgs.Create(entityId, prefabId, exception.ToString(), userData));
        }
    }

    /// <summary>
    /// Returns null for an instance that is not a node and for a class name that gives no concrete
    /// Entity type; InternalShowPrefab turns that null into an exception.
    /// </summary>
    private Entity? CreateEntity(object? instance, Node? parentTransform, cfg.PrefabTable? row)
    {
        if (instance is not Node node)
        {
            vorn.log.Error("Prefab Entity form instance is invalid.");
            return null;
        }
        // The caller's parent wins, then the default parent if it is still alive; with neither,
        // the copy stays where it is.
        if (parentTransform is not null)
        {
            node.SetParent(parentTransform, keepWorldPose: true);
        }
        else if (_defaultParentTransform is { IsAlive: true } defaultParent)
        {
            node.SetParent(defaultParent, keepWorldPose: true);
        }
        // Done after parenting, because keeping the world pose changes the local values. Without a
        // row the pose is left alone.
        if (row is { bPosScaleDefault: false })
        {
            node.LocalScale = System.Numerics.Vector3.One;
            node.LocalPosition = System.Numerics.Vector3.Zero;
        }
        if (string.IsNullOrEmpty(row?.customClassName))
        {
            return node.GetOrAddComponent<Entity>();
        }
        var type = TAssembly.GetType(row.customClassName);
        if (type is null)
        {
            vorn.log.Error(TString.format("Can not get Type by CustomClassName :{0}.", row.customClassName));
            return null;
        }
        if (!typeof(Entity).IsAssignableFrom(type) || type.IsAbstract)
        {
            return null;
        }
        // A reused copy still carries the component from its earlier show, so one is added only
        // when it is missing.
        return (node.GetComponent(type) ?? node.AddComponent(type)) as Entity;
    }

}
