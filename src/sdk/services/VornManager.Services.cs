namespace Vorn;

// The manager's hooks into the host services.
public sealed partial class VornManager
{
    partial void PostAdSettings() => AdSettings.PostToHost();

    /// <summary>Step 3, last: the offline-reward module, before advertising.</summary>
    partial void RequestOfflineModule();

    partial void RequestOfflineAndAdsModules()
    {
        RequestOfflineModule();
        _ = vorn.ad;
    }
}
