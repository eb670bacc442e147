namespace Vorn.Events;

/// <summary>The framework's analytics ids, reached as <c>vorn.mobClick.EventType</c>.</summary>
public class EnumMobClickType
{
    /// <summary>A window opened: sent on every opening, with the window's id.</summary>
    public string WindowShow = "C_Window_Open";
    /// <summary>A window opened for the first time.</summary>
    public string WindowShowDedup = "C_Window_DedupOpen";
    /// <summary>A window closed, with its id and whether it was destroyed.</summary>
    public string WindowClose = "C_Window_Close";
    /// <summary>A window closed for the first time.</summary>
    public string WindowCloseDedup = "C_Window_DedupClose";
    /// <summary>A bound button was clicked, with its label.</summary>
    public string Button_Click = "C_Button_Click";
    /// <summary>A bound button was clicked for the first time.</summary>
    public string Button_DedupClick = "C_Button_DedupClick";
    /// <summary>A rewarded video was asked for.</summary>
    public string sVideoAD = "VideoAD";
    /// <summary>The marquee stopped on a cell, with the cell.</summary>
    public string Marquee_GridTimes = "Marquee_GridTimes";
    /// <summary>A full-screen ad started.</summary>
    public string AD_Fullscreen_Start = "AD_Fullscreen_Start";
    /// <summary>A full-screen ad played to its end.</summary>
    public string AD_Fullscreen_Success = "AD_Fullscreen_Success";
    /// <summary>A rewarded video started.</summary>
    public string AD_Reward_Start = "AD_Reward_Start";
    /// <summary>A rewarded video paid its reward.</summary>
    public string AD_Reward_Success = "AD_Reward_Success";
    /// <summary>A lucky-wheel spin was made.</summary>
    public string Module_Dial_Trun_Num = "Module_Dial_Trun_Num";
    /// <summary>A lucky-wheel spin was paid for with a video.</summary>
    public string Module_Dial_Trun_ad_Num = "Module_Dial_Trun_ad_Num";
    /// <summary>The offline reward was collected.</summary>
    public string Module_Offline_Num = "Module_Offline_Num";
    /// <summary>The offline reward was collected with a video.</summary>
    public string Module_Offline_ad_Num = "Module_Offline_ad_Num";
    /// <summary>The video-ad ids, grouped.</summary>
    public VideoAdType VideoAD = new();

    /// <summary>A group of video-ad ids; it holds none.</summary>
    public class VideoAdType
    {
    }
}
