/*
 * Checks how calls to the host are encoded and how its replies are read, through vorn.package over
 * a ContentWorld with a scripted host. A test scripts Replies or Implemented, makes the call, then
 * looks at the result, the recorded requests, the log or the store. vorn is reached statically, so
 * the world has to exist before the first call on it.
 */
using Vorn;
using VornSDK.Tests.Content;

namespace VornSDK.Tests.Services;

public class PackageCommonTests
{
    [Fact]
    public void A_call_is_one_json_record_and_the_answer_is_element_0()
    {
        using var world = new ContentWorld();
        world.Host.Replies["GetVersionCode"] = """[12, "x"]""";
        world.Host.Replies["IsDebugMode"] = "[true]";
        // The untyped Post hands back element 0 as text, so the number 12 arrives as "12" and the
        // "x" after it is dropped.
        Assert.Equal("12", vorn.package.Post("PackageCommon", "GetVersionCode"));
        Assert.True(vorn.package.IsDebugMode());
        Assert.Null(vorn.package.Post("AdsCommon", "ShowVideoAd"));
        vorn.package.Post("AdsCommon", "SetBannerPosition", 1, 2.5f, "t", true);
        Assert.Equal("""{"helper":"AdsCommon","func":"SetBannerPosition","arg":[1,2.5,"t",true]}""", world.Host.Requests[^1].ToJsonString());
    }

    [Theory]
    [InlineData("[\"yes\"]")]
    [InlineData("[\"\"]")]
    [InlineData("[]")]
    [InlineData("")]
    public void An_unreadable_or_empty_boolean_reads_false(string reply)
    {
        using var world = new ContentWorld();
        world.Host.Replies["IsOrganicUser"] = reply;
        Assert.False(vorn.package.Post<bool>("PackageCommon", "IsOrganicUser"));
    }

    [Fact]
    public void A_reply_that_does_not_parse_is_logged_without_the_ad_keys()
    {
        using var world = new ContentWorld();
        world.Host.Replies["InitADKeyInfo"] = "{broken";
        Assert.Null(vorn.package.Post("AdsCommon", "InitADKeyInfo", """{"GA_SecretKey":"s3cr3t"}"""));
        Assert.True(world.Logged("-- result:{broken -- post::"));
        Assert.DoesNotContain(world.Lines, line => line.Contains("s3cr3t", StringComparison.Ordinal));
        // The secret is kept out of the log but must still reach the host in the request.
        Assert.Contains("s3cr3t", world.Host.Requests[^1].ToJsonString());
    }

    [Fact]
    public void Without_an_app_name_from_the_host_the_product_name_serves()
    {
        using var world = new ContentWorld();
        world.Host.Replies.Remove("GetAppName");
        vorn.localStorage.SetObject("k", 1, false);
        // The storage prefix is the application name plus an underscore, so with no reply to
        // GetAppName the key "k" lands under the product name.
        Assert.True(world.Store.HasKey(world.Engine.App.ProductName + "_k"));
    }

    [Fact]
    public void Vibration_follows_the_stored_switch()
    {
        using var world = new ContentWorld();
        var package = vorn.package;
        Assert.True(package.IsVibrate());
        package.PlayVibrator(40);
        package.PlayVibratorLoop([10, 20], true);
        // The pattern travels as a string that holds JSON, not as a nested array; the repeat flag
        // follows as a plain boolean.
        Assert.Equal("""["[10,20]",true]""", world.Host.Requests[^1]["arg"]!.ToJsonString());
        package.SetIsVibrate(false);
        Assert.DoesNotContain("StopVibrator", world.Host.Functions);
        package.PlayVibrator(40);
        // The count stays at 1 because the second PlayVibrator(40) came after the switch was
        // stored as off.
        Assert.Equal(1, world.Host.Functions.Count(f => f == "PlayVibrator"));
        world.Host.Implemented.Add("StopVibrator");
        package.SetIsVibrate(false);
        Assert.Contains("StopVibrator", world.Host.Functions);
        Assert.Equal("false", world.Store.GetString("A_IsVibrate_Local"));
    }

    [Fact]
    public void Platform_name_is_asked_only_when_the_host_has_it()
    {
        using var world = new ContentWorld();
        world.Host.Replies["GetPlatformName"] = "[\"Topon\"]";
        // A scripted reply is not enough: the function must also be listed in Implemented,
        // otherwise "Google" is returned.
        Assert.Equal("Google", vorn.package.GetPlatformName());
        world.Host.Implemented.Add("GetPlatformName");
        Assert.Equal("Topon", vorn.package.GetPlatformName());
    }
}
