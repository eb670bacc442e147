using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>
/// The table viewer overlay "表配置": the configuration tables and the pseudo-table "LoadConfig" of the settings
/// assets in a left column, the ids of the chosen table in a recycled list, and the chosen row as indented JSON.
/// </summary>
public sealed class DebugPageTable : DebugSubPageBase
{

    /// <summary>The group of the table-name toggles.</summary>
    public ToggleGroup? toggleGroup_tableName;

    /// <summary>The group of the id rows; the last one may be switched off.</summary>
    public ToggleGroup? toggleGroup_tableId;

    /// <summary>The row view.</summary>
    public Label? text_valueData;

    /// <summary>Table name → table object: the configuration tables in load order, then "LoadConfig".</summary>
    public Dictionary<string, object> dTableDatas_name2Data = [];

    /// <summary>The table toggle last taken as the selection.</summary>
    public Toggle? toggle_selectedTable;

    /// <summary>The name of the chosen table; empty before any.</summary>
    public string sSelectedTableName = string.Empty;

    /// <summary>The recycled list of ids.</summary>
    public ScrollView? scrollHandle;

    /// <summary>The id list's data.</summary>
    public ScrollDataList<cfg.DataBase>? scrollDataHandle;

    /// <summary>List index of the chosen id; -1 when none.</summary>
    public int curSelectedTableIdIndex = -1;

    [NonSerialized]
    private int _framesToSettings = -1;

    /// <inheritdoc />
    public override string sName => "表配置";

    /// <inheritdoc />
    public override int iOrder => 0;

    /// <inheritdoc />
    public override EleNode GetNode() => new("Page_Table",
    [
        new EleNode("Layout_PageTitle", [OverlayLayout.Title(sName, 30), OverlayLayout.CloseButton(OnBtnClose, 30)], OverlayLayout.Row(30)),
        new EleNode("Layout_Titles",
        [
            ColumnTitle("text_title_table", "表名", 0),
            ColumnTitle("text_title_id", "id", 0),
            ColumnTitle("text_title_value", "值", 999),
        ], TitlesStyle()),
        new EleNode("Layout_Body",
        [
            new EleNode("Layout_Left", [ScrollerLayout.Scroller("scroller_tableName", new EleNode("Content", null, NameListContent()), false, Fill())], MinWidth(160)),
            new EleNode("Layout_Right",
            [
                new EleNode("Layout_Left", [ScrollerLayout.Scroller("scroller_tableId", new EleNode("Content", null, ScrollerLayout.TopContent(typeof(ToggleGroup))), false, IdScrollerStyle())], MinWidth(160)),
                new EleNode("Layout_Right",
                [
                    ScrollerLayout.Scroller("scroller_tableValue", new EleNode("Content",
                    [
                        OverlayLayout.Text("text_tableValue", string.Empty, 28, TextAnchor.UpperLeft, Color.White),
                    ], ValueContent()), true, Fill()),
                ], Flexible(999)),
            ], Row(10, 999)),
        ], Body0()),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_Table"] = OverlayLayout.Root(10, Color.Black.WithAlpha(0.8f)),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        toggleGroup_tableName = PanelPath.Find<ToggleGroup>(Node, "Layout_Body/Layout_Left/scroller_tableName/Viewport/Content");
        toggleGroup_tableId = PanelPath.Find<ToggleGroup>(Node, "Layout_Body/Layout_Right/Layout_Left/scroller_tableId/Viewport/Content");
        if (toggleGroup_tableId is not null)
        {
            toggleGroup_tableId.AllowSwitchOff = true;
        }
        text_valueData = PanelPath.Find<Label>(Node, "Layout_Body/Layout_Right/Layout_Right/scroller_tableValue/Viewport/Content/text_tableValue");
        var template = GenerateTableIdScrollItemNode<TableScrollItemNode>();
        var config = new ScrollViewConfig { stretchMode = ScrollViewConfig.StretchMode.StretchChildNodes };
        var scroll = PanelPath.Find<ScrollPane>(Node, "Layout_Body/Layout_Right/Layout_Left/scroller_tableId")!;
        scrollHandle = ScrollView.CreateScrollViewFromScrollRect(scroll, template, config, [typeof(ScrollOnlyVisible)]);
        scrollHandle.UpdateNodeDataAndIndexCallBack = OnUpdateNodeDataAndIndexCallBack;
        scrollDataHandle = scrollHandle.dataList;
    }

    /// <summary>Rebuilds the table-name column from a table map, in its order.</summary>
    public void UpdateTableNameNodes(Dictionary<string, object> tables)
    {
        if (toggleGroup_tableName is null)
        {
            return;
        }
        ClearToggleNodes(toggleGroup_tableName.Node);
        foreach (var name in tables.Keys)
        {
            GenerateToggleNode(name, toggleGroup_tableName);
        }
    }

    /// <summary>Refills the id list for a table; an unknown name leaves it empty.</summary>
    public void UpdateTableIdNodes(string sTableName)
    {
        ClearTableIdScrollItems();
        if (!dTableDatas_name2Data.TryGetValue(sTableName, out var table) || scrollDataHandle is null)
        {
            return;
        }
        var rows = TableData.Ids(table).Select(id => (cfg.DataBase)new TableScrollItemData { sTableId = id }).ToArray();
        scrollDataHandle.AddItemDataToSourceEnd(rows);
    }

    /// <summary>Shows the chosen row of the chosen table, or the empty text.</summary>
    public void ShowTableIdData()
    {
        if (sSelectedTableName.Length == 0 || scrollDataHandle is null
            || !dTableDatas_name2Data.TryGetValue(sSelectedTableName, out var table)
            || curSelectedTableIdIndex < 0 || curSelectedTableIdIndex >= scrollDataHandle.lCurUsingData.Count
            || scrollDataHandle.lCurUsingData[curSelectedTableIdIndex] is not TableScrollItemData row)
        {
            SetView(string.Empty);
            return;
        }
        SetView(TableData.RowText(table, row.sTableId));
    }

    /// <summary>Refreshes the row view, then destroys every child of <paramref name="parent"/>, the last first.</summary>
    public void ClearToggleNodes(Node parent)
    {
        ShowTableIdData();
        DebugPageMobClick.ClearLayoutNodes(parent);
    }

    /// <summary>Empties the id list without redrawing, forgets the chosen id and empties the row view.</summary>
    public void ClearTableIdScrollItems()
    {
        scrollDataHandle?.ClearData(false);
        curSelectedTableIdIndex = -1;
        SetView(string.Empty);
    }

    /// <summary>A table-name row: a full-graph switch titled <paramref name="sTitle"/>, 60 high, in the group.</summary>
    public Node GenerateToggleNode(string sTitle, ToggleGroup toggleGroup)
    {
        var row = EleStyle.ToggleLayout(sTitle, sTitle, false, true, null, toggleGroup, "ToggleLayout", 18);
        Utils.GenerateNodes([row], null, toggleGroup.Node, string.Empty);
        var element = row.go!.GetOrAddComponent<LayoutElement>();
        element.MinHeight = 60;
        element.PreferredHeight = 60;
        return row.go;
    }

    /// <summary>The id rows' template: an empty-titled switch in the id group with a T on it.</summary>
    public UiRect GenerateTableIdScrollItemNode<T>()
        where T : ScrollViewNodeBase, new()
    {
        var node = GenerateToggleNode(string.Empty, toggleGroup_tableId!);
        node.GetOrAddComponent<T>();
        // The list places rows by the template's own size, not by layout.
        node.Rect!.SizeDelta = new Vector2(160, 60);
        return node.Rect;
    }

    /// <summary>The id list's row binder: the title, the switch on for the chosen index, then the callback.</summary>
    public void OnUpdateNodeDataAndIndexCallBack(ScrollViewNodeBase node, cfg.DataBase data)
    {
        if (node is not TableScrollItemNode row || data is not TableScrollItemData item)
        {
            return;
        }
        if (row.text_content is not null)
        {
            row.text_content.Text = item.sTableId;
        }
        // Bound before the callback is set, so showing the chosen row again does not count as a new choice.
        row.OnToggled = null;
        row.toggle?.IsOn = row.iCurListIndex == curSelectedTableIdIndex;
        row.OnToggled = OnTableIdItemToggled;
    }

    /// <summary>A switched-on id row becomes the chosen id and is shown; switching one off keeps the view.</summary>
    public void OnTableIdItemToggled(TableScrollItemNode node, bool isOn)
    {
        if (!isOn)
        {
            return;
        }
        curSelectedTableIdIndex = node.iCurListIndex;
        ShowTableIdData();
    }

    /// <summary>Destroys the overlay.</summary>
    public void OnBtnClose() => Node.Destroy();

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        dTableDatas_name2Data = new Dictionary<string, object>(vorn.config.dData?.dTables ?? []);
        // The settings assets come in on a later frame, as a queued load would bring them.
        _framesToSettings = 1;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_framesToSettings >= 0 && _framesToSettings-- == 0)
        {
            dTableDatas_name2Data[TableData.LoadConfigName] = TableData.LoadConfig(TableData.LoadSettingsAssets(Engine.Resources));
            UpdateTableNameNodes(dTableDatas_name2Data);
        }
        if (toggleGroup_tableName?.GetActiveTogglesByZero() is not { } active || active == toggle_selectedTable)
        {
            return;
        }
        toggle_selectedTable = active;
        sSelectedTableName = active.Node.Find("text_title")?.GetComponent<Label>()?.Text ?? string.Empty;
        UpdateTableIdNodes(sSelectedTableName);
    }

    private void SetView(string text)
    {
        if (text_valueData is not null)
        {
            text_valueData.Text = text;
        }
    }

    private static EleNode ColumnTitle(string name, string text, float flexible)
    {
        var node = OverlayLayout.Text(name, text, 14, TextAnchor.MiddleCenter, Color.White, bestFit: true);
        var before = node.defStyle!.exOperation;
        node.defStyle.exOperation = n =>
        {
            before?.Invoke(n);
            var element = n.go!.GetComponent<LayoutElement>()!;
            element.MinWidth = flexible > 0 ? 0 : 160;
            element.FlexibleWidth = flexible;
        };
        return node;
    }

    private static EleStyle TitlesStyle()
    {
        var style = OverlayLayout.Row(30, 10);
        style.lComps = [typeof(Image), .. style.lComps!];
        var before = style.exOperation;
        style.exOperation = node =>
        {
            before?.Invoke(node);
            node.go!.GetComponent<Image>()!.Color = new Color(0.8f, 0.8f, 0.8f, 0.5f);
            node.go.GetComponent<HorizontalLayout>()!.ChildForceExpandWidth = false;
        };
        return style;
    }

    private static EleStyle Body0()
    {
        var style = OverlayLayout.FillHeight(typeof(HorizontalLayout));
        var before = style.exOperation;
        style.exOperation = node =>
        {
            before?.Invoke(node);
            var layout = node.go!.GetComponent<HorizontalLayout>()!;
            layout.Spacing = 10;
            layout.ChildForceExpandWidth = false;
        };
        return style;
    }

    private static EleStyle Row(float spacing, float flexibleWidth) => new()
    {
        lComps = [typeof(HorizontalLayout), typeof(LayoutElement)],
        exOperation = node =>
        {
            var layout = node.go!.GetComponent<HorizontalLayout>()!;
            layout.Spacing = spacing;
            layout.ChildForceExpandWidth = false;
            node.go.GetComponent<LayoutElement>()!.FlexibleWidth = flexibleWidth;
        },
    };

    private static EleStyle Fill() => new() { bFillUp = true };

    private static EleStyle MinWidth(float width) => new()
    {
        lComps = [typeof(LayoutElement)],
        exOperation = node =>
        {
            var element = node.go!.GetComponent<LayoutElement>()!;
            element.MinWidth = width;
            element.PreferredWidth = width;
        },
    };

    private static EleStyle Flexible(float width) => new()
    {
        lComps = [typeof(LayoutElement)],
        exOperation = node => node.go!.GetComponent<LayoutElement>()!.FlexibleWidth = width,
    };

    // The id list has a canvas of its own, so its many rows are drawn and hit-tested apart from the page.
    private static EleStyle IdScrollerStyle() => new() { bFillUp = true, lComps = [typeof(Canvas)] };

    private static EleStyle NameListContent()
    {
        var style = ScrollerLayout.TopContent(typeof(VerticalLayout), typeof(SizeFitter), typeof(ToggleGroup));
        style.exOperation = node =>
        {
            var layout = node.go!.GetComponent<VerticalLayout>()!;
            layout.Spacing = 5;
            layout.ChildForceExpandHeight = false;
            node.go.GetComponent<SizeFitter>()!.VerticalFit = FitMode.PreferredSize;
        };
        return style;
    }

    // The row text grows the content both ways; the horizontal bar moves it sideways.
    private static EleStyle ValueContent()
    {
        var style = new EleStyle
        {
            pivot = new Vector2(0, 1),
            styleEx = new EleStyleEx { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0, 1) },
            lComps = [typeof(VerticalLayout), typeof(SizeFitter)],
        };
        style.exOperation = node =>
        {
            var fitter = node.go!.GetComponent<SizeFitter>()!;
            fitter.HorizontalFit = FitMode.PreferredSize;
            fitter.VerticalFit = FitMode.PreferredSize;
            var label = node.go.Find("text_tableValue")?.GetComponent<Label>();
            label?.HorizontalOverflow = HorizontalOverflow.Overflow;
        };
        return style;
    }
}
