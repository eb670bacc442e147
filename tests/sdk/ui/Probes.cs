using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

/// <summary>Window rows and templates for the tests, and scripts that record their hooks.</summary>
internal static class Rows
{
    /// <summary>A row; the script is looked up by its full name.</summary>
    public static string Row(string id, int type = 0, int more = 0, string? script = null, int order = 0, int destroy = 0) =>
        $$"""{ "id": "{{id}}", "type": {{type}}, "more": {{more}}, "des": "test", "customClassName": "{{script ?? typeof(ProbeWindow).FullName}}", "order": {{order}}, "path": "prefab/test/{{id}}", "bDestroy": {{destroy}} }""";

    /// <summary>A window template: a named root with a full-size panel and buttons laid out in a column.</summary>
    public static string Template(string name, params string[] buttons)
    {
        var children = string.Join(",", buttons.Select((b, i) =>
            $$"""{ "name": "{{b}}", "components": [ { "type": "UiRect", "AnchoredPosition": [0, {{300 - (i * 160)}}], "SizeDelta": [300, 120] }, { "type": "Image" }, { "type": "Button" } ] }"""));
        return $$"""{ "name": "{{name}}", "components": [ { "type": "UiRect" } ], "children": [ { "name": "bg", "components": [ { "type": "UiRect", "SizeDelta": [600, 900] }, { "type": "Image", "Color": "#334455" } ] }{{(children.Length > 0 ? "," : "")}}{{children}} ] }""";
    }

    public static Dictionary<string, string> Templates(params (string Id, string[] Buttons)[] windows) =>
        windows.ToDictionary(w => "prefab/test/" + w.Id, w => Template(w.Id, w.Buttons));
}

/// <summary>Records every hook of every window script into one journal, as "node.hook".</summary>
internal static class Journal
{
    public static readonly List<string> Lines = [];

    public static void Add(WindowLogic window, string hook) => Lines.Add(window.Node.Name + "." + hook);

    public static List<string> Of(string node) => Lines.Where(l => l.StartsWith(node + ".", StringComparison.Ordinal)).Select(l => l[(node.Length + 1)..]).ToList();
}

/// <summary>A screen that records its hooks and opens other windows from its buttons.</summary>
public sealed class ProbeWindow : WindowLogic
{
    /// <summary>Run by the button "btn_open".</summary>
    public static Action<ProbeWindow>? OnOpenButton;

    /// <summary>Thrown from <see cref="OnShow"/> when set.</summary>
    public static bool ThrowOnShow;

    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Journal.Add(this, "init");
    }

    protected internal override void OnShow(object? userData)
    {
        Journal.Add(this, "show:" + (userData ?? "null"));
        if (ThrowOnShow)
        {
            throw new InvalidOperationException("show failed");
        }
    }

    protected internal override void OnHide(object? userData) => Journal.Add(this, "hide");

    protected internal override void OnPause()
    {
        base.OnPause();
        Journal.Add(this, "pause");
    }

    protected internal override void OnResume()
    {
        base.OnResume();
        Journal.Add(this, "resume");
    }

    protected internal override void OnCover() => Journal.Add(this, "cover");

    protected internal override void OnReveal() => Journal.Add(this, "reveal");

    protected internal override void OnRecycle() => Journal.Add(this, "recycle");

    public void onClick_btn_open() => OnOpenButton?.Invoke(this);

    public void onClick_btn_close() => Hide();
}

/// <summary>A pop-up that records its hooks.</summary>
public sealed class ProbePopup : WindowNotify
{
    protected internal override void OnShow(object? userData) => Journal.Add(this, "show");

    protected internal override void OnHide(object? userData) => Journal.Add(this, "hide");
}

/// <summary>A screen with a counter per bound button, a toggle handler and the settings of its buttons' names.</summary>
public sealed class ClickWindow : WindowLogic
{
    public static readonly List<string> Calls = [];

    public void onClick_btn_tap() => Calls.Add("tap");

    public void onClick_btn_NoClickCombo() => Calls.Add("combo");

    public void onClick_NoClickAudio_btn() => Calls.Add("quiet");

    public void onClick_tgl_music(bool isOn) => Calls.Add("toggle " + isOn);
}
