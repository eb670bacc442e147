using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The language switcher overlay "多语言": shows the current language code and makes one of the twelve codes current
/// for the rest of the run, so every text bound to a language key switches at once.
/// </summary>
public sealed class DebugPageLanguage : DebugSubPageBase
{
    private const string CurrentPrefix = "当前：";

    // Four rows of three: the language's name, a space and its code.
    private static readonly string[][] s_rows =
    [
        ["中文 CN", "繁体 TW", "英语 US"],
        ["韩国 KR", "日本 JP", "意大利 IT"],
        ["法语 FR", "德国 DE", "西班牙 ES"],
        ["土耳其 TR", "葡萄牙 BR", "越南 VN"],
    ];

    /// <summary>The current-language line.</summary>
    public Label? text_curLang;

    /// <summary>Runs after every switch; the Info sub-page points it at its own language label.</summary>
    public Action? OnSwitchCustomLang;

    /// <inheritdoc />
    public override string sName => "Page_Language";

    /// <inheritdoc />
    public override int iOrder => 0;

    /// <inheritdoc />
    public override EleNode GetNode()
    {
        var children = new List<EleNode>
        {
            new("LineLayout", [OverlayLayout.Title("多语言", 30), OverlayLayout.CloseButton(OnBtnClose, 40)], "LineLayout"),
            EleStyle.TitleLineLayout(CurrentPrefix, 24, Color.White.WithAlpha(0.5f), Color.White, "Title_CurLang"),
        };
        foreach (var row in s_rows)
        {
            var buttons = row.Select(text =>
            {
                var code = text[(text.LastIndexOf(' ') + 1)..];
                return OverlayLayout.PanelButton(text, () => OnBtnSwitchLang(code));
            });
            children.Add(new EleNode("LineLayout", [.. buttons], "LineLayout"));
        }
        return new EleNode(sName, [.. children], (string?)null);
    }

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        [sName] = OverlayLayout.Root(50, Color.Black),
        ["LineLayout"] = OverlayLayout.Row(40),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        text_curLang = PanelPath.Find<Label>(Node, "Title_CurLang/img_bg/text_title");
        ShowCurrent();
    }

    /// <summary>Makes <paramref name="lang"/> the current language (the change is announced even when it already was).</summary>
    public void OnBtnSwitchLang(string lang)
    {
        vorn.language.SetCustomLanguage(lang);
        RefreshCurLanguage();
    }

    /// <summary>Shows the current code and runs <see cref="OnSwitchCustomLang"/>, unless the component it belongs to is gone.</summary>
    public void RefreshCurLanguage()
    {
        ShowCurrent();
        if (OnSwitchCustomLang is { Target: Component { IsAlive: false } })
        {
            // The page that asked to follow the switches was destroyed; its label must not be written.
            OnSwitchCustomLang = null;
        }
        OnSwitchCustomLang?.Invoke();
    }

    /// <summary>Destroys the overlay.</summary>
    public void OnBtnClose() => Node.Destroy();

    private void ShowCurrent()
    {
        if (text_curLang is not null)
        {
            text_curLang.Text = CurrentPrefix + vorn.language.GetCustomLanguage();
        }
    }
}
