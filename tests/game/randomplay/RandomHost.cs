using System.Text.Json.Nodes;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.RandomPlay;

/// <summary>
/// A phone's host as the random player meets it: ads are ready or not by chance, an ad it shows covers the game
/// (the pause message) until the player's next "host answer" event ends it, watched or not, and the result may come
/// at once or only at a later answer. Answers reach the game at the start of a frame, as a host's messages do.
/// </summary>
internal sealed class RandomHost(Random random) : IHostActivity
{
    private GoldLedger? _ledger;

    private readonly Queue<Ad> _ads = new();
    private readonly Queue<Action> _late = new();
    private int _videos;

    /// <summary>True while an ad or a result is still to be answered.</summary>
    public bool Waiting => _ads.Count > 0 || _late.Count > 0;

    /// <summary>Videos and interstitials the game asked for, for the report.</summary>
    public int Shown { get; private set; }

    /// <summary>Tells the ledger how each video ended.</summary>
    public void Attach(GoldLedger ledger) => _ledger = ledger;

    public string CallFunction_String(string content)
    {
        var func = (string)JsonNode.Parse(content)!["func"]!;
        return func switch
        {
            "GetAppName" => """["VornCannon"]""",
            "GetLanguage" => """["US"]""",
            "IsVideoReady" => random.Next(5) > 0 ? "[true]" : "[false]",
            "IsFullscreenReady" => random.Next(2) > 0 ? "[true]" : "[false]",
            "ShowVideoAd" => Show(video: true),
            "ShowFullscreenAds" => Show(video: false),
            _ => "[]",
        };
    }

    /// <summary>One answer: ends the oldest ad on show, or delivers a result held back from an earlier one.</summary>
    public string Answer()
    {
        if (_late.Count > 0 && (_ads.Count == 0 || random.Next(2) == 0))
        {
            Post(_late.Dequeue());
            return "late result";
        }
        if (!_ads.TryDequeue(out var ad))
        {
            return "nothing to answer";
        }
        var watched = random.Next(3) > 0;
        Action result = ad.Video
            ? () =>
            {
                _ledger?.VideoAnswered(ad.Number, watched);
                vorn.instance?.PlatformCallBack($"""["AdsCommon","onVideoCompleted",["{Flag(watched)}"]]""");
            }
        : () => vorn.instance?.PlatformCallBack($"""["AdsCommon","onFullscreenAdsCompleted",["{Flag(watched)}"]]""");
        Post(() => vorn.instance?.PlatformEventMessage("""["Ads_Play_State_Change",false]"""));
        var late = random.Next(4) == 0;
        if (late)
        {
            _late.Enqueue(result);
        }
        else
        {
            Post(result);
        }
        return $"{(ad.Video ? "video" : "interstitial")} {(watched ? "watched" : "closed")}{(late ? ", result held back" : string.Empty)}";
    }

    /// <summary>Answers everything still open, results held back included.</summary>
    public void AnswerAll()
    {
        while (_ads.Count > 0)
        {
            Answer();
        }
        while (_late.Count > 0)
        {
            Post(_late.Dequeue());
        }
    }

    public bool IsExitPostFuc(string helper, string sFuncName) => true;

    public void ExitApp()
    {
    }

    public void ExitGame()
    {
    }

    private string Show(bool video)
    {
        Shown++;
        _ads.Enqueue(new Ad(video, video ? _videos++ : -1));
        Post(() => vorn.instance?.PlatformEventMessage("""["Ads_Play_State_Change",true]"""));
        return "[]";
    }

    private static void Post(Action action) => Engine.Current.Post(action);

    private static string Flag(bool value) => value ? "true" : "false";

    // Number: the how-manieth video the game asked for.
    private readonly record struct Ad(bool Video, int Number);
}
