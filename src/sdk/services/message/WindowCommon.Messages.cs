namespace Vorn;

// The window manager registers the two message helpers when it is made: window and ad messages become analytics.
public sealed partial class WindowCommon
{
    partial void RegisterMessageHelpers()
    {
        vorn.message.RegisterEvent(new MessageWindowHelper());
        vorn.message.RegisterEvent(new MessageAdsCommonHelper());
    }
}
