namespace Vorn;

public static partial class vorn
{
    public static partial class ui
    {
        // Button clicks and switched-on toggles go out as bare-id analytics events.
        public sealed partial class TButton
        {
            partial void SendMobClick(string sEventId, string sLabel, bool bDebug) => mobClick.Event(sEventId, sLabel, bDebug, true);
        }
    }
}
