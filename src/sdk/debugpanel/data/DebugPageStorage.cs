using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The storage editor overlay "缓存": every key of the storage module's registry, the chosen key's value shown
/// readably (indented JSON, escapes decoded), and buttons to remove the chosen key, remove every key, store a text
/// under a key and copy the value. The value input holds the stored text exactly, so storing an unedited value
/// writes back what was read; only the view is decoded.
/// </summary>
public sealed class DebugPageStorage : DebugSubPageBase
{
    private const string KeysContent = "Layout_StorageContent/Layout_Left/scroller_keys/Viewport/Content";

    /// <summary>The group of the key toggles, on the key list's content.</summary>
    public ToggleGroup? toggleGroup;

    /// <summary>The value view.</summary>
    public Label? text_valueData;

    /// <summary>The key input.</summary>
    public InputField? text_key;

    /// <summary>The value input.</summary>
    public InputField? text_Value;

    /// <summary>The key toggle last taken as the selection.</summary>
    public Toggle? toggle_selected;

    /// <summary>The full key of the selection (application name, "_", key); empty when nothing is chosen.</summary>
    public string sSelectedKey = string.Empty;

    /// <inheritdoc />
    public override string sName => "Page_Storage";

    /// <inheritdoc />
    public override int iOrder => 0;

    private static LocalStorageCommon Storage => ModuleEntry.GetModuleInternal<LocalStorageCommon>();

    /// <inheritdoc />
    public override EleNode GetNode() => new(sName,
    [
        new EleNode("LineLayout", [OverlayLayout.Title("缓存", 30), OverlayLayout.CloseButton(OnBtnClose, 30)], "LineLayout"),
        new EleNode("LineLayout",
        [
            EleStyle.InputFieldLayout("Key: ", string.Empty, null, "InputFieldLayoutKey"),
            EleStyle.InputFieldLayout("Value: ", string.Empty, null, "InputFieldLayoutValue"),
        ], "LineLayout"),
        new EleNode("LineLayout",
        [
            OverlayLayout.PanelButton("清空当前", OnBtnRemoveSelected),
            OverlayLayout.PanelButton("清空全部", OnBtnRemoveAll),
            OverlayLayout.PanelButton("确定修改", OnBtnStore),
        ], "LineLayout"),
        new EleNode("Layout_StorageContent",
        [
            new EleNode("Layout_Left",
            [
                ScrollerLayout.Scroller("scroller_keys", new EleNode("Content", null, ListContent(5, typeof(ToggleGroup))), false, Fill()),
            ], Flexible(1)),
            new EleNode("Layout_Right",
            [
                ScrollerLayout.Scroller("scroller_values", new EleNode("Content",
                [
                    OverlayLayout.Text("text_valueData", string.Empty, 18, TextAnchor.UpperLeft, Color.White),
                ], ListContent(0)), false, Fill()),
                new EleNode("BtnCopy", [WithFill(OverlayLayout.PanelButton("拷贝", OnBtnCopy, "btn_copy"))], OverlayLayout.PinTopRight(null, 100, 40)),
            ], Flexible(2)),
        ], OverlayLayout.FillHeight(typeof(HorizontalLayout))),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        [sName] = OverlayLayout.Root(50, Color.Black),
        ["LineLayout"] = OverlayLayout.Row(30),
        [sName + "/Layout_StorageContent"] = new EleStyle
        {
            exOperation = node => node.go!.GetComponent<HorizontalLayout>()!.ChildForceExpandWidth = false,
        },
        [sName + "/Layout_StorageContent/Layout_Right/scroller_values/Viewport"] = new EleStyle
        {
            bFillUp = true,
            exOperation = node =>
            {
                node.go!.GetComponent<Image>()!.Color = new Color(0.8f, 0.8f, 0.8f, 0.2f);
                node.go.GetComponent<Mask>()!.ShowMaskGraphic = true;
            },
        },
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        toggleGroup = PanelPath.Find<ToggleGroup>(Node, KeysContent);
        text_valueData = PanelPath.Find<Label>(Node, "Layout_StorageContent/Layout_Right/scroller_values/Viewport/Content/text_valueData");
        text_key = PanelPath.Find<InputField>(Node, "LineLayout/InputFieldLayoutKey/InputField");
        text_Value = PanelPath.Find<InputField>(Node, "LineLayout/InputFieldLayoutValue/InputField");
        ShowAsBox(text_key);
        ShowAsBox(text_Value);
    }

    // A grey box that clips its one line of text, so an empty input can be seen and a long value stays in its row.
    private static void ShowAsBox(InputField? input)
    {
        if (input is null)
        {
            return;
        }
        input.Node.GetOrAddComponent<Image>().Color = new Color(0.25f, 0.25f, 0.25f, 1f);
        input.Node.GetOrAddComponent<Mask>();
        if (input.TextComponent is { } text)
        {
            text.HorizontalOverflow = HorizontalOverflow.Overflow;
        }
    }

    /// <summary>Rebuilds the key list from the registry and clears the selection.</summary>
    public void UpdateStorageDataNodes()
    {
        ClearStorageDataNodes();
        if (toggleGroup is null)
        {
            return;
        }
        foreach (var key in Storage.lLocalStorageKeys.ToList())
        {
            GenerateKeyItem(key, toggleGroup);
        }
    }

    /// <summary>Shows the value of <see cref="sSelectedKey"/>: the view decoded, the value input as stored.</summary>
    public void ChangeValueData()
    {
        if (sSelectedKey.Length == 0)
        {
            SetText(text_valueData, string.Empty);
            return;
        }
        var key = ShortKey(sSelectedKey);
        var stored = Storage.GetObject<string>(key, null, false) ?? string.Empty;
        SetText(text_valueData, PanelJson.StoredView(stored));
        if (text_key is not null)
        {
            text_key.Text = key;
        }
        if (text_Value is not null)
        {
            text_Value.Text = stored;
        }
    }

    /// <summary>Clears the selection and the value view and destroys every key row, the last first.</summary>
    public void ClearStorageDataNodes()
    {
        sSelectedKey = string.Empty;
        toggle_selected = null;
        ChangeValueData();
        DebugPageMobClick.ClearLayoutNodes(toggleGroup?.Node);
    }

    /// <summary>A key row: a full-graph switch titled with the key, 60 high, in <paramref name="group"/>.</summary>
    public Node GenerateKeyItem(string sTitle, ToggleGroup group)
    {
        var row = EleStyle.ToggleLayout(sTitle, sTitle, false, true, null, group, "ToggleLayout", 18);
        Utils.GenerateNodes([row], null, group.Node, string.Empty);
        var element = row.go!.GetOrAddComponent<LayoutElement>();
        element.MinHeight = 60;
        element.PreferredHeight = 60;
        return row.go;
    }

    /// <summary>Destroys the overlay.</summary>
    public void OnBtnClose() => Node.Destroy();

    /// <summary>Removes the chosen key from the store, then rebuilds the list.</summary>
    public void OnBtnRemoveSelected()
    {
        if (sSelectedKey.Length > 0)
        {
            Storage.Remove(ShortKey(sSelectedKey));
        }
        UpdateStorageDataNodes();
    }

    /// <summary>Removes every key of the registry (the whole saved game, without asking), then rebuilds the list.</summary>
    public void OnBtnRemoveAll()
    {
        Storage.RemoveAll();
        UpdateStorageDataNodes();
    }

    /// <summary>Stores the value input's text under the key input's text, then rebuilds the list.</summary>
    public void OnBtnStore()
    {
        vorn.localStorage.SetObject(text_key?.Text ?? string.Empty, text_Value?.Text ?? string.Empty, false);
        UpdateStorageDataNodes();
    }

    /// <summary>Puts the value input's text, edits included, on the system clipboard.</summary>
    public void OnBtnCopy() => Engine.Clipboard.Text = text_Value?.Text ?? string.Empty;

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        UpdateStorageDataNodes();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (toggleGroup?.GetActiveTogglesByZero() is not { } active || active == toggle_selected)
        {
            return;
        }
        toggle_selected = active;
        sSelectedKey = active.Node.Find("text_title")?.GetComponent<Label>()?.Text ?? string.Empty;
        ChangeValueData();
    }

    // The key without the application name and "_".
    private static string ShortKey(string full)
    {
        var cut = vorn.package.GetCurrentName().Length + 1;
        return full.Length >= cut ? full[cut..] : string.Empty;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static EleStyle Fill() => new() { bFillUp = true };

    private static EleStyle Flexible(float width) => new()
    {
        lComps = [typeof(LayoutElement)],
        exOperation = node => node.go!.GetComponent<LayoutElement>()!.FlexibleWidth = width,
    };

    private static EleStyle ListContent(float spacing, params Type[] comps)
    {
        var style = ScrollerLayout.TopContent([typeof(VerticalLayout), typeof(SizeFitter), .. comps]);
        style.exOperation = node =>
        {
            var layout = node.go!.GetComponent<VerticalLayout>()!;
            layout.Spacing = spacing;
            layout.ChildForceExpandHeight = false;
            node.go.GetComponent<SizeFitter>()!.VerticalFit = FitMode.PreferredSize;
        };
        return style;
    }

    private static EleNode WithFill(EleNode node)
    {
        var style = node.defStyle ?? new EleStyle();
        style.bFillUp = true;
        node.defStyle = style;
        return node;
    }
}
