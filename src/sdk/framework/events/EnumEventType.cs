namespace Vorn.Events;

/// <summary>The global event ids, reached as <c>vorn.events.EventType</c>.</summary>
public class EnumEventType
{
    public string Resolution_Change = "Resolution_Change";
    public string Global_Event_NewDay = NewDayId;
    public string Money_AddAnimStart = "ItemAddAnimStart";
    public string Money_AddAnimEnd = "ItemAddAnimEnd";
    public string Money_Reduce_Gold = "Money_Reduce_Gold";
    public string Money_Reduce_Diamond = "Money_Reduce_Diamond";
    public string Money_Add_Gold = "Money_Add_Gold";
    public string Money_Add_Diamond = "Money_Add_Diamond";
    public string Game_Exit = "Game_Exit";
    public string SDK_Init_Complete = SdkInitCompleteId;
    public string Enter_Game_Success = "Enter_Game_Success";
    public string Ads_Play_State_Change = AdsPlayStateChangeId;
    public string Ads_Play_Complete = "Ads_Play_Complete";
    public string CloseAd_Status_Change = "CloseAd_Status_Change";
    public string Debug_Button_One = "Debug_Button_One";
    public string Debug_Button_Two = "Debug_Button_two";
    public string Debug_Button_Three = "Debug_Button_three";
    public string Debug_Button_Four = "Debug_Button_Four";
    public string Debug_Button_Five = "Debug_Button_Five";
    public string Debug_Button_Six = "Debug_Button_Six";
    public string Debug_Button_seven = "Debug_Button_seven";

    // The ids the framework itself follows, for code that runs while the event module may be gone.
    internal const string NewDayId = "Global_Event_NewDay";
    internal const string SdkInitCompleteId = "sdkInitComplete";
    internal const string AdsPlayStateChangeId = "Ads_Play_State_Change";
}
