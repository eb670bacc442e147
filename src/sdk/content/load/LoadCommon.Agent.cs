/*
 * Carries a load task from Start to Done. Start turns a task away while its name is in flight,
 * serves it from the asset pool, or sends a request to the helper. The helper then answers through
 * events: completion files the asset in the pool and ends in OnAssetReady, as a pool hit does,
 * while an error ends the task with its failure callback. Initialize must hook these events before
 * Start is used.
 */
using Status = Vorn.Enums.StartTaskStatus;

namespace Vorn;

public sealed partial class LoadCommon
{
    /// <summary>Works one load task at a time through its load helper; at most one engine request per name is in flight.</summary>
    public sealed class LoadCommonAgent : ITaskAgent<LoadTaskBase>
    {
        // Names whose engine request is in flight, shared by all agents.
        private static readonly HashSet<string> LoadingAssetNames = new(StringComparer.Ordinal);

        private readonly ILoadCommonHelper _helper;
        private readonly LoadCommon _loadCommon;
        /// <summary>
        /// Set by Start and cleared by Reset; while it is null, helper events are ignored.
        /// </summary>
        private LoadTaskBase? _task;

        /// <summary>An agent over a load helper.</summary>
        public LoadCommonAgent(ILoadCommonHelper? loadResourceAgentHelper, LoadCommon? loadCommon)
        {
            _helper = loadResourceAgentHelper ?? throw new ArgumentException("Load resource agent helper is invalid.");
            _loadCommon = loadCommon ?? throw new ArgumentException("Resource loader is invalid.");
        }

        /// <inheritdoc />
        public LoadTaskBase? Task => _task;

        /// <summary>The load helper.</summary>
        public ILoadCommonHelper Helper => _helper;

        /// <summary>Forgets every name in flight.</summary>
        public static void Clear() => LoadingAssetNames.Clear();

        /// <inheritdoc />
        public void Initialize()
        {
            // Without these handlers a finished request would never set the task's Done; a second
            // call without Shutdown would handle each event twice.
            _helper.LoadResourceAgentHelperUpdate += OnLoadResourceAgentHelperUpdate;
            _helper.LoadResourceAgentHelperLoadComplete += OnLoadResourceAgentHelperLoadComplete;
            _helper.LoadResourceAgentHelperError += OnLoadResourceAgentHelperError;
        }

        /// <inheritdoc />
        public void Update(float elapseSeconds, float realElapseSeconds)
        {
        }

        /// <inheritdoc />
        public void Shutdown()
        {
            Reset();
            _helper.LoadResourceAgentHelperUpdate -= OnLoadResourceAgentHelperUpdate;
            _helper.LoadResourceAgentHelperLoadComplete -= OnLoadResourceAgentHelperLoadComplete;
            _helper.LoadResourceAgentHelperError -= OnLoadResourceAgentHelperError;
        }

        /// <inheritdoc />
        public Status Start(LoadTaskBase task)
        {
            _task = task ?? throw new ArgumentException("Task is invalid.");
            task.StartTime = DateTime.UtcNow;
            var name = task.AssetName;
            // The task has to be started again later, when the pool may hold the asset. Clearing
            // StartTime keeps the wait out of the reported duration, since the next Start stamps
            // it anew.
            if (LoadingAssetNames.Contains(name))
            {
                task.StartTime = default;
                return Status.HasToWait;
            }
            if (task.IsScene)
            {
                LoadingAssetNames.Add(name);
                _helper.LoadSceneAsync(name);
                return Status.CanResume;
            }
            // A pool hit is delivered before Start returns: the callback has run and Done is set.
            if (_loadCommon._dAssetPool.Spawn(name) is { } pooled)
            {
                OnAssetReady(pooled);
                return Status.Done;
            }
            // The name goes in before the helper is called because a folder load completes at
            // once, inside that call; added afterwards, it would miss its Remove and block later
            // loads of the name.
            LoadingAssetNames.Add(name);
            if (task.IsDirectory)
            {
                _helper.LoadAssetAllAsync(name, task.AssetType);
            }
            else
            {
                _helper.LoadAssetAsync(name, task.AssetType);
            }
            return Status.CanResume;
        }

        /// <inheritdoc />
        public void Reset()
        {
            _helper.Reset();
            _task = null;
        }

        private void OnAssetReady(ResourceObject record)
        {
            var task = _task!;
            _helper.Reset();
            if (task.IsScene)
            {
                _loadCommon._sceneToAssetMap[task.AssetName] = (SceneAsset)record.Target;
            }
            // Loads of one name share the record, so each delivery overwrites this flag with its
            // own task's choice.
            record.bCustomCanReleaseFlag = task.CanRelease;
            var duration = (float)(DateTime.UtcNow - task.StartTime).TotalSeconds;
            Guard(() => task.OnLoadAssetSuccess(this, record.Target, duration), task);
            task.Done = true;
        }

        private void OnLoadResourceAgentHelperUpdate(LoadUpdateEventArgs e)
        {
            if (_task is { } task)
            {
                Guard(() => task.OnLoadAssetUpdate(this, e.Progress), task);
            }
        }

        private void OnLoadResourceAgentHelperLoadComplete(LoadCompleteEventArgs e)
        {
            if (_task is not { } task)
            {
                return;
            }
            var pool = _loadCommon._dAssetPool;
            // A synchronous load may have filed the path meanwhile; then that record serves.
            var record = pool.Spawn(task.AssetName);
            // When a record is already there, the callback receives its Target and e.Asset goes
            // unused; only a new record is registered and mapped from its asset.
            if (record is null)
            {
                record = ResourceObject.Create(task.AssetName, e.Asset!, _loadCommon, true);
                pool.Register(record, true);
                _loadCommon._assetToResourceMap[e.Asset!] = record;
            }
            // Freed before the success callback, so a load of the same name started inside it
            // isn't told to wait.
            LoadingAssetNames.Remove(task.AssetName);
            OnAssetReady(record);
        }

        private void OnLoadResourceAgentHelperError(LoadErrorEventArgs e)
        {
            if (_task is not { } task)
            {
                return;
            }
            _helper.Reset();
            Guard(() => task.OnLoadAssetFailure(this, e.Status, e.ErrorMessage ?? string.Empty), task);
            // Reached even when the failure callback throws, because Guard logs the exception;
            // until here a load of this name gets HasToWait.
            LoadingAssetNames.Remove(task.AssetName);
            task.Done = true;
        }

        // A caller's callback that throws must not keep the task from ending, or its agent and name stay taken.
        private static void Guard(Action callback, LoadTaskBase task)
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                vorn.log.Error("Vorn.load callback of '" + task.AssetName + "' failed: " + exception);
            }
        }
    }
}
