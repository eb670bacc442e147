namespace Vorn;

public sealed partial class LoadCommon
{
    /// <summary>One queued load of an asset, a folder or a scene.</summary>
    public abstract class LoadTaskBase : TaskBase
    {
        /// <summary>Serial of the last task made; the first task is 1.</summary>
        private static int iSerial;

        private string _sAssetName = string.Empty;
        private Type? _assetType;
        private DateTime _startTime;
        private bool _bDirectory;
        private bool _bCanRelease;

        /// <summary>The asset path, folder path or scene name.</summary>
        public string AssetName => _sAssetName;

        /// <summary>The requested asset type; null for any.</summary>
        public Type? AssetType => _assetType;

        /// <summary>The value the pooled record's can-release flag takes when the task completes.</summary>
        public bool CanRelease => _bCanRelease;

        /// <summary>True for a folder load.</summary>
        public bool IsDirectory => _bDirectory;

        /// <summary>When an agent last took the task (UTC); the zero date while it waits.</summary>
        public DateTime StartTime
        {
            get => _startTime;
            set => _startTime = value;
        }

        /// <inheritdoc />
        public override string? Description => _sAssetName;

        /// <summary>True for a scene load.</summary>
        public abstract bool IsScene { get; }

        /// <inheritdoc />
        public override void Clear()
        {
            base.Clear();
            _sAssetName = string.Empty;
            _assetType = null;
            _startTime = default;
            _bDirectory = false;
            _bCanRelease = false;
        }

        /// <summary>Runs when the load has its asset.</summary>
        public virtual void OnLoadAssetSuccess(LoadCommonAgent agent, object asset, float duration)
        {
        }

        /// <summary>Runs when the load failed.</summary>
        public virtual void OnLoadAssetFailure(LoadCommonAgent agent, Enums.LoadStatus status, string errorMessage)
        {
        }

        /// <summary>Runs once a frame while the engine loads.</summary>
        public virtual void OnLoadAssetUpdate(LoadCommonAgent agent, float progress)
        {
        }

        /// <summary>Fills the base fields with the next serial.</summary>
        protected void Initialize(string assetName, Type? assetType, int priority, bool bDirectory, object? userData, bool bCanRelease)
        {
            Initialize(++iSerial, null, priority, userData);
            _sAssetName = assetName;
            _assetType = assetType;
            _bDirectory = bDirectory;
            _bCanRelease = bCanRelease;
        }
    }

    /// <summary>A load of an asset or of a folder's assets.</summary>
    public sealed class LoadResourceTask : LoadTaskBase
    {
        /// <summary>The caller's callbacks.</summary>
        public LoadCallbacks? loadCallbacks;

        /// <inheritdoc />
        public override bool IsScene => false;

        /// <summary>Takes a task from the reference pool and fills it (priority 1).</summary>
        public static LoadResourceTask Create(string assetName, Type? assetType, LoadCallbacks loadAssetCallbacks, bool bDirectory, object? userData, bool bCanRelease)
        {
            var task = ReferencePool.Acquire<LoadResourceTask>();
            task.Initialize(assetName, assetType, 1, bDirectory, userData, bCanRelease);
            task.loadCallbacks = loadAssetCallbacks;
            return task;
        }

        /// <inheritdoc />
        public override void Clear()
        {
            base.Clear();
            loadCallbacks = null;
        }

        /// <inheritdoc />
        public override void OnLoadAssetSuccess(LoadCommonAgent agent, object asset, float duration) =>
            loadCallbacks?.LoadAssetSuccessCallback(AssetName, asset, duration, UserData);

        /// <inheritdoc />
        public override void OnLoadAssetFailure(LoadCommonAgent agent, Enums.LoadStatus status, string errorMessage)
        {
            try
            {
                loadCallbacks?.LoadAssetFailureCallback?.Invoke(AssetName, status, errorMessage, UserData);
            }
            finally
            {
                if (AssetName == "config/SDKConfig")
                {
                    vorn.log.Warning(errorMessage);
                }
                else
                {
                    vorn.log.Error(errorMessage);
                }
            }
        }

        /// <inheritdoc />
        public override void OnLoadAssetUpdate(LoadCommonAgent agent, float progress) =>
            loadCallbacks?.LoadAssetUpdateCallback?.Invoke(AssetName, progress, UserData);
    }

    /// <summary>An additive load of a scene by name.</summary>
    public sealed class LoadSceneTask : LoadTaskBase
    {
        private LoadSceneCallbacks? _loadSceneCallbacks;

        /// <inheritdoc />
        public override bool IsScene => true;

        /// <summary>Takes a task from the reference pool and fills it (priority 0).</summary>
        public static LoadSceneTask Create(string assetName, LoadSceneCallbacks loadAssetCallbacks, object? userData)
        {
            var task = ReferencePool.Acquire<LoadSceneTask>();
            task.Initialize(assetName, null, 0, false, userData, true);
            task._loadSceneCallbacks = loadAssetCallbacks;
            return task;
        }

        /// <inheritdoc />
        public override void Clear()
        {
            base.Clear();
            _loadSceneCallbacks = null;
        }

        /// <inheritdoc />
        public override void OnLoadAssetSuccess(LoadCommonAgent agent, object asset, float duration) =>
            _loadSceneCallbacks?.LoadSceneSuccessCallback(AssetName, duration, UserData);

        /// <inheritdoc />
        public override void OnLoadAssetFailure(LoadCommonAgent agent, Enums.LoadStatus status, string errorMessage)
        {
            try
            {
                _loadSceneCallbacks?.LoadSceneFailureCallback?.Invoke(AssetName, status, errorMessage, UserData);
            }
            finally
            {
                vorn.log.Error(errorMessage);
            }
        }

        /// <inheritdoc />
        public override void OnLoadAssetUpdate(LoadCommonAgent agent, float progress) =>
            _loadSceneCallbacks?.LoadSceneUpdateCallback?.Invoke(AssetName, progress, UserData);
    }
}
