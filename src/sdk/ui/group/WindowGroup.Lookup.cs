namespace Vorn;

public sealed partial class WindowCommon
{
    public sealed partial class WindowGroup
    {
        /// <summary>Whether a window with this serial id is in the group.</summary>
        public bool HasWindowForm(int serialId) => GetWindowForm(serialId) is not null;

        /// <summary>Whether a window of this template path is in the group.</summary>
        public bool HasWindowForm(string path) => GetWindowForm(path) is not null;

        /// <summary>The window with this serial id, or null.</summary>
        public IWindowForm? GetWindowForm(int serialId)
        {
            foreach (var info in _lWindowInfos)
            {
                if (info.window.SerialId == serialId)
                {
                    return info.window;
                }
            }
            return null;
        }

        /// <summary>The first window from the top with this template path, or null.</summary>
        public IWindowForm? GetWindowForm(string path)
        {
            CheckName(path);
            foreach (var info in _lWindowInfos)
            {
                if (info.window.Path == path)
                {
                    return info.window;
                }
            }
            return null;
        }

        /// <summary>The first window from the top whose row id is the name and whose node is active in the hierarchy.</summary>
        public IWindowForm? GetWindowShowByName(string windowName)
        {
            CheckName(windowName);
            foreach (var info in _lWindowInfos)
            {
                if (info.window.TableData is { } row && row.id == windowName && info.window.Handle.ActiveInHierarchy)
                {
                    return info.window;
                }
            }
            return null;
        }

        /// <summary>Windows with a row whose node is active in the hierarchy.</summary>
        public int GetWindowShowCount()
        {
            var count = 0;
            foreach (var info in _lWindowInfos)
            {
                if (info.window.TableData is not null && info.window.Handle.ActiveInHierarchy)
                {
                    count++;
                }
            }
            return count;
        }

        /// <summary>Every window with this path, top first.</summary>
        public IWindowForm[] GetWindowForms(string sPath)
        {
            var results = new List<IWindowForm>();
            GetWindowForms(sPath, results);
            return [.. results];
        }

        /// <summary>Every window with this path, top first, into a list emptied first.</summary>
        public void GetWindowForms(string path, List<IWindowForm> results)
        {
            CheckName(path);
            if (results is null)
            {
                throw new Exception("Results is invalid.");
            }
            results.Clear();
            InternalGetWindowForms(path, results);
        }

        /// <summary>Every window, top first.</summary>
        public IWindowForm[] GetAllWindowForms()
        {
            var results = new List<IWindowForm>();
            InternalGetAllWindowForms(results);
            return [.. results];
        }

        /// <summary>Every window, top first, into a list emptied first.</summary>
        public void GetAllWindowForms(List<IWindowForm> results)
        {
            if (results is null)
            {
                throw new Exception("Results is invalid.");
            }
            results.Clear();
            InternalGetAllWindowForms(results);
        }

        /// <summary>Appends the windows with this path, top first, without checks.</summary>
        public void InternalGetWindowForms(string path, List<IWindowForm> results)
        {
            foreach (var info in _lWindowInfos)
            {
                if (info.window.Path == path)
                {
                    results.Add(info.window);
                }
            }
        }

        /// <summary>Appends every window, top first, without checks.</summary>
        public void InternalGetAllWindowForms(List<IWindowForm> results)
        {
            foreach (var info in _lWindowInfos)
            {
                results.Add(info.window);
            }
        }

        /// <summary>The entry of a window, or null.</summary>
        public WindowFormInfo? GetWindowFormInfo(IWindowForm windowForm)
        {
            if (windowForm is null)
            {
                throw new Exception("Window form is invalid.");
            }
            foreach (var info in _lWindowInfos)
            {
                if (info.window == windowForm)
                {
                    return info;
                }
            }
            return null;
        }

        private static void CheckName(string name)
        {
            if (string.IsNullOrEmpty(name))
            {
                throw new Exception("Window form asset name is invalid.");
            }
        }
    }
}
