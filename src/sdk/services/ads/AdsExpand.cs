/*
 * Passes ad requests to the host by function name, while the ads switch is only read from and
 * written to local storage. Nothing here tests that switch before posting, so a caller such as
 * AdsCommon.ShowBanner has to check IsEnableAd first. SetBannerPosition posts the index before the
 * type, the reverse of its own parameters. The _Other video methods call the plain ones, so
 * overriding those in a subclass changes both.
 */
namespace Vorn;

/// <summary>The default advertising extension: host calls on receiver "AdsCommon", the switch under "AdsCommon.IsEnableAd".</summary>
public class AdsExpand : AdsBaseExpand
{
    /// <summary>
    /// AdsCommon posts its Pangle calls under the same text from its own constant, so change both
    /// together.
    /// </summary>
    private const string Receiver = "AdsCommon";
    /// <summary>
    /// Renaming this key orphans the stored choice, and IsEnableAd then reads its fallback, true.
    /// </summary>
    private const string SwitchKey = "AdsCommon.IsEnableAd";

    /// <inheritdoc />
    public override bool IsEnableAd() => vorn.localStorage.GetObject<bool>(SwitchKey, true, false);

    /// <inheritdoc />
    public override void SetEnableAd(bool bEnable) => vorn.localStorage.SetObject(SwitchKey, bEnable, false);

    /// <inheritdoc />
    public override void HideBanner(int iIndex) => vorn.package.Post(Receiver, "HideBanner", iIndex);

    /// <inheritdoc />
    public override void HideAllBanner() => vorn.package.Post(Receiver, "HideAllBanner");

    /// <inheritdoc />
    public override void ShowBanner(int iIndex) => vorn.package.Post(Receiver, "ShowBanner", iIndex);

    /// <inheritdoc />
    public override void SetBannerPosition(int type, int iIndex) => vorn.package.Post(Receiver, "SetBannerPosition", iIndex, type);

    /// <inheritdoc />
    public override void ShowFullscreenAds() => vorn.package.Post(Receiver, "ShowFullscreenAds");

    /// <inheritdoc />
    public override bool IsFullscreenReady() => vorn.package.Post<bool>(Receiver, "IsFullscreenReady");

    /// <inheritdoc />
    public override bool IsVideoReady() => vorn.package.Post<bool>(Receiver, "IsVideoReady");

    /// <inheritdoc />
    public override void ShowVideoAd() => vorn.package.Post(Receiver, "ShowVideoAd");

    /// <inheritdoc />
    public override bool IsVideoReady_Other() => IsVideoReady();

    /// <inheritdoc />
    public override void ShowVideoAd_Other() => ShowVideoAd();
}
