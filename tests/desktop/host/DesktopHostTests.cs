/*
 * Checks how the desktop host answers the game: language and version codes, package name, ads and
 * analytics. The first tests call pure functions, while the others start a HostWorld and then look
 * through the static vorn object, the engine's store and the logged lines. Because that state is
 * static, each world is disposed at the end of its test.
 */
using Vorn;
using VornCannon.Desktop.Host;

namespace VornCannon.Desktop.Tests.Host;

public class DesktopHostTests
{
    /// <summary>
    /// Script or region decides for Chinese, and both separators and an encoding suffix are
    /// accepted. Portuguese gives BR whatever the region, and an unsupported or empty locale falls
    /// back to US.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant", "TW")]
    [InlineData("zh-TW", "TW")]
    [InlineData("zh-HK", "TW")]
    [InlineData("zh_TW.UTF-8", "TW")]
    [InlineData("zh-Hant-MO", "TW")]
    [InlineData("zh-CN", "CN")]
    [InlineData("zh-Hans-SG", "CN")]
    [InlineData("pt-PT", "BR")]
    [InlineData("pt", "BR")]
    [InlineData("en-GB", "US")]
    [InlineData("ko-KR", "KR")]
    [InlineData("vi", "VN")]
    [InlineData("sw-KE", "US")]
    [InlineData("", "US")]
    public void The_locale_gives_the_language_code(string locale, string code) => Assert.Equal(code, HostLanguage.FromLocale(locale));

    [Theory]
    [InlineData("cn", "CN")]
    [InlineData("JP", "JP")]
    [InlineData("zh-HK", "TW")]
    [InlineData("klingon", "US")]
    public void A_language_option_is_a_code_or_a_locale(string option, string code) => Assert.Equal(code, HostLanguage.FromOption(option));

    /// <summary>
    /// Major × 10000 + minor × 100 + patch: 2.13.7 gives 20000 + 1300 + 7 = 21307. Missing parts
    /// count as zero.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "10000")]
    [InlineData("2.13.7", "21307")]
    [InlineData("3", "30000")]
    public void The_version_code_is_the_build_version_as_one_number(string version, string code) => Assert.Equal(code, DesktopHost.VersionCode(version));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_run_speaks_to_the_host_and_shares_its_name_with_editor_mode(bool debug)
    {
        using var world = new HostWorld(new HostOptions { Debug = debug, Language = "fr" });
        var package = vorn.package;
        Assert.False(vorn.instance!.bEditor);
        Assert.Equal("VornCannon", package.GetCurrentName());
        Assert.Equal(world.Engine.App.Version, package.GetVersionName());
        Assert.Equal(debug, package.IsDebugMode());
        Assert.Equal("FR", vorn.language.GetCustomLanguage());
        Assert.True(vorn.ad.IsVideoReady());
        Assert.False(vorn.ad.IsFullscreenReady(true));
        Assert.Contains("VornCannon_Vorn.LocalStorageCommonData", world.Engine.Store!.Keys);
    }

    [Fact]
    public void Editor_mode_reaches_no_host_and_uses_the_same_name()
    {
        using var world = new HostWorld(new HostOptions { Editor = true });
        Assert.True(vorn.instance!.bEditor);
        Assert.Equal("VornCannon", vorn.package.GetCurrentName());
        // The same key as in a player run, so both modes find the same saved data.
        Assert.Contains("VornCannon_Vorn.LocalStorageCommonData", world.Engine.Store!.Keys);
    }

    [Fact]
    public void Analytics_become_log_lines_and_the_ad_keys_never_do()
    {
        // The key has to be in place before the start, so that anything logged while starting is
        // checked too.
        using var world = new HostWorld(beforeStart: () => AdKeyConfig.instance.GA_SecretKey = "s3cr3t-key");
        try
        {
            vorn.mobClick.Event("Level_Start", 3, false, false);
            vorn.mobClick.Event("C_Button_Click", "LayerMain_btn_start", false, true);
            // The last argument decides the name: false puts the package name before it, true
            // leaves it as given.
            Assert.Contains("analytics VornCannon_Level_Start 3", world.Lines);
            Assert.Contains("analytics C_Button_Click LayerMain_btn_start", world.Lines);
            Assert.DoesNotContain(world.Lines, line => line.Contains("s3cr3t-key", StringComparison.Ordinal));
        }
        finally
        {
            // The configuration is static and would otherwise carry the key into later tests.
            AdKeyConfig.Clear();
        }
    }

    [Fact]
    public void An_interstitial_shown_anyway_completes_as_not_watched()
    {
        using var world = new HostWorld();
        bool? watched = null;
        // The raw message goes straight to the host first, with no callback waiting, and must not
        // throw.
        world.Host.CallFunction_String("""{"helper":"AdsCommon","func":"ShowFullscreenAds","arg":[]}""");
        ModuleEntry.GetModuleInternal<AdsCommon>().ShowFullscreenAds(b => watched = b, false, true);
        // Fails on null as well, so the callback must have run before the call returned. The check
        // after the frame catches a later answer that says watched.
        Assert.False(watched);
        world.Frame();
        Assert.False(watched);
    }
}
