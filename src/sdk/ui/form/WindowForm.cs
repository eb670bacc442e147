using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The window as the manager sees it: serial id, path, row and flags. It attaches the script named by the row and
/// forwards each lifecycle call to it, logging whatever the script throws so that one faulty window cannot break
/// the manager.
/// </summary>
public sealed class WindowForm : Component, IWindowForm
{
    private int _iSerialId;
    private string _sPath = string.Empty;
    private int _iDepthInGroup;
    private WindowLogic? _windowLogic;
    private bool _PauseCoveredUIForm = true;

    /// <summary>Set by a close that asks for destruction.</summary>
    public bool bDestroy;

    private cfg.WindowTable? _tableData;

    /// <inheritdoc />
    public object? OtherData { get; set; }

    /// <inheritdoc />
    public int SerialId => _iSerialId;

    /// <inheritdoc />
    public string Path => _sPath;

    /// <inheritdoc />
    public string PathName => PathNameOf(_sPath);

    /// <inheritdoc />
    public Node Handle => Node;

    /// <inheritdoc />
    public bool IsIgnorePauseCover => _windowLogic is { IsIgnorePauseCover: true };

    /// <inheritdoc />
    public cfg.WindowTable? TableData => _tableData;

    /// <inheritdoc />
    public WindowLogic? Logic => _windowLogic;

    /// <inheritdoc />
    public bool PauseCoveredUIForm => _PauseCoveredUIForm;

    /// <summary>The text after the last "/", or the whole path.</summary>
    internal static string PathNameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <inheritdoc />
    public void OnInit(int serialId, string path, cfg.WindowTable? tableData, bool pauseCoveredUIForm, bool isNewInstance, object? userData)
    {
        _iSerialId = serialId;
        _sPath = path;
        _tableData = tableData;
        _PauseCoveredUIForm = pauseCoveredUIForm;
        _iDepthInGroup = 0;
        if (!isNewInstance)
        {
            return;
        }
        // A template that carries its script keeps it; otherwise the row names the class.
        _windowLogic ??= Node.GetComponent<WindowLogic>();
        if (_windowLogic is null && tableData is not null)
        {
            var type = string.IsNullOrEmpty(tableData.customClassName) ? null : TAssembly.GetType(tableData.customClassName);
            if (type is null)
            {
                vorn.log.Error("Window form Can not get Type by CustomClassName :{0}.", tableData.customClassName);
                return;
            }
            _windowLogic = Node.GetOrAddComponent(type) as WindowLogic;
        }
        if (_windowLogic is null)
        {
            vorn.log.Error("Window form'{0}' can not get Window formlogic.", path);
            return;
        }
        _windowLogic.SetOtherData(OtherData);
        Guard("Window form'[{0}]{1}' OnInit with exception '{2}'.", () => _windowLogic.OnInit(userData));
    }

    /// <inheritdoc />
    public void OnRecycle()
    {
        if (_windowLogic is { } logic)
        {
            Guard("Window form'[{0}]{1}' OnRecycle with exception '{2}'.", logic.OnRecycle);
        }
        _iSerialId = 0;
        _iDepthInGroup = 0;
        _PauseCoveredUIForm = true;
    }

    /// <inheritdoc />
    public void OnOpen(object? userData)
    {
        // Without a script the opening fails; the manager reports it and takes the window out again.
        var logic = _windowLogic ?? throw new InvalidOperationException(TString.format("Window form'{0}' can not get Window formlogic.", _sPath));
        logic.SetOtherData(OtherData);
        Guard("Window form'[{0}]{1}' OnOpen with exception '{2}'.", () => logic.OnOpen(userData));
    }

    /// <inheritdoc />
    public void OnClose(bool isShutdown, object? userData)
    {
        if (_windowLogic is { } logic && Guard("Window form'[{0}]{1}' OnClose with exception '{2}'.", () => logic.OnClose(isShutdown, userData)))
        {
            OtherData = null;
        }
    }

    /// <inheritdoc />
    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Every frame: called without a closure, so that an open window costs no allocation.
        if (_windowLogic is { } logic)
        {
            try
            {
                logic.OnUpdate(elapseSeconds, realElapseSeconds);
            }
            catch (Exception exception)
            {
                Report("Window form'[{0}]{1}' OnUpdate with exception '{2}'.", exception);
            }
        }
    }

    /// <inheritdoc />
    public void OnDepthChanged(int groupDepth, int depthInGroup)
    {
        _iDepthInGroup = depthInGroup;
        if (_windowLogic is { } logic)
        {
            Guard("Window form'[{0}]{1}' OnDepthChanged with exception '{2}'.", () => logic.OnDepthChanged(groupDepth, depthInGroup));
        }
    }

    /// <inheritdoc />
    public bool IsReleaseByRecycle() => _tableData is not null && (_tableData.bDestroy == 1 || bDestroy);

    /// <inheritdoc />
    public void OnPause() => Forward("Window form'[{0}]{1}' OnPause with exception '{2}'.", static l => l.OnPause());

    /// <inheritdoc />
    public void OnResume() => Forward("Window form'[{0}]{1}' OnResume with exception '{2}'.", static l => l.OnResume());

    /// <inheritdoc />
    public void OnCover() => Forward("Window form'[{0}]{1}' OnCover with exception '{2}'.", static l => l.OnCover());

    /// <inheritdoc />
    public void OnReveal() => Forward("Window form'[{0}]{1}' OnReveal with exception '{2}'.", static l => l.OnReveal());

    private void Forward(string message, Action<WindowLogic> call)
    {
        if (_windowLogic is { } logic)
        {
            Guard(message, () => call(logic));
        }
    }

    // True when the script's call returned normally.
    private bool Guard(string message, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception exception)
        {
            Report(message, exception);
            return false;
        }
    }

    private void Report(string message, Exception exception)
    {
        var inner = exception is System.Reflection.TargetInvocationException { InnerException: { } cause } ? cause : exception;
        vorn.log.Error(TString.format(message, _iSerialId, _sPath, inner.ToString()));
    }
}
