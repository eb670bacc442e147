/*
 * Opens windows by table id, from the instance pool or through a template load. ShowWindow hands
 * out the serial id; a pooled instance goes straight to InternalShowWindow, while a load gets
 * there through LoadAssetSuccessCallback. Until then _dWindowLoading maps the id to its path, and
 * a close in the meantime leaves the id in _lWindowCancelLoad for the callbacks to honour. The
 * ShowWindowInfo made for a load stays in use until the success or failure callback releases it to
 * the reference pool.
 */
using Vorn.Engine;

namespace Vorn;

public sealed partial class WindowCommon
{
    /// <inheritdoc />
    public int ShowWindow(string? sWinName, object? userData, bool pauseCoveredUIForm) => ShowWindow(sWinName, userData, null, pauseCoveredUIForm);

    /// <inheritdoc />
    public int ShowWindow(string? sWinName, object? userData, object? otherData, bool pauseCoveredUIForm)
    {
        vorn.log.Dev("ShowWindow {0}", sWinName);
        var row = GetWindowConfig(sWinName) ?? throw new Exception(ClassName + "ShowWindow sWinName:" + sWinName + " No Tableinfo");
        var group = GroupOf(row);
        var path = row.path ?? string.Empty;
        // With more at 0 a path that is loading or open is not opened a second time: if serial 4
        // is loading, another call returns 4, starts nothing and leaves its own data unused.
        if (row.more == 0)
        {
            if (IsLoadingWindow(path))
            {
                vorn.log.Dev("two ShowWindow0:" + sModuleName);
                return FirstLoading(path);
            }
            if (FindOpen(path) is { } open)
            {
                // Reopened in place: hooks run again with the new data; place, pause flag and other data stay.
                open.OnOpen(userData);
                GroupOf(open).Refresh();
                return open.SerialId;
            }
        }
        var pooled = _dInstancePool.Spawn(path);
        // Counting starts at 1, which leaves 0 free as FirstLoading's mark for no load found.
        var serialId = ++_iSerial;
        if (pooled is not null)
        {
            InternalShowWindow(serialId, path, group, (Node)pooled.Target, row, pauseCoveredUIForm, false, 0f, userData, otherData);
            return serialId;
        }
        // Entered before the load starts, so that even a callback run inside LoadAssetAsync would
        // find the entry to remove.
        _dWindowLoading[serialId] = path;
        _loadCommon.LoadAssetAsync(path, _LoadAssetCallbacks, ShowWindowInfo.Create(serialId, group, row, pauseCoveredUIForm, (userData, otherData)));
        return serialId;
    }

    private void InternalShowWindow(int serialId, string sPath, WindowGroup windowGroup, Node windowAsset, cfg.WindowTable? tableData, bool pauseCoveredUIForm, bool isNewInstance, float duration, object? userData, object? otherData)
    {
        IWindowForm? form = null;
        try
        {
            form = CreateWindow(windowAsset, windowGroup) ?? throw new Exception("Can not create Window in WindowCommon.CreateWindow");
            form.OtherData = otherData;
            form.OnInit(serialId, sPath, tableData, pauseCoveredUIForm, isNewInstance, userData);
            windowGroup.AddWindowForm(form);
            form.OnOpen(userData);
            windowGroup.Refresh();
            if (tableData is not null)
            {
                ReportWindow(vorn.mobClick.EventType.WindowShow, tableData.id, null);
            }
            OpenUIFormSuccess.Raise(() => ShowWindowSuccessEventArgs.Create(form, duration, userData));
        }
        catch (Exception exception)
        {
            // Cleaning up comes before the report, so failure listeners see the group without the
            // scriptless form. With a listener the exception is not rethrown, and ShowWindow still
            // returns the id.
            DropScriptless(form, windowGroup, windowAsset);
            if (OpenUIFormFailure is null)
            {
                throw;
            }
            OpenUIFormFailure.Raise(ShowWindowFailureEventArgs.Create(serialId, sPath, exception.ToString(), userData));
        }
    }

    // A window without a script can neither open nor take part in refreshes: out of its group and released.
    private void DropScriptless(IWindowForm? form, WindowGroup group, Node instance)
    {
        // A null form fails this pattern too, so it leaves here, as does one that has a script or
        // never joined the group.
        if (form is not { Logic: null } || group.GetWindowFormInfo(form) is null)
        {
            return;
        }
        group.RemoveWindowForm(form);
        group.Refresh();
        instance.SetActive(false);
        _dInstancePool.UnspawnStrong(instance);
    }

    private WindowForm? CreateWindow(Node? instance, WindowGroup group)
    {
        if (instance is null || !instance.IsAlive)
        {
            vorn.log.Error("Window form instance is invalid.");
            return null;
        }
        instance.SetParent(group.GroupCanvas.Node, keepWorldPose: false);
        instance.LocalScale = System.Numerics.Vector3.One;
        instance.LocalPosition = System.Numerics.Vector3.Zero;
        return instance.GetOrAddComponent<WindowForm>();
    }

    private void LoadAssetSuccessCallback(string sPath, object windowAsset, float duration, object? userData)
    {
        var info = userData as ShowWindowInfo ?? throw new Exception("Show Window info is invalid.");
        // The close already took the id out of _dWindowLoading. No pool record holds the template
        // yet, so it is unloaded here.
        if (_lWindowCancelLoad.Remove(info.SerialId))
        {
            ReferencePool.Release(info);
            _loadCommon.UnloadAsset(windowAsset);
            return;
        }
        _dWindowLoading.Remove(info.SerialId);
        // An asset that is not a Template leaves the node null, which CreateWindow rejects, so it
        // ends as a failed show.
        var node = windowAsset is Template template ? template.Instantiate(info.Group.GroupCanvas.Node) : null;
        if (node is not null)
        {
            // From here the pool record holds template and node; releasing it unloads one and
            // destroys the other.
            _dInstancePool.Register(WindowInstanceObject.Create(sPath, windowAsset, node, this), true);
        }
        try
        {
            InternalShowWindow(info.SerialId, sPath, info.Group, node!, info.TableData, info.PauseCoveredUIForm, true, duration, info.UserData, info.OtherData);
        }
        finally
        {
            // InternalShowWindow rethrows when nobody listens for failures, and the record must go
            // back even then.
            ReferencePool.Release(info);
        }
    }

    private void LoadAssetFailureCallback(string sPath, Enums.LoadStatus status, string errorMessage, object? userData)
    {
        var info = userData as ShowWindowInfo ?? throw new Exception("Show Window info is invalid.");
        try
        {
            // A cancelled load that fails ends without event or exception; the finally block still
            // releases the record.
            if (_lWindowCancelLoad.Remove(info.SerialId))
            {
                return;
            }
            _dWindowLoading.Remove(info.SerialId);
            var text = TString.format("Load Window form failure, asset name '{0}', status '{1}', error message '{2}'.", sPath, status.ToString(), errorMessage);
            if (OpenUIFormFailure is null)
            {
                throw new Exception(text);
            }
            OpenUIFormFailure.Raise(ShowWindowFailureEventArgs.Create(info.SerialId, sPath, text, info.UserDataPair));
        }
        finally
        {
            ReferencePool.Release(info);
        }
    }

    /// <summary>
    /// Only reads the record, which the load's final callback still needs.
    /// </summary>
    private void LoadAssetUpdateCallback(string sPath, float progress, object? userData)
    {
        var info = userData as ShowWindowInfo ?? throw new Exception("Show Window info is invalid.");
        OpenUIFormUpdate.Raise(() => ShowWindowUpdateEventArgs.Create(info.SerialId, sPath, progress, info.UserDataPair));
    }
}
