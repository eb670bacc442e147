using System.Text;
using Vorn.CodeUI;
using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>
/// The scene tree overlay "节点树": every object of the active scene (and, when asked, of the scene of objects kept
/// across loads) as a collapsible tree, with a "详情" button per row that opens the node detail inspector.
/// </summary>
public sealed class DebugPageNodeTreeView : DebugSubPageBase
{

    /// <summary>The content of the tree list; the row template is built under it.</summary>
    public Node? contentNode;

    /// <summary>Also list the scene of the objects kept across scene loads, from the next refresh on.</summary>
    public bool bIncludePersistentScene;

    /// <summary>The tree list.</summary>
    public ScrollView? scrollHandle;

    /// <summary>The list's rows: all of them and those that pass the collapse filter.</summary>
    public ScrollDataList<cfg.DataBase>? scrollDataHandle;

    /// <summary>Reused for the indentation of row texts.</summary>
    public StringBuilder sDepthHolder = new();

    /// <summary>Running state of the collapse filter.</summary>
    public int iFilterHelper = int.MaxValue;

    /// <summary>The detail overlay opened last from this page, or none.</summary>
    public DebugPageNodeInfo? page_nodeInfo;

    /// <inheritdoc />
    public override string sName => "节点树";

    /// <inheritdoc />
    public override int iOrder => 0;

    /// <inheritdoc />
    public override EleNode GetNode() => new("Page_NodeTreeView",
    [
        new EleNode("Layout_PageTitle", [OverlayLayout.Title(sName, 40), OverlayLayout.CloseButton(OnBtnClose, 40)], "LineLayout"),
        new EleNode("Layout_BtnBar",
        [
            OverlayLayout.PanelButton("刷新", UpdateTreeViewNodes),
            OverlayLayout.PanelButton("展开全部", OnBtnExpandAll),
            OverlayLayout.PanelButton("折叠全部", OnBtnUnExpandAll),
            OverlayLayout.Switch("包括子场景", bIncludePersistentScene, isOn => bIncludePersistentScene = isOn),
        ], "LineLayout"),
        new EleNode("Layout_TreeGraph",
        [
            ScrollerLayout.Scroller("scroller_nodeTree", new EleNode("Content", null, ScrollerLayout.TopContent()), true, new EleStyle { bFillUp = true }),
        ], OverlayLayout.FillHeight(typeof(HorizontalLayout))),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_NodeTreeView"] = OverlayLayout.Root(10, Color.Black),
        ["LineLayout"] = OverlayLayout.Row(40),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        contentNode = PanelPath.Find(Node, "Layout_TreeGraph/scroller_nodeTree/Viewport/Content");
        var template = GenerateTableIdScrollItemNode<NodeTreeViewItemNode>();
        scrollHandle = ScrollView.CreateScrollViewFromScrollRect(PanelPath.Find<ScrollPane>(Node, "Layout_TreeGraph/scroller_nodeTree")!, template, new ScrollViewConfig(), [typeof(NodeTreeViewScroll)]);
        scrollHandle.UpdateNodeDataAndIndexCallBack = OnUpdateNodeDataAndIndexCallBack;
        scrollDataHandle = scrollHandle.dataList;
        scrollDataHandle.FilterFunc = DataFilterFunc;
    }

    /// <summary>The row template "NodeLayout" with a T on it, under the list's content.</summary>
    public UiRect GenerateTableIdScrollItemNode<T>()
        where T : ScrollViewNodeBase, new() => NodeRowTemplate.Generate<T>(contentNode!, withDetail: true);

    /// <summary>Rebuilds every row, all expanded: each listed scene, then its objects depth first.</summary>
    public void UpdateTreeViewNodes()
    {
        ClearTreeViewNodes();
        var scenes = new List<Scene> { Engine.Scenes.ActiveScene };
        if (bIncludePersistentScene)
        {
            scenes.Add(Node.Scene);
        }
        var rows = new List<cfg.DataBase>();
        foreach (var scene in scenes)
        {
            rows.Add(new NodeTreeViewItemData(scene, scene.RootCount));
            foreach (var root in scene.Roots.ToList())
            {
                GetSceneObjectTreeViewArr(root, 1, rows);
            }
        }
        scrollDataHandle?.AddItemDataToSourceEnd([.. rows]);
    }

    /// <summary>Empties the list without redrawing.</summary>
    public void ClearTreeViewNodes()
    {
        iFilterHelper = int.MaxValue;
        scrollDataHandle?.ClearData(false);
    }

    /// <summary>Appends the object's row and the rows of its whole subtree, depth first.</summary>
    public void GetSceneObjectTreeViewArr(Node? node, int depth, List<cfg.DataBase> rows)
    {
        if (node is null)
        {
            return;
        }
        rows.Add(new NodeTreeViewItemData(node, depth, node.ChildCount));
        foreach (var child in node.Children)
        {
            GetSceneObjectTreeViewArr(child, depth + 1, rows);
        }
    }

    /// <summary>The row binder: the row text and the click callback.</summary>
    public void OnUpdateNodeDataAndIndexCallBack(ScrollViewNodeBase node, cfg.DataBase data)
    {
        if (node is not NodeTreeViewItemNode item || data is not NodeTreeViewItemData row)
        {
            return;
        }
        if (item.text_Title is not null)
        {
            item.text_Title.Text = NodeTreeRows.TreeText(row, sDepthHolder);
        }
        item.OnNodePointerClick = OnNodePointerClick;
    }

    /// <summary>The collapse filter over the rows in order.</summary>
    public bool DataFilterFunc(ScrollDataList<cfg.DataBase> list, cfg.DataBase row) =>
        row is not NodeTreeViewItemData item || NodeTreeRows.Filter(ref iFilterHelper, item);

    /// <summary>A click on the row's "详情" opens the details; elsewhere on the row it folds or unfolds the row.</summary>
    public void OnNodePointerClick(NodeTreeViewItemNode node, PointerEvent e)
    {
        // The button's own rectangle decides, converted from the screen, so any canvas scale hits right.
        if (node.img_showDetail is { } image && image.Rect.Contains(e.Position))
        {
            OnNodeImgPointerClick(node, node.itemData as NodeTreeViewItemData);
            return;
        }
        ToggleExpand(scrollDataHandle, node.iCurListIndex, ref iFilterHelper);
    }

    /// <summary>Opens the detail overlay for the row's object, replacing the one opened before.</summary>
    public void OnNodeImgPointerClick(NodeTreeViewItemNode node, NodeTreeViewItemData? row)
    {
        if (row?.go is not { IsAlive: true } target)
        {
            PanelTip.Show(Node.Parent ?? Node, "该节点已不存在，请刷新列表");
            return;
        }
        if (page_nodeInfo is { IsAlive: true })
        {
            // Gone at once, so the new overlay is the only one laid out from now on.
            page_nodeInfo.Node.DestroyImmediate();
        }
        page_nodeInfo = DebugComp_Base.Init<DebugPageNodeInfo>(Node.Parent ?? Node);
        page_nodeInfo.target = target;
    }

    /// <summary>Unfolds every row.</summary>
    public void OnBtnExpandAll() => SetAllExpand(true);

    /// <summary>Folds every row.</summary>
    public void OnBtnUnExpandAll() => SetAllExpand(false);

    /// <summary>Destroys the overlay; an open detail overlay stays.</summary>
    public void OnBtnClose() => Node.Destroy();

    /// <summary>Flips the shown row at <paramref name="index"/> and, when it has children, filters the list again.</summary>
    internal static void ToggleExpand(ScrollDataList<cfg.DataBase>? list, int index, ref int filterHelper)
    {
        if (list is null || index < 0 || index >= list.lCurUsingData.Count || list.lCurUsingData[index] is not NodeTreeViewItemData row)
        {
            return;
        }
        row.bExpand = !row.bExpand;
        if (row.iChildCount > 0)
        {
            filterHelper = int.MaxValue;
            list.ApplyFilterFunc();
            filterHelper = int.MaxValue;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        UpdateTreeViewNodes();
    }

    private void SetAllExpand(bool expand)
    {
        iFilterHelper = int.MaxValue;
        scrollDataHandle?.SetAllItemDataBy<NodeTreeViewItemData>(row =>
        {
            row!.bExpand = expand;
            return row;
        }, true);
    }
}
