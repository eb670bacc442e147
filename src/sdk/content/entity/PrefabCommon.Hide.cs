/*
 * Ends shows, whether the template is still loading or the entity is already registered. A load in
 * flight is dropped by putting its serial in the cancel set, which the load callbacks check when
 * the load comes back. A registered entity goes through InternalHideEntity, which hides its
 * children, runs its close hook, and takes it off the show list and the map. After that its record
 * is recycled at once or waits in the recycle queue, which Update and a change of active scene
 * drain.
 */
using Vorn.Engine;

namespace Vorn;

public sealed partial class PrefabCommon
{
    /// <inheritdoc />
    public void HidePrefabEntity(int entityId, object? userData) => HidePrefabEntity(entityId, userData, false);

    /// <inheritdoc />
    public void HidePrefabEntity(IEntity? entity, object? userData)
    {
        if (entity is null)
        {
            throw new Exception("Entity is invalid.");
        }
        HidePrefabEntity(entity.Id, userData, false);
    }

    /// <inheritdoc />
    public void HidePrefabEntity(int entityId, object? userData, bool bDestroy)
    {
        // Loads are looked up first, since an id that is still loading has no entry in the map
        // yet. The serial is cancelled rather than the id, so the same id can be shown again
        // before the old load returns.
        if (_dPrefabLoading.Remove(entityId, out var loading))
        {
            _lPrefabCancelLoad.Add(loading.Serial);
            return;
        }
        // An id that is neither loading nor registered throws, so a second hide after a finished
        // one throws too.
        if (!_dEntityInfos.TryGetValue(entityId, out var info))
        {
            throw new Exception(TString.format("Can not find Prefab '{0}'.", entityId));
        }
        InternalHideEntity(entityId, info, userData, bDestroy);
    }

    /// <inheritdoc />
    public void HideLoadingByPrefabId(string prefabId)
    {
        // Walks a snapshot, because matching entries leave the dictionary inside the loop.
        foreach (var (entityId, loading) in _dPrefabLoading.ToArray())
        {
            if (loading.PrefabId == prefabId)
            {
                _lPrefabCancelLoad.Add(loading.Serial);
                _dPrefabLoading.Remove(entityId);
            }
        }
    }

    /// <summary>Cancels every template load in flight.</summary>
    public void HideAllLoadingPrefab()
    {
        foreach (var loading in _dPrefabLoading.Values)
        {
            _lPrefabCancelLoad.Add(loading.Serial);
        }
        _dPrefabLoading.Clear();
    }

    /// <summary>Hides every registered entity, children first.</summary>
    public void HideAllLoadedEntity(object? userData)
    {
        // Takes the first entry afresh each turn, because hiding one entity can also remove its
        // children and nested entities from the map.
        while (_dEntityInfos.Count > 0)
        {
            var (entityId, info) = _dEntityInfos.First();
            InternalHideEntity(entityId, info, userData, false);
        }
    }

    /// <inheritdoc />
    public void HideEntityBySceneObj(Node sceneObject, object? userData)
    {
        var own = sceneObject.GetComponent<Entity>();
        foreach (var entity in sceneObject.GetComponentsInChildren<Entity>(includeInactive: true))
        {
            // Skips the entity on the node itself, which the caller handles, and parked copies,
            // whose old id could otherwise hide an unrelated entity.
            if (entity != own && IsRegistered(entity) && (own is null || entity.Id != own.Id))
            {
                HidePrefabEntity(entity, userData);
            }
        }
    }

    /// <inheritdoc />
    public void ReleaseSceneObject(Node sceneObject)
    {
        var collected = new HashSet<IEntity>(sceneObject.GetComponentsInChildren<Entity>(includeInactive: true), ReferenceEqualityComparer.Instance);
        // Walks backwards so that RemoveAt does not shift entries still to be visited, and stops
        // once each collected entity has been found.
        for (var i = _lRecycleQueue.Count - 1; i >= 0 && collected.Count > 0; i--)
        {
            var info = _lRecycleQueue[i];
            // A record with status Unknown has been cleared and no longer holds an entity.
            if (info.Status != EntityStatus.Unknown && collected.Remove(info.Entity))
            {
                _lRecycleQueue.RemoveAt(i);
                releaseRecycle(info, true);
            }
        }
        foreach (var entity in collected)
        {
            // What remains was not waiting in the queue. A registered entity is only reported and
            // stays as it is; a parked copy is dropped from the pool.
            if (IsRegistered(entity))
            {
                vorn.log.Error("prefab instance no hide ,window recycle prefab instance recycle fail  NodePath:" + entity.Handle.Path);
            }
            else if (entity.Id != 0)
            {
                _dInstancePool.ReleaseObject(entity.Handle);
            }
        }
    }

    // A parked copy keeps its old id, which may now be another entity's.
    private bool IsRegistered(IEntity entity) => _dEntityInfos.TryGetValue(entity.Id, out var info) && info.Entity == entity;

    // The map's id, not the entity's own, which stays 0 when its initialisation failed.
    private void InternalHideEntity(int entityId, EntityInfo info, object? userData, bool bDestroy)
    {
        // Rereads the first child each turn, so the loop moves on only because hiding a child
        // takes it off this list.
        while (info.GetChildPrefab() is { } child)
        {
            HidePrefabEntity(child.Id, userData, bDestroy);
        }
        // A hide asked for from inside the entity's own hide hook is already under way.
        if (info.Status is >= EntityStatus.WillHide)
        {
            return;
        }
        var entity = info.Entity;
        // Read before the status is overwritten below. If the creation hook threw, the status is
        // still WillInit (1), below Inited (2), and a missing list entry is then accepted.
        var reachedShowList = info.Status >= EntityStatus.Inited;
        RemoveFormEntity(entityId, userData);
        info.Status = EntityStatus.WillHide;
        ((Entity)entity).OnClose(false, userData);
        info.Status = EntityStatus.Hidden;
        HideEntityBySceneObj(entity.Handle, null);
        // Has to come before the removal from the list, while the node still knows its Next.
        if (_lCachedNode is not null && _lCachedNode.Value == entity)
        {
            _lCachedNode = _lCachedNode.Next;
        }
        // An entity whose show failed before it joined the show list still leaves the map, so hiding it ends.
        var wasListed = _lEntity.Remove(entity);
        // Leaves the map only after the close hook and the nested hides, so lookups by id still
        // work during them, while handlers of the event below find the id free.
        if (!_dEntityInfos.Remove(entityId))
        {
            throw new Exception("Prefab info is unmanaged.");
        }
        if (!wasListed && reachedShowList)
        {
            throw new Exception(TString.format("Prefab not exists id {0} .", entityId));
        }
        if (HidePrefabEntityComplete is not null)
        {
            HidePrefabEntityComplete.Raise(HidePrefabCompleteEventArgs.Create(entityId, entity.PrefabId, userData));
        }
        if (bDestroy)
        {
            info.bDestroy = true;
            releaseRecycle(info, false);
        }
        else
        {
            // Recycling waits for the next drain of the queue. A bDestroy set from the template
            // row still takes effect there.
            _lRecycleQueue.Add(info);
        }
    }

    private void releaseRecycle(EntityInfo info, bool bForce)
    {
        info.Status = EntityStatus.WillRecycle;
        info.Entity.OnRecycle();
        info.Status = EntityStatus.Recycled;
        // The handle is kept in a local because clearing the record drops its entity. The record
        // goes back to the reference pool last, and nothing may use info after that.
        var handle = info.Entity.Handle;
        if (bForce || info.bDestroy)
        {
            _dInstancePool.UnspawnStrong(handle);
        }
        else
        {
            _dInstancePool.Unspawn(handle);
        }
        ReferencePool.Release(info);
    }

    private void onRecycleQueue()
    {
        lock (_recycleLock)
        {
            while (_lRecycleQueue.Count > 0)
            {
                var info = _lRecycleQueue[0];
                // Taken off before it is released, so a recycle hook that throws cannot have the
                // same entry processed twice.
                _lRecycleQueue.RemoveAt(0);
                if (info.Status != EntityStatus.Unknown)
                {
                    releaseRecycle(info, false);
                }
            }
        }
    }
}
