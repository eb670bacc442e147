namespace Vorn;

/// <summary>Counts ad starts and successes in the advertising module's record and reports each new count.</summary>
public sealed class MessageAdsCommonHelper : MessageHelper
{
    /// <summary>The analytics module.</summary>
    public IMobClickCpp mobClick;

    /// <summary>The advertising module.</summary>
    public AdsCommon adsCommon;

    /// <summary>Takes the analytics and the advertising modules.</summary>
    public MessageAdsCommonHelper()
    {
        mobClick = vorn.mobClick;
        adsCommon = ModuleEntry.GetModuleInternal<AdsCommon>();
    }

    /// <inheritdoc />
    public override void AddMessage()
    {
        var ids = mobClick.EventType;
        message!.On(ids.AD_Fullscreen_Start, onFullscreen_Start);
        message.On(ids.AD_Fullscreen_Success, onFullscreen_Success);
        message.On(ids.AD_Reward_Start, onReward_Start);
        message.On(ids.AD_Reward_Success, onReward_Success);
    }

    /// <inheritdoc />
    public override void RemoveMessage()
    {
        var ids = mobClick.EventType;
        message!.Off(ids.AD_Fullscreen_Start, onFullscreen_Start);
        message.Off(ids.AD_Fullscreen_Success, onFullscreen_Success);
        message.Off(ids.AD_Reward_Start, onReward_Start);
        message.Off(ids.AD_Reward_Success, onReward_Success);
    }

    /// <summary>An interstitial started.</summary>
    public void onFullscreen_Start(TEventArgs e) => Count(mobClick.EventType.AD_Fullscreen_Start, false, false);

    /// <summary>An interstitial completed with success.</summary>
    public void onFullscreen_Success(TEventArgs e) => Count(mobClick.EventType.AD_Fullscreen_Success, true, false);

    /// <summary>A rewarded video started.</summary>
    public void onReward_Start(TEventArgs e) => Count(mobClick.EventType.AD_Reward_Start, false, true);

    /// <summary>A rewarded video completed with success.</summary>
    public void onReward_Success(TEventArgs e) => Count(mobClick.EventType.AD_Reward_Success, true, true);

    private void Count(string id, bool bSuc, bool bReward)
    {
        adsCommon.AddAdsCount(bSuc, bReward);
        mobClick.Event(id, adsCommon.GetAdsCount(bSuc, bReward), false, false);
    }
}
