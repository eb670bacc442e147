using System.Text;
using Vorn.CodeUI;
using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>
/// The node detail overlay "节点详情": the members of one scene object, "name : value" per row, either of the object
/// itself and its rectangle ("节点信息") or of each of its components under a header ("组件信息"); non-public members on
/// request, coloured; members of an inactive object or a disabled behaviour dimmed; "复制" copies every row as text.
/// </summary>
public sealed class DebugPageNodeInfo : DebugSubPageBase
{
    private const string TargetGone = "该节点已不存在，请重新选择";

    /// <summary>The object-view switch "节点信息".</summary>
    public Toggle? toggle_nodeInfo;

    /// <summary>The component-view switch "组件信息".</summary>
    public Toggle? toggle_nodeCompInfo;

    /// <summary>Also list members that are not public.</summary>
    public bool bIncludeNonPublic;

    /// <summary>The object shown; set by the opener right after creation.</summary>
    public Node? target;

    /// <summary>Reused for the indentation of row texts and of the copied text.</summary>
    public StringBuilder sDepthHolder = new();

    /// <summary>Running state of the collapse filter.</summary>
    public int iFilterHelper = int.MaxValue;

    /// <summary>The content of the member list; the row template is built under it.</summary>
    public Node? contentNode;

    /// <summary>The member list.</summary>
    public ScrollView? scrollHandle;

    /// <summary>The list's rows.</summary>
    public ScrollDataList<cfg.DataBase>? scrollDataHandle;

    /// <inheritdoc />
    public override string sName => "节点详情";

    /// <inheritdoc />
    public override int iOrder => 0;

    [NonSerialized]
    private bool _switching;

    private bool TargetExists => target is { IsAlive: true };

    /// <inheritdoc />
    public override EleNode GetNode() => new("Page_NodeInfo",
    [
        new EleNode("Layout_PageTitle", [OverlayLayout.Title(sName, 40), OverlayLayout.CloseButton(OnBtnClose, 40)], "LineLayout"),
        new EleNode("Layout_BtnBar",
        [
            OverlayLayout.Switch("节点信息", true, OnToggleShowNodeInfo, null, "toggle_nodeInfo"),
            OverlayLayout.Switch("组件信息", false, OnToggleShowNodeCompInfo, null, "toggle_nodeCompInfo"),
            OverlayLayout.Switch("包括私有信息", bIncludeNonPublic, OnToggleShowNonPublic),
        ], "LineLayout"),
        new EleNode("ScrollLayout",
        [
            ScrollerLayout.Scroller("ScrollRect", new EleNode("Content", null, ScrollerLayout.TopContent()), true, new EleStyle { bFillUp = true }),
        ], OverlayLayout.FillHeight()),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_NodeInfo"] = OverlayLayout.Root(10, Color.Black.WithAlpha(0.8f)),
        ["LineLayout"] = OverlayLayout.Row(40),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        toggle_nodeInfo = PanelPath.Find<Toggle>(Node, "Layout_BtnBar/toggle_nodeInfo");
        toggle_nodeCompInfo = PanelPath.Find<Toggle>(Node, "Layout_BtnBar/toggle_nodeCompInfo");
        contentNode = PanelPath.Find(Node, "ScrollLayout/ScrollRect/Viewport/Content");
        AddCopyButton();
        var template = GenerateTableIdScrollItemNode<NodeTreeViewItemNode>();
        scrollHandle = ScrollView.CreateScrollViewFromScrollRect(PanelPath.Find<ScrollPane>(Node, "ScrollLayout/ScrollRect")!, template, new ScrollViewConfig(), [typeof(NodeTreeViewScroll)]);
        scrollHandle.UpdateNodeDataAndIndexCallBack = OnUpdateNodeDataAndIndexCallBack;
        scrollDataHandle = scrollHandle.dataList;
        scrollDataHandle.FilterFunc = DataFilterFunc;
    }

    /// <summary>The row template "NodeLayout" (text only) with a T on it, under the list's content.</summary>
    public UiRect GenerateTableIdScrollItemNode<T>()
        where T : ScrollViewNodeBase, new() => NodeRowTemplate.Generate<T>(contentNode!, withDetail: false);

    /// <summary>Rebuilds every row for the chosen view.</summary>
    public void UpdateTreeViewNodes()
    {
        ClearTreeViewNodes();
        if (!TargetExists)
        {
            return;
        }
        var rows = new List<cfg.DataBase>();
        if (toggle_nodeInfo?.IsOn == true)
        {
            GetMemberInfo(target!, 0, rows, target!.ActiveSelf);
            if (target!.Rect is { } rect)
            {
                GetMemberInfo(rect, 0, rows, target.ActiveSelf);
            }
        }
        else if (toggle_nodeCompInfo?.IsOn == true)
        {
            foreach (var component in target!.Components.ToList())
            {
                var active = component is not Behaviour behaviour || behaviour.Enabled;
                rows.Add(new NodeTreeViewItemData(0, 0, component.ToString(), active, false));
                GetMemberInfo(component, 1, rows, active);
            }
        }
        scrollDataHandle?.AddItemDataToSourceEnd([.. rows]);
    }

    /// <summary>Empties the list and redraws it.</summary>
    public void ClearTreeViewNodes()
    {
        iFilterHelper = int.MaxValue;
        scrollDataHandle?.ClearData(true);
    }

    /// <summary>Appends one row per listed member of <paramref name="source"/>.</summary>
    public void GetMemberInfo(object source, int depth, List<cfg.DataBase> rows, bool active) =>
        MemberRows.Append(source, depth, rows, active, bIncludeNonPublic);

    /// <summary>The row binder: the coloured row text and the click callback.</summary>
    public void OnUpdateNodeDataAndIndexCallBack(ScrollViewNodeBase node, cfg.DataBase data)
    {
        if (node is not NodeTreeViewItemNode item || data is not NodeTreeViewItemData row)
        {
            return;
        }
        if (item.text_Title is not null)
        {
            item.text_Title.Text = NodeTreeRows.MemberText(row, sDepthHolder);
        }
        item.OnNodePointerClick = OnNodePointerClick;
    }

    /// <summary>The collapse filter, as in the scene tree.</summary>
    public bool DataFilterFunc(ScrollDataList<cfg.DataBase> list, cfg.DataBase row) =>
        row is not NodeTreeViewItemData item || NodeTreeRows.Filter(ref iFilterHelper, item);

    /// <summary>Flips the clicked row; rows here have no children, so nothing folds.</summary>
    public void OnNodePointerClick(NodeTreeViewItemNode node, PointerEvent e) =>
        DebugPageNodeTreeView.ToggleExpand(scrollDataHandle, node.iCurListIndex, ref iFilterHelper);

    /// <summary>The object-view switch: choosing it lists the object; tapping it while it is the view keeps it on.</summary>
    public void OnToggleShowNodeInfo(bool isOn) => OnViewSwitch(toggle_nodeInfo, toggle_nodeCompInfo, isOn);

    /// <summary>The component-view switch, the same with the two switches exchanged.</summary>
    public void OnToggleShowNodeCompInfo(bool isOn) => OnViewSwitch(toggle_nodeCompInfo, toggle_nodeInfo, isOn);

    /// <summary>Lists non-public members too, or not.</summary>
    public void OnToggleShowNonPublic(bool isOn)
    {
        bIncludeNonPublic = isOn;
        if (!TargetExists)
        {
            PanelTip.Show(Node.Parent ?? Node, TargetGone);
            return;
        }
        UpdateTreeViewNodes();
    }

    /// <summary>Puts every row, shown or folded, on the clipboard: depth tabs and the title, one line each.</summary>
    public void OnBtnCopy() => Engine.Clipboard.Text = NodeTreeRows.CopyText(scrollDataHandle?.lAllItemData ?? [], sDepthHolder);

    /// <summary>Destroys the overlay.</summary>
    public void OnBtnClose() => Node.Destroy();

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        UpdateTreeViewNodes();
    }

    // The switches are set from code with their handlers running (their colours follow those), so the handlers
    // ignore the changes they cause themselves.
    private void OnViewSwitch(Toggle? tapped, Toggle? other, bool isOn)
    {
        if (_switching)
        {
            return;
        }
        _switching = true;
        try
        {
            if (!TargetExists)
            {
                PanelTip.Show(Node.Parent ?? Node, TargetGone);
                tapped?.IsOn = false;
                return;
            }
            if (isOn)
            {
                other?.IsOn = false;
            }
            else if (other?.IsOn != true)
            {
                tapped?.IsOn = true;
            }
            UpdateTreeViewNodes();
        }
        finally
        {
            _switching = false;
        }
    }

    private void AddCopyButton()
    {
        var viewport = PanelPath.Find(Node, "ScrollLayout/ScrollRect/Viewport");
        if (viewport is null)
        {
            return;
        }
        var button = OverlayLayout.PanelButton("复制", OnBtnCopy, "btn_copy");
        button.defStyle = OverlayLayout.PinTopRight(button.defStyle, 120, 60);
        var before = button.defStyle.exOperation;
        button.defStyle.exOperation = node =>
        {
            before?.Invoke(node);
            node.go!.GetComponent<HorizontalLayout>()?.ChildForceExpandWidth = true;
        };
        Utils.GenerateNodes([button], null, viewport, string.Empty);
        button.go!.SetAsLastSibling();
    }
}
