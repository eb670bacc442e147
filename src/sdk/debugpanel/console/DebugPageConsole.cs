using System.Globalization;
using System.Numerics;
using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>
/// The console tab: the captured log as coloured lines with time and frame, filters by type with live counts, a
/// scroll lock, the selected line's message and stack trace with a copy button, and a clear button.
/// </summary>
public sealed partial class DebugPageConsole : DebugPageBase
{
    /// <summary>Log types shown, one bit per type value.</summary>
    [Flags]
    public enum LogTypeFilter
    {
        /// <summary>Errors.</summary>
        Error = 1,
        /// <summary>Failed assertions.</summary>
        Assert = 2,
        /// <summary>Warnings.</summary>
        Warning = 4,
        /// <summary>Ordinary messages.</summary>
        Log = 8,
        /// <summary>Exceptions, with their stacks.</summary>
        Exception = 16,
    }

    private readonly int m_MaxLine = 100;
    private readonly Color32 m_InfoColor = new(255, 255, 255, 255);
    private readonly Color32 m_WarningColor = new(255, 235, 4, 255);
    private readonly Color32 m_ErrorColor = new(255, 0, 0, 255);
    private readonly Color32 m_FatalColor = new(178, 51, 51, 255);
    private readonly int iFilterToggleFontSize = 18;
    private readonly int iLogFontSize = 16;
    private readonly TextEditor m_TextEditor = new();

    private bool bShowInfoLog = true;
    private bool bShowWarnLog = true;
    private bool bShowErrorLog = true;
    private bool bShowExceptLog = true;
    private LogTypeFilter filterTypes = (LogTypeFilter)31;
    private int curSelectedLogIndex = -1;

    // The row the detail pane shows; the index above follows it through drops and filter changes.
    private LogItemDataModel? _selectedRow;
    private UiRect? _lineTemplate;
    private string _selectedMessage = string.Empty;
    private string _selectedStack = string.Empty;

    private DebugModule? debug;
    private ScrollPane? logScroller;
    private Node? logContainer;
    private ToggleGroup? toggleGroup;
    private Toggle? toggle_ScrollLock;
    private Toggle? toggle_InfoFilter;
    private Toggle? toggle_WarnFilter;
    private Toggle? toggle_ErrorFilter;
    private Toggle? toggle_ExceptFilter;
    private Label? text_InfoFilter;
    private Label? text_WarnFilter;
    private Label? text_ErrorFilter;
    private Label? text_ExceptFilter;
    private Label? text_stackMsg;
    private Label? text_stackInfo;
    private Button? btn_clear;
    private Button? btn_copy;
    private List.ScrollView? scrollHandle;
    private ScrollDataList<cfg.DataBase>? scrollDataHandle;

    /// <inheritdoc />
    public override string sName => "Console";

    /// <inheritdoc />
    public override int iOrder => 1;

    /// <summary>The index of the selected line among the shown rows; -1 for none.</summary>
    public int SelectedIndex => curSelectedLogIndex;

    /// <summary>The list's rows, once the page has had its first frame.</summary>
    public ScrollDataList<cfg.DataBase>? Rows => scrollDataHandle;

    /// <inheritdoc />
    protected override void OnCreate() => debug = ModuleEntry.GetModuleInternal<DebugModule>();

    /// <inheritdoc />
    public override void ExOperation()
    {
        logScroller = Node.Find("Layout_Middle_Canvas/ConsoleScroller")!.GetComponent<ScrollPane>();
        logContainer = Node.Find("Layout_Middle_Canvas/ConsoleScroller/Viewport/Content");
        toggleGroup = logContainer!.GetComponent<ToggleGroup>();
        text_InfoFilter = FindLabel("LineLayout/toggle_info/text_title");
        text_WarnFilter = FindLabel("LineLayout/toggle_warn/text_title");
        text_ErrorFilter = FindLabel("LineLayout/toggle_error/text_title");
        text_ExceptFilter = FindLabel("LineLayout/toggle_except/text_title");
        text_stackMsg = FindLabel("Layout_Bottom/Viewport/Content/LineLayout/text_logMsg");
        text_stackInfo = FindLabel("Layout_Bottom/Viewport/Content/text_stackInfo");
        toggle_ScrollLock = Wire("LineLayout/toggle_lockScroll", OnLockScrollChange);
        toggle_InfoFilter = Wire("LineLayout/toggle_info", OnToggleInfoChange);
        toggle_WarnFilter = Wire("LineLayout/toggle_warn", OnToggleWarnChange);
        toggle_ErrorFilter = Wire("LineLayout/toggle_error", OnToggleErrorChange);
        toggle_ExceptFilter = Wire("LineLayout/toggle_except", OnToggleExceptChange);
        btn_clear = Node.Find("LineLayout/ButtonLayout")!.GetComponent<Button>();
        btn_clear!.OnClick.AddListener(ClearLogQueue);
        btn_copy = Node.Find("Layout_Bottom/Viewport/Content/LineLayout/ButtonLayout")!.GetComponent<Button>();
        btn_copy!.OnClick.AddListener(OnCopyBtnClick);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var template = GenerateLogItemNode<LogScrollItemNode>();
        scrollHandle = List.ScrollView.CreateScrollViewFromScrollRect(logScroller!, template, new ScrollViewConfig { iMaxDataCount = m_MaxLine }, [typeof(ScrollOnlyVisible)]);
        scrollHandle.UpdateNodeDataAndIndexCallBack = OnUpdateDataAndIndexCallBack;
        scrollHandle.ItemSizeCallBack = LineSize;
        _lineTemplate = template;
        scrollDataHandle = scrollHandle.dataList;
        scrollDataHandle.FilterFunc = DataFilterFunc;
        InitNodeQueue();
        debug!.OnLogReceive += OnLogMessageReceived;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (debug is not null)
        {
            debug.OnLogReceive -= OnLogMessageReceived;
        }
    }

    /// <summary>Copies every record of the capture into rows, appended in one call, then refreshes the counts.</summary>
    public void InitNodeQueue()
    {
        scrollDataHandle!.AddItemDataToSourceEnd([.. debug!.lLogNodes.Select(LogItemDataModel.Create)]);
        FollowSelection();
        ReFreshLogTypeCount();
    }

    /// <summary>The four filter titles with the capture's counts.</summary>
    public void ReFreshLogTypeCount()
    {
        SetCount(text_InfoFilter, "Info({0})", debug!.iInfoCount);
        SetCount(text_WarnFilter, "Warning({0})", debug.iWarningCount);
        SetCount(text_ErrorFilter, "Error({0})", debug.iErrorCount);
        SetCount(text_ExceptFilter, "Except({0})", debug.iExceptCount);
    }

    /// <summary>The list's binder: the line's text, whether it shows as selected, and its switch callback.</summary>
    public void OnUpdateDataAndIndexCallBack(ScrollViewNodeBase itemNode, cfg.DataBase _data)
    {
        if (itemNode is not LogScrollItemNode line || _data is not LogItemDataModel row)
        {
            return;
        }
        if (line.text_content is not null)
        {
            line.text_content.Text = GetLogString(row);
        }
        line.toggle?.IsOn = line.iCurListIndex == curSelectedLogIndex;
        line.OnToggled = OnLogItemToggled;
    }

    // A message of several lines (a stack text) gets a line as high as its text, so it never runs over the next one;
    // the template's own title measures it. Any other line keeps the template's size.
    private Vector2? LineSize(cfg.DataBase item, int index)
    {
        if (item is not LogItemDataModel { LogMessage: { } message } row || !message.Contains('\n', StringComparison.Ordinal)
            || _lineTemplate?.Node.Find("ToggleLayout/text_title")?.GetComponent<Label>() is not { } measure)
        {
            return null;
        }
        measure.Text = GetLogString(row);
        var size = _lineTemplate.Size;
        // The title sits 2 inside its switch at the top and the bottom.
        return new Vector2(size.X, MathF.Max(size.Y, measure.PreferredHeightAt(0f) + 4f));
    }

    /// <summary>"&lt;color=#rrggbbaa&gt;[HH:mm:ss.fff][frame] message&lt;/color&gt;".</summary>
    public string GetLogString(LogItemDataModel _data)
    {
        return Coloured("<color=#{0}{1}{2}{3}>[{4}][{5}] {6}</color>", GetLogStringColor(_data.LogType),
            _data.LogTime.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture), _data.LogFrameCount, _data.LogMessage);
    }

    /// <summary>The colour of a line of that type.</summary>
    public Color32 GetLogStringColor(LogType logType) => logType switch
    {
        LogType.Error => m_ErrorColor,
        LogType.Warning => m_WarningColor,
        LogType.Log => m_InfoColor,
        LogType.Exception => m_FatalColor,
        _ => new Color32(255, 255, 255, 255),
    };

    /// <summary>Shows the selected row's message and stack trace below the list.</summary>
    public void ShowSelectedLogStackInfo()
    {
        if (curSelectedLogIndex < 0 || curSelectedLogIndex >= scrollDataHandle!.iCurDataListCount
            || scrollDataHandle.lCurUsingData[curSelectedLogIndex] is not LogItemDataModel row)
        {
            return;
        }
        _selectedRow = row;
        _selectedMessage = row.LogMessage ?? string.Empty;
        _selectedStack = row.StackTrack ?? string.Empty;
        text_stackInfo?.Text = _selectedStack;
        text_stackMsg?.Text = Coloured("<color=#{0}{1}{2}{3}><b>{4}</b></color>", GetLogStringColor(row.LogType), row.LogMessage);
    }

    /// <summary>A line switched on becomes the selection; switching one off changes nothing.</summary>
    public void OnLogItemToggled(LogScrollItemNode node, bool isOn)
    {
        if (!isOn)
        {
            return;
        }
        curSelectedLogIndex = node.iCurListIndex;
        ShowSelectedLogStackInfo();
    }

    /// <summary>Handler of the module's capture: appends a row copy and refreshes the counts.</summary>
    public void OnLogMessageReceived(LogNode logNode, string? logMessage, string? stackTrace, LogType logType)
    {
        scrollDataHandle?.AddItemDataToSourceEnd([LogItemDataModel.Create(logNode)]);
        FollowSelection();
        ReFreshLogTypeCount();
    }

    /// <summary>The clear button: empties the capture, the detail pane, the selection and the list.</summary>
    public void ClearLogQueue()
    {
        debug!.ClearLog();
        text_stackInfo?.Text = string.Empty;
        text_stackMsg?.Text = string.Empty;
        curSelectedLogIndex = -1;
        _selectedRow = null;
        _selectedMessage = _selectedStack = string.Empty;
        scrollDataHandle?.ClearData(true);
        ReFreshLogTypeCount();
    }

    /// <summary>The copy button: the message and stack trace that the detail pane shows, two line breaks apart.</summary>
    public void OnCopyBtnClick()
    {
        if (_selectedRow is null)
        {
            return;
        }
        m_TextEditor.text = string.Format(CultureInfo.InvariantCulture, "{0}{2}{2}{1}", _selectedMessage, _selectedStack, Environment.NewLine);
        m_TextEditor.Copy(Engine);
        m_TextEditor.text = string.Empty;
    }

    /// <summary>The list's filter: the row's type bit is in <see cref="filterTypes"/>.</summary>
    public bool DataFilterFunc(ScrollDataList<cfg.DataBase> dataList, cfg.DataBase _data) =>
        _data is LogItemDataModel row && ((int)filterTypes & (1 << (int)row.LogType)) != 0;

    /// <summary>The scroll lock: pins the list to its newest line and stops dragging.</summary>
    public void OnLockScrollChange(bool isOn) => scrollHandle?.SetLockScroll(isOn);

    /// <summary>The Info filter.</summary>
    public void OnToggleInfoChange(bool isOn) => SetFilter(ref bShowInfoLog, LogTypeFilter.Log, isOn);

    /// <summary>The Warning filter.</summary>
    public void OnToggleWarnChange(bool isOn) => SetFilter(ref bShowWarnLog, LogTypeFilter.Warning, isOn);

    /// <summary>The Error filter.</summary>
    public void OnToggleErrorChange(bool isOn) => SetFilter(ref bShowErrorLog, LogTypeFilter.Error, isOn);

    /// <summary>The Except filter.</summary>
    public void OnToggleExceptChange(bool isOn) => SetFilter(ref bShowExceptLog, LogTypeFilter.Exception, isOn);

    // The view is recomputed whatever the capture's count says: rows already shown are copies that may outlive it.
    private void SetFilter(ref bool state, LogTypeFilter flag, bool isOn)
    {
        state = isOn;
        filterTypes = isOn ? filterTypes | flag : filterTypes & ~flag;
        if (scrollDataHandle is null)
        {
            return;
        }
        scrollDataHandle.ApplyFilterFunc();
        FollowSelection();
        ReFreshLogTypeCount();
    }

    // Keeps the selection on the row the detail pane shows; -1 while that row is out of view.
    private void FollowSelection()
    {
        if (_selectedRow is null || scrollDataHandle is null)
        {
            return;
        }
        var index = scrollDataHandle.lCurUsingData.IndexOf(_selectedRow);
        if (index == curSelectedLogIndex)
        {
            return;
        }
        curSelectedLogIndex = index;
        scrollHandle!.OnRebuild();
    }

    // The colour's four bytes as two lower-case hexadecimal digits each, then the other values; the message is a
    // value of the format, so braces in it show as they are.
    private static string Coloured(string format, Color32 c, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format,
        [
            c.R.ToString("x2", CultureInfo.InvariantCulture), c.G.ToString("x2", CultureInfo.InvariantCulture),
            c.B.ToString("x2", CultureInfo.InvariantCulture), c.A.ToString("x2", CultureInfo.InvariantCulture), .. values,
        ]);

    private static void SetCount(Label? label, string format, int count) =>
        label?.Text = string.Format(CultureInfo.InvariantCulture, format, count);

    private Label? FindLabel(string path) => Node.Find(path)?.GetComponent<Label>();

    private Toggle? Wire(string path, Action<bool> handler)
    {
        var toggle = Node.Find(path)?.GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(handler);
        return toggle;
    }

    // Reaches the system clipboard the way a text editor's copy does.
    private sealed class TextEditor
    {
        public string text = string.Empty;

        public void Copy(Engine.Engine engine) => engine.Clipboard.Text = text;
    }
}
