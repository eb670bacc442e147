using System.Globalization;
using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The analytics viewer overlay "统计": the ids of the analytics module's local tally in a left column with the number
/// of their labels, and the labels of the chosen id with their counts in a right column; two switches choose between
/// ids sent bare ("主包事件") and ids prefixed with the application name ("插件事件").
/// </summary>
public sealed class DebugPageMobClick : DebugSubPageBase
{
    /// <summary>The left column "LeftLayout": the id rows.</summary>
    public Node? LeftContainer;

    /// <summary>The right column "RightLayout": the label rows.</summary>
    public Node? RightContainer;

    /// <summary>The group of the id rows.</summary>
    public ToggleGroup? toggleGroup;

    /// <summary>The group of the two mode switches.</summary>
    public ToggleGroup? toggleGroupBtn;

    /// <summary>Identity of each id row's toggle object → the full event id.</summary>
    public Dictionary<int, string> dEventMap_toggleGoHash2EvName = [];

    /// <summary>Identity of the id toggle last taken as the selection; 0 before any.</summary>
    public int curSelectedEventNodeHash;

    /// <summary>False: ids sent bare; true: ids prefixed with the application name.</summary>
    public bool bPluginMobClick;

    /// <inheritdoc />
    public override string sName => "统计";

    /// <inheritdoc />
    public override int iOrder => 0;

    /// <inheritdoc />
    public override EleNode GetNode() => new("SubPage_MobClick",
    [
        new EleNode("LineLayoutTitle", [OverlayLayout.Title(sName, 30), OverlayLayout.CloseButton(OnBtnClose, 30)], "LineLayoutTitle"),
        new EleNode("LineLayoutTitle",
        [
            new EleNode("Content",
            [
                OverlayLayout.Switch("主包事件", true, OnToggleMain, null, "ToggleLayoutMain"),
                OverlayLayout.Switch("插件事件", false, OnTogglePlugin, null, "ToggleLayoutPlugin"),
                OverlayLayout.PanelButton("刷新事件", RefreshLeftNodes),
                OverlayLayout.PanelButton("清理事件", OnClearEvents),
            ], new EleStyle { bFillUp = true, lComps = [typeof(HorizontalLayout), typeof(ToggleGroup)] }),
        ], "LineLayoutTitle"),
        new EleNode("ListHeader",
        [
            OverlayLayout.Text("text_eventId", "EventID", 18, TextAnchor.MiddleCenter, Color.White, 248),
            OverlayLayout.Text("text_totalNum", "总数", 18, TextAnchor.MiddleCenter, Color.White, 52),
            OverlayLayout.Text("text_tab", "事件标签", 18, TextAnchor.MiddleCenter, Color.White, 238),
            OverlayLayout.Text("text_num", "数量", 18, TextAnchor.MiddleCenter, Color.White, 52),
        ], "LineLayoutTitle"),
        ScrollerLayout.Scroller("Scroll Viewer",
            new EleNode("LogContainer",
            [
                new EleNode("LeftLayout", null, Column(300, typeof(ToggleGroup))),
                new EleNode("RightLayout", null, Column(280)),
            ], LogContainerStyle()),
            horizontalBar: false, OverlayLayout.FillHeight(), handleColour: new Color(1, 0, 0, 1), trackColour: Color.Clear),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["SubPage_MobClick"] = OverlayLayout.Root(50, Color.Black.WithAlpha(0.9f)),
        ["LineLayoutTitle"] = OverlayLayout.Row(30),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        LeftContainer = PanelPath.Find(Node, "Scroll Viewer/Viewport/LogContainer/LeftLayout");
        toggleGroup = LeftContainer?.GetComponent<ToggleGroup>();
        RightContainer = PanelPath.Find(Node, "Scroll Viewer/Viewport/LogContainer/RightLayout");
        toggleGroupBtn = PanelPath.Find<ToggleGroup>(Node, "LineLayoutTitle/Content");
        if (toggleGroup is not null)
        {
            toggleGroup.AllowSwitchOff = true;
        }
        if (toggleGroupBtn is not null)
        {
            toggleGroupBtn.AllowSwitchOff = true;
            foreach (var path in new[] { "LineLayoutTitle/Content/ToggleLayoutMain", "LineLayoutTitle/Content/ToggleLayoutPlugin" })
            {
                if (PanelPath.Find<Toggle>(Node, path) is { } toggle)
                {
                    toggle.Group = toggleGroupBtn;
                }
            }
        }
    }

    /// <summary>Refills the left column for the current mode and empties the right one.</summary>
    public void RefreshLeftNodes()
    {
        ClearLayoutNodes(LeftContainer);
        var tally = vorn.mobClick.GetSimulationMap();
        var name = vorn.package.GetCurrentName();
        var map = MobClickData.Select(tally, name, bPluginMobClick);
        GenerateLeftNodeLine(LeftContainer, map);
        RefreshRightNodes(string.Empty);
    }

    /// <summary>Fills the right column with the labels of <paramref name="sEvent"/>.</summary>
    public void RefreshRightNodes(string sEvent)
    {
        ClearLayoutNodes(RightContainer);
        var labels = sEvent.Length == 0 ? [] : vorn.mobClick.GetSimulationMap().GetValueOrDefault(sEvent);
        if (labels is not null)
        {
            GenerateRightNodeLine(RightContainer, labels.Keys, labels);
        }
    }

    /// <summary>One id row per id of <paramref name="map"/>, in order.</summary>
    public void GenerateLeftNodeLine(Node? parent, List<KeyValuePair<string, Dictionary<string, int>>>? map)
    {
        if (map is null || parent is null)
        {
            return;
        }
        dEventMap_toggleGoHash2EvName.Clear();
        foreach (var (id, labels) in map)
        {
            var row = new EleNode("LineLayout",
            [
                EleStyle.ToggleLayout(MobClickData.Shown(id), false, false, null, toggleGroup, "ToggleLayout", 18),
                OverlayLayout.Text("text_totalNum", labels.Count.ToString(CultureInfo.InvariantCulture), 16, TextAnchor.MiddleCenter, Color.White, 52),
            ], OverlayLayout.Row(45));
            Utils.GenerateNodes([row], null, parent, string.Empty);
            var toggle = row.go!.Find("ToggleLayout")!;
            // The id row keeps a fixed width; a long id may overflow it.
            if (toggle.GetComponent<SizeFitter>() is { } fitter)
            {
                fitter.HorizontalFit = FitMode.Unconstrained;
            }
            toggle.GetOrAddComponent<LayoutElement>().PreferredWidth = 248;
            dEventMap_toggleGoHash2EvName[toggle.Id] = id;
        }
    }

    /// <summary>One label row per label, with its count.</summary>
    public void GenerateRightNodeLine(Node? parent, IEnumerable<string> labels, Dictionary<string, int> map)
    {
        if (parent is null)
        {
            return;
        }
        foreach (var label in labels)
        {
            var row = new EleNode("LineLayout",
            [
                OverlayLayout.Text("text_tab", MobClickData.Shown(label), 16, TextAnchor.MiddleCenter, Color.White, 238),
                OverlayLayout.Text("text_num", map[label].ToString(CultureInfo.InvariantCulture), 16, TextAnchor.MiddleCenter, Color.White, 52),
            ], OverlayLayout.Row(45));
            Utils.GenerateNodes([row], null, parent, string.Empty);
        }
    }

    /// <summary>Destroys every child of the container, the last first.</summary>
    public static void ClearLayoutNodes(Node? container)
    {
        if (container is null)
        {
            return;
        }
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            // Taken out at once, so a refill in the same frame starts from an empty column.
            container.GetChild(i).DestroyImmediate();
        }
    }

    /// <summary>Resets the tally and the once-only register and empties both columns.</summary>
    public void OnClearEvents()
    {
        vorn.mobClick.ResetSimulation();
        ClearLayoutNodes(RightContainer);
        ClearLayoutNodes(LeftContainer);
    }

    /// <summary>Destroys the overlay.</summary>
    public void OnBtnClose() => Node.Destroy();

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        RefreshLeftNodes();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (toggleGroup?.GetActiveTogglesByZero() is not { } active)
        {
            return;
        }
        var hash = active.Node.Id;
        if (hash == curSelectedEventNodeHash)
        {
            return;
        }
        curSelectedEventNodeHash = hash;
        if (dEventMap_toggleGoHash2EvName.TryGetValue(hash, out var id))
        {
            RefreshRightNodes(id);
        }
    }

    private void OnToggleMain(bool isOn)
    {
        bPluginMobClick = !isOn;
        RefreshLeftNodes();
    }

    private void OnTogglePlugin(bool isOn)
    {
        bPluginMobClick = isOn;
        RefreshLeftNodes();
    }

    private static EleStyle Column(float preferredWidth, params Type[] comps) => new()
    {
        lComps = [typeof(VerticalLayout), typeof(LayoutElement), typeof(SizeFitter), .. comps],
        exOperation = node =>
        {
            var layout = node.go!.GetComponent<VerticalLayout>()!;
            layout.ChildForceExpandHeight = false;
            layout.ChildAlignment = TextAnchor.UpperLeft;
            var element = node.go.GetComponent<LayoutElement>()!;
            element.PreferredWidth = preferredWidth;
            element.FlexibleWidth = 1;
            node.go.GetComponent<SizeFitter>()!.VerticalFit = FitMode.PreferredSize;
        },
    };

    private static EleStyle LogContainerStyle()
    {
        var style = ScrollerLayout.TopContent(typeof(HorizontalLayout), typeof(SizeFitter));
        style.exOperation = node =>
        {
            var layout = node.go!.GetComponent<HorizontalLayout>()!;
            layout.ChildForceExpandHeight = false;
            layout.ChildAlignment = TextAnchor.UpperLeft;
            node.go.GetComponent<SizeFitter>()!.VerticalFit = FitMode.PreferredSize;
        };
        return style;
    }
}
