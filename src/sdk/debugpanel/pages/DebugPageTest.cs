using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The SDK tab's sub-page "Test": seven buttons that raise the debug events for a game's own test commands, and a
/// method runner that calls any public method by class and method name on an instance found by name.
/// </summary>
public sealed partial class DebugPageTest : DebugSubPageBase
{
    private const string InputName = "InputFieldLayoutSize";
    private const string OutputPrefix = "输出:";
    private const string ResultPrefix = "运行结果:";

    [NonSerialized]
    private string _sMethod = string.Empty;
    [NonSerialized]
    private string _sClsType = string.Empty;
    [NonSerialized]
    private string _sInstance = string.Empty;
    [NonSerialized]
    private List<(string Type, string Value)> _lParams = [];
    [NonSerialized]
    private Node? paramListContainer;
    [NonSerialized]
    private InputField? methodInputField;
    [NonSerialized]
    private Label? txt_result;
    [NonSerialized]
    private Label? txt_class;
    [NonSerialized]
    private Label? txt_method;
    [NonSerialized]
    private Label? txt_instance;

    /// <inheritdoc />
    public override string sName => "Test";

    /// <inheritdoc />
    public override int iOrder => 4;

    /// <inheritdoc />
    public override EleNode GetNode()
    {
        var labels = SDKConfig.instance.list_debug_content ?? [];
        var ids = vorn.events.EventType;
        string[] events = [ids.Debug_Button_One, ids.Debug_Button_Two, ids.Debug_Button_Three, ids.Debug_Button_Four, ids.Debug_Button_Five, ids.Debug_Button_Six, ids.Debug_Button_seven];
        EleNode EventButton(int index) =>
            SubPageLayout.Button(index < labels.Length ? labels[index] : "debug_" + (index + 1), () => vorn.events.Event(events[index]));
        return new EleNode("SubPage_Test",
        [
            SubPageLayout.Line(Label("监听事件: vorn.events.EventType.Debug_Button_xxx")),
            SubPageLayout.Line(EventButton(0), EventButton(1), EventButton(2)),
            SubPageLayout.Line(Label(string.Empty)),
            SubPageLayout.Line(EventButton(3), EventButton(4), EventButton(5)),
            SubPageLayout.Line(Label(string.Empty)),
            SubPageLayout.Line(EventButton(6)),
            SubPageLayout.Line(Label(string.Empty)),
            SubPageLayout.Line(Label("反射调用方法:选获取类和方法,实例看需求,之后点击运行")),
            SubPageLayout.Line(
                EleStyle.InputFieldLayout("运行类:", "PackageCommon", text => _sClsType = text, InputName),
                GetButton("获取", OnGetClass),
                EleStyle.LabelLayout(OutputPrefix, "LabelLayoutClass", 18)),
            SubPageLayout.Line(
                EleStyle.InputFieldLayout("运行方法:", "GetVersionName", text => _sMethod = text, InputName),
                GetButton("获取", OnGetMethon),
                EleStyle.LabelLayout(OutputPrefix, "LabelLayoutMethod", 18)),
            SubPageLayout.Line(
                EleStyle.InputFieldLayout("运行实例获取:", "vorn.package", text => _sInstance = text, InputName),
                GetButton("获取", OnGetInstance),
                EleStyle.LabelLayout(OutputPrefix, "LabelLayoutInstance", 18)),
            SubPageLayout.Line(EleStyle.LabelLayout(ResultPrefix, "LabelLayoutResult", 18)),
            SubPageLayout.Line(
                SubPageLayout.Button("清理参数", OnClearList),
                SubPageLayout.Button("结果赋值给实例", OnAssignResult),
                SubPageLayout.Button("运行", OnExecuteMethod)),
            SubPageLayout.Line(Label("反射调用.方法参数")),
            SubPageLayout.Line(TypeButton("bool"), TypeButton("byte"), TypeButton("short")),
            SubPageLayout.Line(TypeButton("int"), TypeButton("long"), TypeButton("string")),
            new EleNode("ParamListContainer", null, (string?)null),
        ], (string?)null);
    }

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["SubPage_Test"] = SubPageLayout.Column(new Vector2(0f, 1f)),
        ["SubPage_Test/LineLayout"] = SubPageLayout.Row(30),
        ["SubPage_Test/LineLayout/InputFieldLayoutSize"] = new EleStyle
        {
            size = new Vector2(100, 30),
            exOperation = n =>
            {
                var element = n.go!.GetOrAddComponent<LayoutElement>();
                element.PreferredWidth = 100;
                element.MinHeight = element.PreferredHeight = 30;
            },
        },
        ["SubPage_Test/LineLayout/ButtonLayoutGet"] = SubPageLayout.Width(100),
        ["SubPage_Test/LineLayout/LabelLayoutClass"] = SubPageLayout.Width(100),
        ["SubPage_Test/LineLayout/LabelLayoutMethod"] = SubPageLayout.Width(100),
        ["SubPage_Test/LineLayout/LabelLayoutInstance"] = SubPageLayout.Width(100),
        ["SubPage_Test/LineLayout/LabelLayoutClass/text_title"] = FittedOutput(),
        ["SubPage_Test/LineLayout/LabelLayoutMethod/text_title"] = FittedOutput(),
        ["SubPage_Test/LineLayout/LabelLayoutInstance/text_title"] = FittedOutput(),
        ["SubPage_Test/LineLayout/LabelLayoutResult/text_title"] = FittedOutput(),
        ["SubPage_Test/ParamListContainer"] = new EleStyle
        {
            pivot = new Vector2(0f, 1f),
            exOperation = n =>
            {
                var column = n.go!.GetOrAddComponent<VerticalLayout>();
                column.Spacing = 2;
                column.ChildControlHeight = false;
                column.ChildForceExpandHeight = false;
                n.go.GetOrAddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
            },
        },
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        paramListContainer = Node.Find("ParamListContainer");
        txt_result = PanelPath.Find<Label>(Node, "LineLayout/LabelLayoutResult/text_title");
        txt_class = PanelPath.Find<Label>(Node, "LineLayout/LabelLayoutClass/text_title");
        txt_method = PanelPath.Find<Label>(Node, "LineLayout/LabelLayoutMethod/text_title");
        txt_instance = PanelPath.Find<Label>(Node, "LineLayout/LabelLayoutInstance/text_title");
        // The three runner inputs share one name; the method input is the one in the method row.
        methodInputField = PanelPath.Find(Node, "LineLayout/LabelLayoutMethod")?.Parent?.FindChild(InputName)?.Find("InputField")?.GetComponent<InputField>();
        _sMethod = "GetVersionName";
        _sClsType = "PackageCommon";
        _sInstance = "vorn.package";
    }

    /// <summary>Adds a parameter of type <paramref name="sKey"/> with its input row under <paramref name="parent"/>.</summary>
    public void GenerateParamNode(Node parent, string sKey)
    {
        _lParams.Add((sKey, string.Empty));
        var index = _lParams.Count - 1;
        var row = new EleNode("LineLayout", [EleStyle.InputFieldLayout(sKey + " : ", string.Empty, text => _lParams[index] = (sKey, text), "InputFieldLayout")], SubPageLayout.Row(40));
        Utils.GenerateNodes([row], null, parent, string.Empty);
    }

    /// <summary>"清理参数": forgets the parameters, puts the method name back into its input and removes the rows.</summary>
    public void OnClearList()
    {
        _lParams.Clear();
        methodInputField?.Text = _sMethod;
        if (paramListContainer is null)
        {
            return;
        }
        for (var i = paramListContainer.ChildCount - 1; i >= 0; i--)
        {
            var row = paramListContainer.GetChild(i);
            row.SetParent(null, keepWorldPose: false);
            row.Destroy();
        }
    }

    // An output shrinks to fit its cell (down to size 10) and is cut at the cell's edges, so that a long signature or
    // result stays inside the window instead of running on at its preferred width.
    private static EleStyle FittedOutput() => new()
    {
        exOperation = n =>
        {
            var title = n.go!;
            title.GetComponent<SizeFitter>()!.HorizontalFit = FitMode.Unconstrained;
            title.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
            Utils.AnchoredFillUp(title.Rect!);
            var label = title.GetComponent<Label>()!;
            label.MaxFontSize = label.FontSize;
            label.MinFontSize = 10;
            label.BestFit = true;
            title.Parent!.GetOrAddComponent<Mask>();
        },
    };

    private EleNode TypeButton(string type) => GetButton(type, () => GenerateParamNode(paramListContainer!, type));

    private static EleNode GetButton(string text, Action onClick) => SubPageLayout.Button(text, onClick, "ButtonLayoutGet");

    private static EleNode Label(string text) => EleStyle.LabelLayout(text, "LabelLayout", 18);
}
