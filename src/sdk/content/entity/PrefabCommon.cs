/*
 * Holds the state that showing and hiding share, and drives it from outside. The constructor reads
 * the template rows, sets up the instance pool and subscribes to scene changes. Update first
 * recycles what was hidden earlier and then steps the visible entities in the order they joined
 * the show list. A change of active scene cancels pending loads and empties the pool of unused
 * copies, and Shutdown hides what is left before the pool is destroyed.
 */
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The entity module: shows copies of object templates, named by id in the template table, under integer entity
/// ids. A hidden copy is deactivated, parked under the kept holder "PrefabCommon" and handed back to the instance
/// pool keyed by the template's path, so that the next show of that template reuses it.
/// </summary>
public sealed partial class PrefabCommon : ModuleAbstract, IPrefabCommon
{
    /// <summary>
    /// Serial of the latest load, raised before use, so the first load gets 1. It is unrelated to
    /// entity ids.
    /// </summary>
    private int _iSerial;
    private Node? _defaultParentTransform;
    private readonly LinkedListed<IEntity> _lEntity;
    /// <summary>
    /// The node Update visits next; null outside Update. Hiding an entity moves it on if it points
    /// at that entity.
    /// </summary>
    private LinkedListNode<IEntity>? _lCachedNode;
    /// <summary>
    /// Records of hidden entities whose recycle hook has yet to run. They have already left the map
    /// and the show list.
    /// </summary>
    private readonly List<EntityInfo> _lRecycleQueue;
    private readonly Dictionary<int, EntityInfo> _dEntityInfos;
    /// <summary>
    /// Loads still wanted, by entity id. Cancelling removes the entry at once, although the load
    /// itself runs on.
    /// </summary>
    private readonly Dictionary<int, (int Serial, string PrefabId)> _dPrefabLoading;
    /// <summary>
    /// Serials of cancelled loads whose callback has not come yet; the callback removes its own.
    /// </summary>
    private readonly HashSet<int> _lPrefabCancelLoad;
    private readonly Dictionary<string, cfg.PrefabTable> _dTableInfo;
    private readonly LoadCommon _loadCommon;
    private readonly EventCommon _eventCommon;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly LoadCallbacks _LoadAssetCallbacks;
    private readonly IObjectPool<EntityInstanceObject> _dInstancePool;
    private readonly Lock _recycleLock = new();
    /// <summary>
    /// Counters for generated ids, starting at 100 and -100 and stepped before use: the first ids
    /// are 101 and -101, and the two series move apart. Callers may also pass ids of their own,
    /// which are checked only when shown.
    /// </summary>
    private int _iCreateSerialId;
    private int _iCreateCutSerialId;

    /// <summary>The holder under which hidden copies are parked; kept across scene loads.</summary>
    public Node prefabOriginContent;

    /// <summary>Takes the template rows, creates the instance pool and the holder; ready at once.</summary>
    public PrefabCommon()
    {
        _dTableInfo = new Dictionary<string, cfg.PrefabTable>(StringComparer.Ordinal);
        _iCreateSerialId = 100;
        _iCreateCutSerialId = -100;
        // A missing table is only a warning: the lookup stays empty, and each template id is then
        // used as a resource path.
        if (!vorn.config.IsExistTable("prefab"))
        {
            vorn.log.Warning("没有找到prefab表, 请添加prefab.txt表");
        }
        if (vorn.config.dData?.TbPrefab is { } table)
        {
            foreach (var (id, row) in table.DataMap)
            {
                _dTableInfo[id] = row;
            }
        }
        _lEntity = new LinkedListed<IEntity>();
        _lRecycleQueue = [];
        _dEntityInfos = [];
        _dPrefabLoading = [];
        _lPrefabCancelLoad = [];
        _loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
        _eventCommon = ModuleEntry.GetModuleInternal<EventCommon>();
        _objectPoolManager = ModuleEntry.GetModuleInternal<ObjectPoolManager>();
        _dInstancePool = _objectPoolManager.CreateSingleSpawnObjectPool<EntityInstanceObject>("Prefab Instance Pool");
        // With the development log on, idle copies are kept briefly and in small number (5, 5 and
        // 5 instead of 60, 60 and 140). Without a running instance the larger values apply.
        var small = vorn.instance is { bDevLog: true };
        _dInstancePool.ExpireTime = small ? 5 : 60;
        _dInstancePool.AutoReleaseInterval = small ? 5 : 60;
        _dInstancePool.Capacity = small ? 5 : 140;
        _LoadAssetCallbacks = new LoadCallbacks(LoadAssetSuccessCallback, LoadAssetFailureCallback, LoadAssetUpdateCallback);
        _eventCommon.On(SceneActiveChangedEventArgs.EventId, onSceneActiveChanged);
        prefabOriginContent = new Node("PrefabCommon", Engine.Engine.Current);
        prefabOriginContent.Engine.Scenes.Keep(prefabOriginContent);
        if (vorn.instance is { } manager)
        {
            prefabOriginContent.SetParent(manager.Node, keepWorldPose: true);
        }
        bInitEnd = true;
    }

    /// <inheritdoc />
    public int CreateSerialId => ++_iCreateSerialId;

    /// <inheritdoc />
    public int CreateCutSerialId => --_iCreateCutSerialId;

    /// <inheritdoc />
    public Node? DefaultParentTransform
    {
        get => _defaultParentTransform;
        set => _defaultParentTransform = value;
    }

    /// <inheritdoc />
    public int insPool_Capacity
    {
        get => _dInstancePool.Capacity;
        set => _dInstancePool.Capacity = value;
    }

    /// <inheritdoc />
    public float insPool_AutoReleaseInterval
    {
        get => _dInstancePool.AutoReleaseInterval;
        set => _dInstancePool.AutoReleaseInterval = value;
    }

    /// <inheritdoc />
    public event EventHandler<ShowPrefabSuccessEventArgs>? ShowPrefabEntitySuccess;

    /// <inheritdoc />
    public event EventHandler<ShowPrefabFailureEventArgs>? ShowPrefabEntityFailure;

    /// <inheritdoc />
    public event EventHandler<ShowPrefabUpdateEventArgs>? ShowPrefabEntityUpdate;

    /// <inheritdoc />
    public event EventHandler<HidePrefabCompleteEventArgs>? HidePrefabEntityComplete;

    /// <inheritdoc />
    public bool HasEntity(int entityId) => _dEntityInfos.ContainsKey(entityId);

    /// <summary>Whether the id's template load is in flight.</summary>
    public bool IsLoadingPrefab(int entityId) => _dPrefabLoading.ContainsKey(entityId);

    /// <inheritdoc />
    public IEntity? GetEntity(int entityId) => _dEntityInfos.TryGetValue(entityId, out var info) ? info.Entity : null;

    /// <inheritdoc />
    public IEntity? GetEntity(string entityAssetName)
    {
        CheckAssetName(entityAssetName);
        // Several entities can share a PrefabId; this gives whichever the map yields first, or
        // null if there is none.
        return _dEntityInfos.Values.FirstOrDefault(i => i.Entity.PrefabId == entityAssetName)?.Entity;
    }

    /// <inheritdoc />
    public IEntity[] GetEntities(string entityAssetName)
    {
        CheckAssetName(entityAssetName);
        // Copied into an array, so the caller can hide the entities while walking it.
        return [.. _dEntityInfos.Values.Where(i => i.Entity.PrefabId == entityAssetName).Select(i => i.Entity)];
    }

    /// <inheritdoc />
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Runs before the step, so entities hidden during the loop below wait at least until the
        // next call for their recycle hook.
        onRecycleQueue();
        var current = _lEntity.First;
        while (current is not null)
        {
            // A hide during the step moves the remembered node past the entity it removes.
            _lCachedNode = current.Next;
            if (current.Value.Visible)
            {
                current.Value.OnUpdate(elapseSeconds, realElapseSeconds);
            }
            // With A, B and C listed, B is remembered while A steps. If A hides B, the remembered
            // node becomes C and the walk goes on there; if A hides itself, B stays next. An
            // entity shown while the last one steps is first stepped in the next Update.
            current = _lCachedNode;
        }
        _lCachedNode = null;
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        // Comes first, because hiding still needs the map, the show list and the instance pool,
        // which are emptied or destroyed below.
        HideAllLoadedEntity(null);
        _lEntity.Clear();
        _lCachedNode = null;
        _dPrefabLoading.Clear();
        _lPrefabCancelLoad.Clear();
        _lRecycleQueue.Clear();
        _dEntityInfos.Clear();
        _objectPoolManager.DestroyObjectPool(_dInstancePool);
        _defaultParentTransform = null;
        _eventCommon.Off(SceneActiveChangedEventArgs.EventId, onSceneActiveChanged);
    }

    private static void CheckAssetName(string? entityAssetName)
    {
        if (string.IsNullOrEmpty(entityAssetName))
        {
            throw new Exception("Entity asset name is invalid.");
        }
    }

    private void onSceneActiveChanged(TEventArgs e)
    {
        if (vorn.instance is not { bInitialized: true })
        {
            return;
        }
        // The order matters: cancelled loads can no longer show anything in the new scene, and
        // draining the queue hands hidden copies back to the pool, so that the last call can
        // release them as unused. Entities still shown are not hidden here.
        HideAllLoadingPrefab();
        onRecycleQueue();
        _dInstancePool.ReleaseAllUnused();
    }
}
