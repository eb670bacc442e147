using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The SDK tab's first sub-page "详情": names and versions, the sound, vibration and developer-log switches, the
/// current language, the inspection overlays and the button that removes the debug panel for the run. It is
/// rebuilt every time it is shown, so every value reflects that moment.
/// </summary>
public sealed class DebugPageInfo : DebugSubPageBase
{
    [NonSerialized]
    private DebugPageStorage? page_storage;
    [NonSerialized]
    private DebugPageMobClick? page_MobClick;
    [NonSerialized]
    private DebugPageTable? page_table;
    [NonSerialized]
    private DebugPageLanguage? page_language;
    [NonSerialized]
    private DebugPageNodeTreeView? page_nodeTreeView;
    [NonSerialized]
    private Label? text_curLanguage;

    /// <inheritdoc />
    public override string sName => "详情";

    /// <inheritdoc />
    public override int iOrder => 0;

    /// <inheritdoc />
    public override EleNode GetNode()
    {
        var package = vorn.package;
        var manager = vorn.instance!;
        return new EleNode("SubPage_AD",
        [
            SubPageLayout.Line(Label("插件名:" + package.GetCurrentName())),
            SubPageLayout.Line(Label("引擎版本:" + Engine.App.EngineVersion)),
            SubPageLayout.Line(Label("组件SDK版本:" + package.GetSdkVer())),
            EleStyle.TitleLineLayout("设置", 24, new Color(1f, 1f, 1f, 0.5f), Color.White, "Title_CurLang"),
            SubPageLayout.Line(Label("声音开关:"), Switch(vorn.audio.IsSoundAndMusicOpen(), OnSoundSwitch)),
            SubPageLayout.Line(Label("震动开关:"), Switch(package.IsVibrate(), package.SetIsVibrate)),
            SubPageLayout.Line(EleStyle.LabelLayout("当前语言:" + vorn.language.GetCustomLanguage(), "Label_CurLanguage", 20),
                SubPageLayout.Button("切换", OnBtnSwitchLanguage, "ButtonLayoutPos")),
            SubPageLayout.Line(Label("开发模式:"), Switch(manager.bDevLog, value => manager.bDevLog = value)),
            SubPageLayout.Line(
                SubPageLayout.Button("查看本地", OnBtnShowPluginStoragePage, "ButtonLayoutRate"),
                SubPageLayout.Button("查看统计", OnBtnShowPluginMobClick, "ButtonLayoutRate"),
                SubPageLayout.Button("查看表格", OnBtnShowTablePage, "ButtonLayoutRate")),
            SubPageLayout.Line(
                SubPageLayout.Button("查看节点", OnBtnShowNodeTreeView, "ButtonLayoutRate"),
                SubPageLayout.Button("关闭debug入口", OnBtnCloseDebugEntry, "ButtonLayoutRate")),
        ], (string?)null);
    }

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["SubPage_AD"] = SubPageLayout.Column(new Vector2(0.5f, 1f)),
        ["SubPage_AD/LineLayout"] = SubPageLayout.Row(30),
        ["SubPage_AD/LineLayout/ToggleLayout"] = SubPageLayout.PinnedRight(),
        ["SubPage_AD/LineLayout/ButtonLayoutPos"] = SubPageLayout.PinnedRight(),
        ["SubPage_AD/LineLayout/ButtonLayoutRate"] = SubPageLayout.Width(100),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        // "LineLayout" names every row; the path is tried through each of them.
        text_curLanguage = PanelPath.Find<Label>(Node, "LineLayout/Label_CurLanguage/text_title");
        UpdateShowCustomLang();
    }

    /// <summary>Shows the current language code; a label destroyed with an earlier build is left alone.</summary>
    public void UpdateShowCustomLang()
    {
        if (text_curLanguage is { IsAlive: true } label)
        {
            label.Text = "当前语言:" + vorn.language.GetCustomLanguage();
        }
    }

    /// <summary>Opens the storage editor.</summary>
    public void OnBtnShowPluginStoragePage() => page_storage = Open(page_storage);

    /// <summary>Opens the analytics viewer.</summary>
    public void OnBtnShowPluginMobClick() => page_MobClick = Open(page_MobClick);

    /// <summary>Opens the table viewer.</summary>
    public void OnBtnShowTablePage() => page_table = Open(page_table);

    /// <summary>Opens the scene tree inspector.</summary>
    public void OnBtnShowNodeTreeView() => page_nodeTreeView = Open(page_nodeTreeView);

    /// <summary>Opens the language switcher, whose choice updates this page's language row.</summary>
    public void OnBtnSwitchLanguage()
    {
        page_language = Open(page_language);
        page_language.OnSwitchCustomLang = UpdateShowCustomLang;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Only a built page clears itself: the first hiding comes before the first build.
        if (bLayoutInitialized)
        {
            onClearChild();
        }
    }

    // Replaces a live overlay of the kind with a fresh one on the debug canvas, above the main window.
    private static T Open<T>(T? current)
        where T : DebugSubPageBase, new()
    {
        if (current is { IsAlive: true })
        {
            current.Node.Destroy();
        }
        return Init<T>(ModuleEntry.GetModuleInternal<DebugModule>().mainCanGo);
    }

    private void OnSoundSwitch(bool on)
    {
        if (on)
        {
            vorn.audio.OpenSoundAndMusicOpen();
        }
        else
        {
            vorn.audio.CloseSoundAndMusic();
        }
    }

    private void OnBtnCloseDebugEntry()
    {
        ModuleEntry.GetModuleInternal<DebugModule>().ActiveWindow = false;
        vorn.ad.HideBanner(1);
        SDKConfig.instance.bNoShowSimulation = true;
    }

    private static EleNode Label(string text) => EleStyle.LabelLayout(text, "LabelLayout", 20);

    private static EleNode Switch(bool state, Action<bool> onChange) =>
        EleStyle.ToggleLayout("已关", "已开", state, true, onChange, null, "ToggleLayout", 18);
}
