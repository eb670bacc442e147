namespace Vorn;

/// <summary>Sends the advertising settings to the host at start-up: the TopOn asset on "Topon", else the default one.</summary>
internal static class AdSettings
{
    public static void PostToHost()
    {
        var package = vorn.package;
        var platform = package.GetPlatformName();
        vorn.log.Dev("package.GetPlatformName:" + platform);
        object asset = platform == "Topon" ? ToponAdConfig.instance : AdKeyConfig.instance;
        package.Post("AdsCommon", "InitADKeyInfo", FieldJson.Of(asset));
    }
}
