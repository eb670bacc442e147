/*
 * Runs the engine side of one agent's load and reports the outcome through events. An asset or
 * scene load stores a request object that a callback given to the engine fills in, and OnUpdate
 * polls it each frame. Finished then either raises a progress event or clears the state, after
 * which the poll raises completion or error. A scene's callback also polls at once, without
 * waiting for the next frame, while a folder load skips the polling and completes inside the call.
 * One name field serves both kinds of request, so a load should end or be Reset before the next
 * one starts.
 */
using Vorn.Engine;

namespace Vorn;

public sealed partial class LoadCommon
{
    /// <summary>
    /// One agent's engine requests: an asset or a scene at a time, polled in its own per-frame callback, which runs
    /// also while the framework is paused.
    /// </summary>
    public sealed class ResourceAgentHelper : Behaviour, ILoadCommonHelper
    {
        [NonSerialized]
        private PendingAsset? _resourceRequest;
        [NonSerialized]
        private PendingScene? _sceneRequest;
        [NonSerialized]
        private string? _sAssetName;
        [NonSerialized]
        private float _fLastProgress;

        /// <inheritdoc />
        public event EventHandler<LoadUpdateEventArgs>? LoadResourceAgentHelperUpdate;

        /// <inheritdoc />
        public event EventHandler<LoadCompleteEventArgs>? LoadResourceAgentHelperLoadComplete;

        /// <inheritdoc />
        public event EventHandler<LoadErrorEventArgs>? LoadResourceAgentHelperError;

        /// <inheritdoc />
        public void LoadAssetAsync(string assetName, Type? assetType)
        {
            _sAssetName = assetName;
            try
            {
                var request = new PendingAsset();
                var resources = Engine.Resources;
                // The callback writes only to its own request object, so if Reset comes first, the
                // late result lands where no poll looks.
                Engine.Post(() =>
                {
                    request.Asset = AssetFiles.Load(resources, assetName, assetType);
                    request.IsDone = true;
                });
                // Stored only once Post has returned: if Post throws, the catch reports the error
                // and no request that can never finish is left to poll.
                _resourceRequest = request;
            }
            catch (Exception exception)
            {
                RaiseError(TString.format("Can not load asset '{0}' fail {1}", assetName, exception.Message));
            }
        }

        /// <inheritdoc />
        public void LoadSceneAsync(string sceneName)
        {
            _sAssetName = sceneName;
            try
            {
                var request = new PendingScene();
                // Stored before the engine call because the callback compares itself with this
                // field; a callback run inside LoadAsync would otherwise find no match.
                _sceneRequest = request;
                Engine.Scenes.LoadAsync(sceneName, additive: true, scene =>
                {
                    request.Scene = scene;
                    request.IsDone = true;
                    // False once Reset or a newer load has replaced the request, so a late scene
                    // is not reported as the result of another load.
                    if (_sceneRequest == request)
                    {
                        PollScene();
                    }
                });
            }
            catch (Exception exception)
            {
                // The request was stored before the call that threw; left in place, it would raise
                // a progress event every frame for a load already reported as failed.
                _sceneRequest = null;
                RaiseError(TString.format("Can not load asset '{0}' fail {1}", sceneName, exception.Message));
            }
        }

        /// <inheritdoc />
        public void LoadAssetAllAsync(string path, Type? assetType)
        {
            _sAssetName = path;
            // Loads the whole folder in this call, so no progress is raised and the completion
            // handlers run before the method returns.
            var assets = AssetFiles.LoadAll(Engine.Resources, path, assetType);
            LoadResourceAgentHelperLoadComplete.Raise(LoadCompleteEventArgs.Create(assets));
            _sAssetName = null;
            _resourceRequest = null;
            _fLastProgress = 0f;
        }

        /// <inheritdoc />
        public void Reset()
        {
            // Only forgets the requests: the engine's work is not cancelled, and no event is
            // raised.
            _resourceRequest = null;
            _sceneRequest = null;
            _sAssetName = null;
        }

        /// <inheritdoc />
        protected override void OnUpdate()
        {
            PollAsset();
            PollScene();
        }

        private void PollAsset()
        {
            // Finished clears the field when it returns true, so the result is read from the local
            // request afterwards.
            if (_resourceRequest is not { } request || !Finished(request.IsDone, out var name))
            {
                return;
            }
            // A finished request with a null asset means nothing was found, which is reported as
            // an error.
            if (request.Asset is { } asset)
            {
                LoadResourceAgentHelperLoadComplete.Raise(LoadCompleteEventArgs.Create(asset));
            }
            else
            {
                RaiseError(TString.format("Can not load asset '{0}' from asset bundle which is not exist.", name));
            }
        }

        private void PollScene()
        {
            if (_sceneRequest is not { } request || !Finished(request.IsDone, out var name))
            {
                return;
            }
            if (request.Scene is not null)
            {
                // Listeners get a fresh marker, not the engine's scene, so two loaded scenes stay
                // distinct as keys compared by reference.
                LoadResourceAgentHelperLoadComplete.Raise(LoadCompleteEventArgs.Create(new SceneAsset()));
            }
            else
            {
                RaiseError(TString.format("Can not load asset '{0}' from asset bundle which is not exist.", name));
            }
        }

        // While a request runs its progress reads 0; once it is done it is cleared, and its asset's name handed back.
        private bool Finished(bool isDone, out string? name)
        {
            // Taken before ClearRequest sets the field to null, since the error message still
            // needs it.
            name = _sAssetName;
            if (!isDone)
            {
                _fLastProgress = 0f;
                LoadResourceAgentHelperUpdate.Raise(LoadUpdateEventArgs.Create(_fLastProgress));
                return false;
            }
            ClearRequest();
            return true;
        }

        // The request is forgotten before anyone hears of its end, so a handler that throws cannot make it end twice.
        private void ClearRequest()
        {
            _resourceRequest = null;
            _sceneRequest = null;
            _sAssetName = null;
            _fLastProgress = 0f;
        }

        private void RaiseError(string message) =>
            LoadResourceAgentHelperError.Raise(LoadErrorEventArgs.Create(Enums.LoadStatus.AssetError, message));


        private sealed class PendingAsset
        {
            public object? Asset { get; set; }

            public bool IsDone { get; set; }
        }

        private sealed class PendingScene
        {
            public Scene? Scene { get; set; }

            public bool IsDone { get; set; }
        }
    }
}
