using System.Numerics;
using Vorn.CodeUI;

namespace Vorn.DebugPanel;

/// <summary>
/// The SDK tab's sub-page "调试": the new-day event, the ads switch and readiness, the banner, one interstitial and
/// one rewarded video, and fixed gold and diamond changes. Rebuilt every time it is shown.
/// </summary>
public sealed class DebugPageInterface : DebugSubPageBase
{
    [NonSerialized]
    private PayCommon? _payCommon;

    /// <inheritdoc />
    public override string sName => "调试";

    /// <inheritdoc />
    public override int iOrder => 1;

    /// <inheritdoc />
    public override EleNode GetNode()
    {
        var ad = vorn.ad;
        var settings = SDKConfig.instance;
        return new EleNode("SubPage_Pay",
        [
            SubPageLayout.Line(Label("通用:")),
            SubPageLayout.Line(Button("新的一天", OnNewDay)),
            SubPageLayout.Line(Label("接口开关:")),
            SubPageLayout.Line(
                Switch("广告已关", "广告已开", ad.IsEnableAd(), value => ModuleEntry.GetModuleInternal<AdsCommon>().SetEnableAd(value)),
                Switch("激励加载中", "激励加载完成", ad.IsVideoReady(), null),
                Switch("插屏加载中", "插屏加载完成", ad.IsFullscreenReady(false), null)),
            SubPageLayout.Line(Label("广告:")),
            SubPageLayout.Line(
                Switch("横幅已关", "横幅已开", !string.IsNullOrEmpty(settings.sShowBanner), OnBannerSwitch),
                Switch("横幅在下", "横幅在上", settings.bBannerLeftTop, on => vorn.ad.SetBannerPosition(on ? 2 : 0, 1))),
            SubPageLayout.Line(
                Button("一次插屏", () => vorn.ad.ShowFullscreenAds(null, false, false)),
                Button("一次激励", () => vorn.ad.ShowVideoAd(() => vorn.log.Info("ShowVideoAdIncludeTip_CallBack::"), null))),
            SubPageLayout.Line(Label("货币调控:")),
            SubPageLayout.Line(
                Button("加金币1万", () => _payCommon!.AddGold(10000, null, true)),
                Button("减金币1万", () => _payCommon!.ReduceGold(10000, string.Empty)),
                Button("加金币1000万", () => _payCommon!.AddGold(10000000, null, true)),
                Button("减金币1000万", () => _payCommon!.ReduceGold(10000000, string.Empty))),
            SubPageLayout.Line(
                Button("加钻石1千", () => _payCommon!.AddDiamond(1000, null, true)),
                Button("减钻石1千", () => _payCommon!.ReduceDiamond(1000, string.Empty)),
                Button("加钻石10万", () => _payCommon!.AddDiamond(100000, null, true)),
                Button("减钻石10万", () => _payCommon!.ReduceDiamond(100000, string.Empty))),
        ], (string?)null);
    }

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["SubPage_Pay"] = SubPageLayout.Column(new Vector2(0.5f, 1f)),
        ["SubPage_Pay/LineLayout"] = SubPageLayout.Row(30),
    };

    /// <inheritdoc />
    protected override void OnCreate() => _payCommon ??= ModuleEntry.GetModuleInternal<PayCommon>();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (bLayoutInitialized)
        {
            onClearChild();
        }
    }

    // Queued, so the tip is asked for before any new-day handler runs.
    private static void OnNewDay()
    {
        vorn.events.Event(vorn.events.EventType.Global_Event_NewDay);
        vorn.ui.Tip("发送了新的一天事件");
    }

    private static void OnBannerSwitch(bool on)
    {
        if (on)
        {
            vorn.ad.ShowBanner(1);
        }
        else
        {
            vorn.ad.HideAllBanner();
        }
    }

    private static EleNode Label(string text) => EleStyle.LabelLayout(text, "LabelLayout", 18);

    private static EleNode Button(string text, Action onClick) => SubPageLayout.Button(text, onClick);

    private static EleNode Switch(string off, string on, bool state, Action<bool>? onChange) =>
        EleStyle.ToggleLayout(off, on, state, true, onChange, null, "ToggleLayout", 18);
}
