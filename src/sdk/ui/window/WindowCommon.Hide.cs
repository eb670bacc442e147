/*
 * Closes windows by serial id, table id or form, singly or in bulk. Open windows end up in the
 * longest HideWindow overload, which takes the form out of its group, runs its close hook, reports
 * the close and passes the instance to releaseRecycle. A destroying close does that at once;
 * otherwise the form waits in _lRecycleQueue until the manager drains it. A load in flight has no
 * form yet, so its serial id moves from _dWindowLoading to _lWindowCancelLoad, where the load
 * callbacks look before showing anything.
 */
namespace Vorn;

public sealed partial class WindowCommon
{
    /// <inheritdoc />
    public void HideWindow(int iSerialId) => HideWindow(iSerialId, null);

    /// <inheritdoc />
    public void HideWindow(int iSerialId, object? userData)
    {
        // Leaving the loading map also means that a later ShowWindow of the same path no longer
        // joins this load.
        if (_dWindowLoading.Remove(iSerialId))
        {
            _lWindowCancelLoad.Add(iSerialId);
            return;
        }
        // An id that is neither loading nor open throws, so closing one id twice does too; a close
        // by table id that finds no window does nothing.
        var form = GetWindowForm(iSerialId) ?? throw new Exception(TString.format("Can not find Window form '{0}'.", iSerialId));
        HideWindow(form, userData, false);
    }

    /// <inheritdoc />
    public void HideWindow(string? sWinName) => HideWindow(sWinName, null, false);

    /// <inheritdoc />
    public void HideWindow(string? sWinName, object? userData, bool bDestroy)
    {
        if (FindTarget(sWinName) is { } form)
        {
            HideWindow(form, userData, bDestroy);
        }
    }

    /// <inheritdoc />
    public void HideWindow(IWindowForm? windowForm, object? userData) => HideWindow(windowForm, userData, false);

    /// <inheritdoc />
    public void HideWindow(IWindowForm? windowForm, object? userData, bool bDestroy)
    {
        if (windowForm is null)
        {
            throw new Exception("Window form is invalid.");
        }
        var group = GroupOf(windowForm);
        group.RemoveWindowForm(windowForm);
        windowForm.OnClose(false, userData);
        group.Refresh();
        if (windowForm.TableData is { } row)
        {
            ReportWindow(vorn.mobClick.EventType.WindowClose, row.id, bDestroy);
        }
        CloseUIFormComplete.Raise(() => HideWindowCompleteEventArgs.Create(windowForm.SerialId, windowForm.Path, userData));
        if (!bDestroy)
        {
            // Until the queue is drained the instance still counts as spawned, so opening the path
            // again cannot take it from the pool.
            _lRecycleQueue.Enqueue(windowForm);
            return;
        }
        if (windowForm is WindowForm concrete)
        {
            concrete.bDestroy = true;
        }
        releaseRecycle(windowForm);
    }

    /// <inheritdoc />
    public void CloseAllLoadingWindowForms()
    {
        foreach (var serialId in _dWindowLoading.Keys)
        {
            _lWindowCancelLoad.Add(serialId);
        }
        _dWindowLoading.Clear();
    }

    /// <summary>Closes, without destroying, every loaded window (all groups, or the scene group only) still open when its turn comes.</summary>
    public void CloseAllLoadedWindowForms(object? userData, bool bAll)
    {
        // The array is a snapshot, so closing may change the groups during the loop; HasWindow
        // skips a form that an earlier close hook has already closed.
        foreach (var form in GetAllLoadedWindowForms(bAll))
        {
            if (HasWindow(form.SerialId))
            {
                HideWindow(form, userData, false);
            }
        }
    }

    /// <inheritdoc />
    public void CloseOtherWindowFroms(string? reservePath1, string? reservePath2, string? reservePath3, object? userData) =>
        CloseOthers(name => name == reservePath1 || name == reservePath2 || name == reservePath3, userData);

    /// <inheritdoc />
    public void CloseOtherWindowFroms(List<string> reservePath, object? userData) => CloseOthers(reservePath.Contains, userData);

    private void CloseOthers(Func<string, bool> reserved, object? userData)
    {
        foreach (var form in GetAllLoadedWindowForms(true))
        {
            if (HasWindow(form.SerialId) && !reserved(form.PathName))
            {
                HideWindow(form, userData, false);
            }
        }
    }

    // Hands a closed window back to the pool, or releases it when its row or its close asked for that.
    private void releaseRecycle(IWindowForm form)
    {
        // OnRecycle must leave the form's handle in place, since it is read afterwards to find the
        // pooled instance.
        form.OnRecycle();
        if (form.IsReleaseByRecycle())
        {
            _dInstancePool.UnspawnStrong(form.Handle);
        }
        else
        {
            _dInstancePool.Unspawn(form.Handle);
        }
    }

    // The window reports go out at once on the message bus, where the window helper turns them into analytics.
    private static void ReportWindow(string id, string? windowId, object? second) => vorn.message.EventNow(id, windowId, second);

    // Closing by id: one load of the row's path is cancelled, else the first open window of that path is the target.
    private IWindowForm? FindTarget(string? sWinName)
    {
        var row = GetWindowConfig(sWinName);
        if (row is null)
        {
            vorn.log.Error(ClassName + "HideWindow sWinName:" + sWinName + " No Tableinfo");
            return null;
        }
        var path = row.path ?? string.Empty;
        // Loads go before open windows: with serial 5 open and 7 and 9 loading on one path, the
        // first close cancels 7, the next 9, and the third returns 5.
        if (IsLoadingWindow(path))
        {
            var serialId = FirstLoading(path);
            _dWindowLoading.Remove(serialId);
            _lWindowCancelLoad.Add(serialId);
            vorn.log.Dev("HideWindow  IsLoadingWindow sWinName:{0} Path:{1} iSerialId:{2}", sWinName, path, serialId);
            return null;
        }
        if (FindOpen(path) is { } open)
        {
            return open;
        }
        if (vorn.bEditor)
        {
            vorn.log.Warning("Vorn.window HideWindow Window form is invalid.");
        }
        return null;
    }
}
