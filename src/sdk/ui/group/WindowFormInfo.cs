namespace Vorn;

public sealed partial class WindowCommon
{
    /// <summary>One entry of a group's stack: a window and whether it is covered and paused.</summary>
    public sealed class WindowFormInfo : IReference
    {
        private IWindowForm? _windowForm;
        private bool _Paused;
        private bool _Covered;

        /// <summary>The window.</summary>
        public IWindowForm window => _windowForm!;

        /// <summary>The window is paused (its node hidden).</summary>
        public bool Paused
        {
            get => _Paused;
            set => _Paused = value;
        }

        /// <summary>Another window lies over this one.</summary>
        public bool Covered
        {
            get => _Covered;
            set => _Covered = value;
        }

        /// <summary>An entry from the reference pool, covered and paused until its first refresh.</summary>
        public static WindowFormInfo Create(IWindowForm windowForm)
        {
            if (windowForm is null)
            {
                throw new Exception("Window form is invalid.");
            }
            var info = ReferencePool.Acquire<WindowFormInfo>();
            info._windowForm = windowForm;
            info._Paused = true;
            info._Covered = true;
            return info;
        }

        /// <inheritdoc />
        public void Clear()
        {
            _windowForm = null;
            _Paused = false;
            _Covered = false;
        }
    }
}
