using System.Collections;

namespace Vorn;

/// <summary>
/// The resource loader: every asset and scene the framework and the game load goes through it. Loaded assets are
/// kept in the pool "Asset Pool" under their path with a count of users; asynchronous loads are tasks worked by
/// five agents, each with a load-helper node of its own.
/// </summary>
public sealed partial class LoadCommon : ModuleAbstract, ILoadCommon
{
    private const int AgentCount = 5;

    private readonly TaskPool<LoadTaskBase> _taskPool;
    private readonly IObjectPool<ResourceObject> _dAssetPool;
    private readonly Dictionary<object, ResourceObject> _assetToResourceMap;
    private readonly Dictionary<string, SceneAsset> _sceneToAssetMap;

    /// <summary>Creates the pools; with a manager, five agents and readiness one frame later.</summary>
    public LoadCommon()
    {
        _taskPool = new TaskPool<LoadTaskBase>();
        _dAssetPool = ModuleEntry.GetModuleInternal<ObjectPoolManager>().CreateMultiSpawnObjectPool<ResourceObject>("Asset Pool");
        _dAssetPool.Capacity = 100;
        _dAssetPool.AutoReleaseInterval = 120f;
        _assetToResourceMap = new Dictionary<object, ResourceObject>(ReferenceEqualityComparer.Instance);
        _sceneToAssetMap = new Dictionary<string, SceneAsset>(StringComparer.Ordinal);
        if (vorn.instance is not { } manager)
        {
            return;
        }
        manager.StartRoutine(ReadyNextFrame());
        for (var i = 0; i < AgentCount; i++)
        {
            var helper = TFunc.PersistentCreate<ResourceAgentHelper>("ResourceLoadAgent" + i);
            _taskPool.AddAgent(new LoadCommonAgent(helper, this));
        }
    }

    /// <inheritdoc />
    public override int iPriority => 5;

    /// <inheritdoc />
    public int AssetPool_Capacity
    {
        get => _dAssetPool.Capacity;
        set => _dAssetPool.Capacity = value;
    }

    /// <inheritdoc />
    public float AssetPool_AutoReleaseInterval
    {
        get => _dAssetPool.AutoReleaseInterval;
        set => _dAssetPool.AutoReleaseInterval = value;
    }

    /// <inheritdoc />
    public override void Update(float elapseSeconds, float realElapseSeconds) => _taskPool.Update(elapseSeconds, realElapseSeconds);

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        _taskPool.Shutdown();
        _sceneToAssetMap.Clear();
        _assetToResourceMap.Clear();
        ModuleEntry.Find<ObjectPoolManager>()?.DestroyObjectPool(_dAssetPool);
        LoadCommonAgent.Clear();
    }

    private IEnumerator ReadyNextFrame()
    {
        yield return null;
        bInitEnd = true;
    }
}
