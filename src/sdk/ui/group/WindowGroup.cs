namespace Vorn;

public sealed partial class WindowCommon
{
    /// <summary>
    /// One layer of windows: a stack with the newest window on top, a root canvas, and the cover and pause state of
    /// its windows, recomputed by <see cref="Refresh"/> after every change.
    /// </summary>
    public sealed partial class WindowGroup
    {
        private readonly WindowGroupEnum _groupEnum;
        private bool _bPause;
        private readonly LinkedListed<WindowFormInfo> _lWindowInfos = new();
        private LinkedListNode<WindowFormInfo>? _lCachedNode;
        private WindowCanvasGroup? _windowCanvasGroup;
        private readonly int _iDepth;

        /// <summary>A group that is not paused, with an empty stack.</summary>
        public WindowGroup(WindowGroupEnum groupEnum, int depth, WindowCanvasGroup? windowCanvasGroup)
        {
            _groupEnum = groupEnum;
            _iDepth = depth;
            _windowCanvasGroup = windowCanvasGroup;
        }

        /// <summary>Which group this is.</summary>
        public WindowGroupEnum GroupEnum => _groupEnum;

        /// <summary>Group depth: 1, 2 or 3.</summary>
        public int Depth => _iDepth;

        /// <summary>The root canvas; a missing or destroyed one is replaced by the scene group's canvas.</summary>
        public WindowCanvasGroup GroupCanvas
        {
            get
            {
                if (_windowCanvasGroup is null || !_windowCanvasGroup.IsAlive)
                {
                    _windowCanvasGroup = ModuleEntry.GetModuleInternal<WindowCommon>().SceneGroupCanvas;
                }
                return _windowCanvasGroup;
            }
        }

        /// <summary>Pauses every window of the group that takes part in the rules; a change refreshes the group.</summary>
        public bool Pause
        {
            get => _bPause;
            set
            {
                if (_bPause == value)
                {
                    return;
                }
                _bPause = value;
                Refresh();
            }
        }

        /// <summary>Number of windows in the group.</summary>
        public int Count => _lWindowInfos.Count;

        /// <summary>The top window, or null.</summary>
        public IWindowForm? CurrentWindowForm => _lWindowInfos.First?.Value.window;

        /// <summary>Runs each window's per-frame hook, top first; a window may close itself or the one below meanwhile.</summary>
        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            var current = _lWindowInfos.First;
            while (current is not null)
            {
                _lCachedNode = current.Next;
                current.Value.window.OnUpdate(elapseSeconds, realElapseSeconds);
                current = _lCachedNode;
                _lCachedNode = null;
            }
        }

        /// <summary>Puts a window on top, covered and paused until the next refresh.</summary>
        public void AddWindowForm(IWindowForm windowForm) => _lWindowInfos.AddFirst(WindowFormInfo.Create(windowForm));

        /// <summary>Takes a window's entry out of the stack and returns it to the reference pool.</summary>
        public void RemoveWindowForm(IWindowForm windowForm)
        {
            var info = GetWindowFormInfo(windowForm) ?? throw new Exception(TString.format(
                "Can not find Window form info for serial id '{0}', Window form asset name is '{1}'.", windowForm.SerialId, windowForm.Path));
            if (_lCachedNode is not null && _lCachedNode.Value.window == windowForm)
            {
                _lCachedNode = _lCachedNode.Next;
            }
            if (!_lWindowInfos.Remove(info))
            {
                throw new Exception(TString.format("UI group '{0}' not exists specified Window form '[{1}]{2}'.", _groupEnum.ToString(), windowForm.SerialId, windowForm.Path));
            }
            ReferencePool.Release(info);
        }

        /// <summary>
        /// Gives every window its depth, then covers and pauses from the top down: the topmost window that takes
        /// part is revealed and resumed, those below are covered, and below a window that pauses covered windows
        /// every one is paused too. A hook that closes a window of the walk ends the walk.
        /// </summary>
        public void Refresh()
        {
            var pause = _bPause;
            var cover = false;
            var depth = Count;
            var current = _lWindowInfos.First;
            var info = current?.Value;
            while (current is not null && info is not null)
            {
                if (Gone(current, info))
                {
                    break;
                }
                var next = current.Next;
                var nextInfo = next?.Value;
                var form = info.window;
                form.OnDepthChanged(_iDepth, depth);
                if (Gone(current, info))
                {
                    break;
                }
                if (!form.IsIgnorePauseCover && !Apply(current, info, form, ref pause, ref cover))
                {
                    break;
                }
                depth--;
                current = next;
                info = nextInfo;
            }
        }

        // False when a hook took the entry out of the stack.
        private bool Apply(LinkedListNode<WindowFormInfo> node, WindowFormInfo info, IWindowForm form, ref bool pause, ref bool cover)
        {
            if (pause)
            {
                if (!info.Covered)
                {
                    info.Covered = true;
                    form.OnCover();
                    if (Gone(node, info))
                    {
                        return false;
                    }
                }
                if (!info.Paused)
                {
                    info.Paused = true;
                    form.OnPause();
                }
                return !Gone(node, info);
            }
            if (info.Paused)
            {
                info.Paused = false;
                form.OnResume();
                if (Gone(node, info))
                {
                    return false;
                }
            }
            var pauseCovered = form.PauseCoveredUIForm;
            if (cover && !info.Covered)
            {
                info.Covered = true;
                form.OnCover();
            }
            else if (!cover && info.Covered)
            {
                info.Covered = false;
                form.OnReveal();
            }
            cover = true;
            pause = pauseCovered;
            return !Gone(node, info);
        }

        // Removed nodes are reused by the list, so the entry it held is compared too.
        private static bool Gone(LinkedListNode<WindowFormInfo> node, WindowFormInfo info) => node.List is null || node.Value != info;
    }
}
