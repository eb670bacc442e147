namespace Vorn.Events;

/// <summary>The framework's analytics ids, reached as <c>vorn.mobClick.EventType</c>.</summary>
public class EnumMobClickType
{
    public string WindowShow = "C_Window_Open";
    public string WindowShowDedup = "C_Window_DedupOpen";
    public string WindowClose = "C_Window_Close";
    public string WindowCloseDedup = "C_Window_DedupClose";
    public string Button_Click = "C_Button_Click";
    public string Button_DedupClick = "C_Button_DedupClick";
    public string sVideoAD = "VideoAD";
    public string Marquee_GridTimes = "Marquee_GridTimes";
    public string AD_Fullscreen_Start = "AD_Fullscreen_Start";
    public string AD_Fullscreen_Success = "AD_Fullscreen_Success";
    public string AD_Reward_Start = "AD_Reward_Start";
    public string AD_Reward_Success = "AD_Reward_Success";
    public string Module_Dial_Trun_Num = "Module_Dial_Trun_Num";
    public string Module_Dial_Trun_ad_Num = "Module_Dial_Trun_ad_Num";
    public string Module_Offline_Num = "Module_Offline_Num";
    public string Module_Offline_ad_Num = "Module_Offline_ad_Num";
    public VideoAdType VideoAD = new();

    /// <summary>A group of video-ad ids; it holds none.</summary>
    public class VideoAdType
    {
    }
}
