/*
 * Checks the settings classes: loading from the asset folder, falling back to class defaults,
 * serialising for the host, resetting run-time fields and the next-day rule of WechatConfig. Each
 * class keeps one static instance until Clear is called, so tests that depend on where the values
 * come from clear it after creating their world. The day tests set the world's clock instead of
 * waiting.
 */
using Vorn;
using VornSDK.Tests.Content;

namespace VornSDK.Tests.Services;

public class SettingsAssetTests
{
    [Fact]
    public void Shipped_settings_load_with_their_defaults()
    {
        using var world = new ContentWorld();
        // Clearing drops instances kept from earlier tests, so the next read of instance loads
        // from this world's assets.
        SDKConfig.Clear();
        AdKeyConfig.Clear();
        ToponAdConfig.Clear();
        WechatConfig.Clear();
        Assert.Equal("config/SDKConfig", SDKConfig.instance.AssetPath);
        Assert.Equal((500, 300, "UI"), (SDKConfig.instance.iGoldCount, SDKConfig.instance.iClickInterval, SDKConfig.instance.sUIGroup));
        Assert.Equal(7, SDKConfig.instance.list_debug_content.Length);
        Assert.Equal(string.Empty, AdKeyConfig.instance.GA_SecretKey);
        Assert.Equal("Topon", ToponAdConfig.instance.UM_CHANNEL);
        Assert.Equal(1691424000, WechatConfig.instance.iUpCode_Time_Open);
    }

    [Fact]
    public void Without_an_asset_the_class_defaults_serve()
    {
        var empty = Directory.CreateTempSubdirectory("vorn-no-settings-");
        try
        {
            using var world = new ContentWorld(assets: empty.FullName);
            SDKConfig.Clear();
            var settings = SDKConfig.instance;
            // An empty AssetPath marks settings that came from no asset; the other values are
            // those of the class itself.
            Assert.Equal((string.Empty, 500, 300, 200, true), (settings.AssetPath, settings.iGoldCount, settings.iClickInterval, settings.iDialogMaskOpacity, settings.bForceNodeNaming));
            Assert.Same(settings, SDKConfig.instance);
        }
        finally
        {
            // The defaults instance must not stay cached, or later tests would read it in place of
            // the shipped asset.
            SDKConfig.Clear();
            empty.Delete(true);
        }
    }

    [Fact]
    public void Ad_settings_go_to_the_host_as_their_fields_in_order()
    {
        var json = FieldJson.Of(new AdKeyConfig());
        Assert.StartsWith("""{"Pack_Name":"com.vorn.cannon","App_Name":"Vorn Cannon","App_Name_CN":"沃恩大炮","Max_INT":""", json);
        Assert.EndsWith(""","GA_GameKey":"","GA_SecretKey":""}""", json);
        Assert.DoesNotContain("AssetPath", json);
    }

    [Fact]
    public void Init_clears_the_run_time_fields_each_time()
    {
        using var world = new ContentWorld();
        var settings = SDKConfig.instance;
        // The second round sets the fields again after a reset, which shows that Init does its
        // work on repeated calls too.
        for (var round = 0; round < 2; round++)
        {
            settings.sShowBanner = "0,1,";
            settings.bOrganicUser = true;
            settings.bBannerLeftTop = true;
            settings.Init();
            Assert.Equal((string.Empty, (bool?)null, false), (settings.sShowBanner, settings.bOrganicUser, settings.bBannerLeftTop));
        }
    }

    [Theory]
    [InlineData(86399, false)]
    [InlineData(86400, true)]
    public void The_next_day_begins_a_full_day_after_the_loaded_asset_opened(int after, bool expected)
    {
        // The clock stands at the asset's opening time plus the offset; a full day is 86400
        // seconds, so 86399 is one second short.
        using var world = new ContentWorld(utcNow: DateTime.UnixEpoch.AddSeconds(1691424000L + after));
        Assert.Equal(expected, new WechatConfig().IsNextDay());
        // Another instance's own opening time does not count: the loaded asset's does.
        Assert.Equal(expected, new WechatConfig { iUpCode_Time_Open = 1691424000 + after }.IsNextDay());
        Assert.Equal(expected, new WechatConfig { iUpCode_Time_Open = 0 }.IsNextDay());
    }

    [Fact]
    public void Once_seen_the_next_day_stays()
    {
        using var world = new ContentWorld(utcNow: DateTime.UnixEpoch.AddSeconds(1691424000L + 86400));
        var wechat = new WechatConfig();
        Assert.True(wechat.IsNextDay());
        // With the clock back in 1970 a fresh calculation gives a negative span and so false,
        // while the instance that has already answered true keeps its answer.
        world.Clock.UtcNow = DateTime.UnixEpoch;
        Assert.True(wechat.IsNextDay());
        Assert.False(new WechatConfig().IsNextDay());
    }
}
