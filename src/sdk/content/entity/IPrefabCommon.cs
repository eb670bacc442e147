using Vorn.Engine;

namespace Vorn;

/// <summary>Shows pooled copies of object templates under entity ids and hides them again.</summary>
public interface IPrefabCommon
{
    /// <summary>Advances the automatic id counter and returns it: 101, 102, …</summary>
    int CreateSerialId { get; }

    /// <summary>Lowers the negative id counter and returns it: -101, -102, …</summary>
    int CreateCutSerialId { get; }

    /// <summary>Parent of copies shown without one.</summary>
    Node? DefaultParentTransform { get; set; }

    /// <summary>The instance pool's capacity.</summary>
    int insPool_Capacity { get; set; }

    /// <summary>Seconds between the instance pool's release passes.</summary>
    float insPool_AutoReleaseInterval { get; set; }

    /// <summary>Raised when an entity is shown, from the frame its copy is ready.</summary>
    event EventHandler<ShowPrefabSuccessEventArgs> ShowPrefabEntitySuccess;

    /// <summary>Raised when an entity could not be shown: its template failed to load or a show step threw.</summary>
    event EventHandler<ShowPrefabFailureEventArgs> ShowPrefabEntityFailure;

    /// <summary>Raised as an entity's template load progresses.</summary>
    event EventHandler<ShowPrefabUpdateEventArgs> ShowPrefabEntityUpdate;

    /// <summary>Raised when an entity has been hidden and its copy returned to the pool.</summary>
    event EventHandler<HidePrefabCompleteEventArgs> HidePrefabEntityComplete;

    /// <summary>Whether the id is registered.</summary>
    bool HasEntity(int entityId);

    /// <summary>The registered entity, or null.</summary>
    IEntity? GetEntity(int entityId);

    /// <summary>The first registered entity of that template id, or null.</summary>
    IEntity? GetEntity(string entityAssetName);

    /// <summary>Every registered entity of that template id.</summary>
    IEntity[] GetEntities(string entityAssetName);

    /// <summary>Shows under the caller's id, no parent; returns the id at once.</summary>
    int ShowPrefab(int entityId, string prefabId, object? userData = null, object? otherData = null);

    /// <summary>Shows under the next automatic id, no parent.</summary>
    int ShowPrefab(string prefabId, object? userData = null, object? otherData = null);

    /// <summary>Shows under the next automatic id, below the parent.</summary>
    int ShowPrefab(string prefabId, Node? parentTransform, object? userData = null, object? otherData = null);

    /// <summary>Shows under the caller's id, below the parent.</summary>
    int ShowPrefab(int entityId, string prefabId, Node? parentTransform, object? userData = null, object? otherData = null);

    /// <summary>Shows at once under the next automatic id; the entity, or null when it could not be shown.</summary>
    IEntity? ShowPrefabSync(string prefabId, object? userData = null, object? otherData = null);

    /// <summary>Shows at once under the caller's id, below the parent.</summary>
    IEntity? ShowPrefabSync(int entityId, string prefabId, Node? parentTransform, object? userData = null, object? otherData = null);

    /// <summary>Shows at once under the next automatic id, below the parent.</summary>
    IEntity? ShowPrefabSync(string prefabId, Node? parentTransform, object? userData = null, object? otherData = null);

    /// <summary>Hides the entity, or cancels its load.</summary>
    void HidePrefabEntity(int entityId, object? userData);

    /// <summary>Hides the entity, or cancels its load; with <paramref name="bDestroy"/> the copy is destroyed at once.</summary>
    void HidePrefabEntity(int entityId, object? userData, bool bDestroy);

    /// <summary>Hides an entity, keeping its copy for reuse.</summary>
    void HidePrefabEntity(IEntity? entity, object? userData);

    /// <summary>Cancels every load in flight of that template id.</summary>
    void HideLoadingByPrefabId(string prefabId);

    /// <summary>Releases at once the entities below a scene object that its caller destroys next.</summary>
    void ReleaseSceneObject(Node sceneObject);

    /// <summary>Hides every shown entity on or below a scene object except the object's own.</summary>
    void HideEntityBySceneObj(Node sceneObject, object? userData);
}
