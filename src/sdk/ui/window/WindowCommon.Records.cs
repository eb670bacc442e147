using Vorn.Engine;

namespace Vorn;

public sealed partial class WindowCommon
{
    /// <summary>One pooled window instance: the loaded template and the node made from it, filed under the path.</summary>
    public sealed class WindowInstanceObject : ObjectBase
    {
        private object? _windowAsset;
        private WindowCommon? _windowCommon;

        /// <summary>A record from the reference pool for an instantiated template.</summary>
        public static WindowInstanceObject Create(string name, object? asset, Node instance, WindowCommon? windowCommon)
        {
            if (asset is null)
            {
                throw new Exception("Window asset is invalid.");
            }
            if (windowCommon is null)
            {
                throw new Exception("Window helper is invalid.");
            }
            var record = ReferencePool.Acquire<WindowInstanceObject>();
            record.Initialize(name, instance);
            record._windowAsset = asset;
            record._windowCommon = windowCommon;
            return record;
        }

        /// <inheritdoc />
        public override void Release(bool isShutdown) => _windowCommon?.ReleaseWindow(_windowAsset, Target as Node);

        /// <inheritdoc />
        public override void Clear()
        {
            base.Clear();
            _windowAsset = null;
            _windowCommon = null;
        }
    }

    /// <summary>The record of one template load in flight, passed to the loader as its user data.</summary>
    public sealed class ShowWindowInfo : IReference
    {
        private int _iSerialId;
        private WindowGroup? _group;
        private (object? UserData, object? OtherData) _userData;
        private bool _pauseCoveredUIForm;
        private cfg.WindowTable? _tableData;

        /// <summary>The serial id the window will have.</summary>
        public int SerialId => _iSerialId;

        /// <summary>The group it opens in.</summary>
        public WindowGroup Group => _group!;

        /// <summary>What the opener passed.</summary>
        public object? UserData => _userData.UserData;

        /// <summary>The opener's second value, passed on to the window's hooks.</summary>
        public object? OtherData => _userData.OtherData;

        /// <summary>The opener's pair of user data and other data, as the load events carry it.</summary>
        public object UserDataPair => _userData;

        /// <summary>Whether the windows it covers are paused.</summary>
        public bool PauseCoveredUIForm => _pauseCoveredUIForm;

        /// <summary>The window's table row; null for a window opened by path.</summary>
        public cfg.WindowTable? TableData => _tableData;

        /// <summary>Takes one from the reference pool.</summary>
        public static ShowWindowInfo Create(int serialId, WindowGroup group, cfg.WindowTable? tableData, bool pauseCoveredUIForm, (object?, object?) userData)
        {
            var info = ReferencePool.Acquire<ShowWindowInfo>();
            info._iSerialId = serialId;
            info._group = group;
            info._tableData = tableData;
            info._pauseCoveredUIForm = pauseCoveredUIForm;
            info._userData = userData;
            return info;
        }

        /// <inheritdoc />
        public void Clear()
        {
            _iSerialId = 0;
            _group = null;
            _tableData = null;
            _pauseCoveredUIForm = false;
            _userData = default;
        }
    }

    /// <summary>Unloads a window's template and destroys its node.</summary>
    internal void ReleaseWindow(object? windowAsset, Node? node)
    {
        _loadCommon.UnloadAsset(windowAsset);
        if (node is not null && node.IsAlive)
        {
            node.Destroy();
        }
    }
}
