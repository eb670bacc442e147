namespace Vorn.Events;

/// <summary>The global event ids, reached as <c>vorn.events.EventType</c>.</summary>
public class EnumEventType
{
    /// <summary>The screen's size or adaptation changed; queued by the screen adapter.</summary>
    public string Resolution_Change = "Resolution_Change";
    /// <summary>Local midnight passed; queued by the time module.</summary>
    public string Global_Event_NewDay = NewDayId;
    /// <summary>A gold or diamond add began to animate: kind, balance after, seconds, amount.</summary>
    public string Money_AddAnimStart = "ItemAddAnimStart";
    /// <summary>A gold or diamond add finished animating.</summary>
    public string Money_AddAnimEnd = "ItemAddAnimEnd";
    /// <summary>Gold was spent.</summary>
    public string Money_Reduce_Gold = "Money_Reduce_Gold";
    /// <summary>Diamonds were spent.</summary>
    public string Money_Reduce_Diamond = "Money_Reduce_Diamond";
    /// <summary>Gold was added.</summary>
    public string Money_Add_Gold = "Money_Add_Gold";
    /// <summary>Diamonds were added.</summary>
    public string Money_Add_Diamond = "Money_Add_Diamond";
    /// <summary>The game is quitting; raised at once, before the last frame.</summary>
    public string Game_Exit = "Game_Exit";
    /// <summary>Start-up has finished; queued by the manager's last start-up step.</summary>
    public string SDK_Init_Complete = SdkInitCompleteId;
    /// <summary>Free for a game to raise when play begins; the framework raises it nowhere.</summary>
    public string Enter_Game_Success = "Enter_Game_Success";
    /// <summary>The host reports that an ad began or stopped playing.</summary>
    public string Ads_Play_State_Change = AdsPlayStateChangeId;
    /// <summary>A full-screen ad or rewarded video ended, whatever its outcome.</summary>
    public string Ads_Play_Complete = "Ads_Play_Complete";
    /// <summary>The ads switch changed.</summary>
    public string CloseAd_Status_Change = "CloseAd_Status_Change";
    /// <summary>The debug panel's first test button was pressed.</summary>
    public string Debug_Button_One = "Debug_Button_One";
    /// <summary>The debug panel's second test button was pressed.</summary>
    public string Debug_Button_Two = "Debug_Button_two";
    /// <summary>The debug panel's third test button was pressed.</summary>
    public string Debug_Button_Three = "Debug_Button_three";
    /// <summary>The debug panel's fourth test button was pressed.</summary>
    public string Debug_Button_Four = "Debug_Button_Four";
    /// <summary>The debug panel's fifth test button was pressed.</summary>
    public string Debug_Button_Five = "Debug_Button_Five";
    /// <summary>The debug panel's sixth test button was pressed.</summary>
    public string Debug_Button_Six = "Debug_Button_Six";
    /// <summary>The debug panel's seventh test button was pressed.</summary>
    public string Debug_Button_seven = "Debug_Button_seven";

    // The ids the framework itself follows, for code that runs while the event module may be gone.
    internal const string NewDayId = "Global_Event_NewDay";
    internal const string SdkInitCompleteId = "sdkInitComplete";
    internal const string AdsPlayStateChangeId = "Ads_Play_State_Change";
}
