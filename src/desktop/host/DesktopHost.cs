using System.Globalization;
using System.Text.Json;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Desktop.Host;

/// <summary>
/// The desktop's host application, behind the bridge: it answers the framework's JSON calls as the phone's host would,
/// with no ad network and no analytics service. Rewarded videos are a countdown card; analytics become log lines;
/// nothing leaves the machine.
/// </summary>
internal sealed class DesktopHost : IHostActivity
{
    /// <summary>The application name; editor mode reaches the same name, so both share one save.</summary>
    public const string AppName = "VornCannon";

    private static readonly HashSet<string> s_accepted =
    [
        "PlayVibrator", "PlayVibratorLoop", "StopVibrator", "InitADKeyInfo", "ShowMediationDebugger", "ShowBanner", "HideBanner",
        "HideAllBanner", "SetBannerPosition", "ShowPangleBanner", "HidePangleBanner", "SetPangleBannerPosition",
        "ShowPangleInterstitial", "HidePangleInterstitial", "SetHidePangleInterstitialSuccessRate",
    ];

    private readonly Engine _engine;
    private readonly bool _debug;
    private readonly string _language;
    private readonly Dictionary<string, Func<JsonElement, string>> _functions;
    private RewardedVideoCard? _card;
    private int _refusedVideos;

    public DesktopHost(Engine engine, bool debug, string? language)
    {
        _engine = engine;
        _debug = debug;
        _language = language is null ? HostLanguage.FromLocale(HostLanguage.SystemLocale()) : HostLanguage.FromOption(language);
        _functions = Functions();
    }

    /// <summary>The card of the rewarded video on screen, or null.</summary>
    public RewardedVideoCard? Card => _card is { IsAlive: true } ? _card : null;

    /// <summary>Makes this the host of the bridge. In editor mode nothing reaches a host and the name comes from the data path.</summary>
    public static DesktopHost Attach(Engine engine, HostOptions options)
    {
        if (options.Editor)
        {
            // The editor's data path is "<project>/Assets"; the project folder gives the application name.
            engine.App.DataPath = Path.Combine(engine.App.DataPath, AppName, "Assets");
        }
        var host = new DesktopHost(engine, options.Debug, options.Language);
        HostActivity.instance = host;
        return host;
    }

    /// <inheritdoc />
    public string CallFunction_String(string content)
    {
        string func;
        JsonElement args;
        try
        {
            using var document = JsonDocument.Parse(content);
            func = document.RootElement.GetProperty("func").GetString() ?? string.Empty;
            args = document.RootElement.GetProperty("arg").Clone();
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("host: a call that is not a host record was refused");
            return "[]";
        }
        return Answer(func, args);
    }

    /// <inheritdoc />
    public bool IsExitPostFuc(string helper, string sFuncName) => _functions.ContainsKey(sFuncName);

    /// <inheritdoc />
    public void ExitApp() => _engine.Quit();

    /// <inheritdoc />
    public void ExitGame() => _engine.Quit();

    private string Answer(string func, JsonElement args) => _functions.TryGetValue(func, out var answer) ? answer(args) : Unknown(func);

    private Dictionary<string, Func<JsonElement, string>> Functions()
    {
        var functions = new Dictionary<string, Func<JsonElement, string>>(StringComparer.Ordinal)
        {
            ["getVersionName"] = _ => Reply(_engine.App.Version),
            ["GetVersionCode"] = _ => Reply(VersionCode(_engine.App.Version)),
            ["IsDebugMode"] = _ => Reply(_debug),
            ["GetPlatformName"] = _ => Reply("Desktop"),
            ["GetAppName"] = _ => Reply(AppName),
            ["IsOrganicUser"] = _ => Reply(true),
            ["GetLanguage"] = _ => Reply(_language),
            ["UploadToGA"] = Analytics,
            ["TenjinEvent"] = Analytics,
            ["FirebaseEvent"] = Analytics,
            ["IsFullscreenReady"] = _ => Reply(false),
            ["IsPangleInterstitialReady"] = _ => Reply(false),
            ["ShowFullscreenAds"] = _ => RefuseInterstitial(),
            ["IsVideoReady"] = _ => Reply(true),
            ["ShowVideoAd"] = _ => ShowVideo(),
        };
        foreach (var accepted in s_accepted)
        {
            functions[accepted] = static _ => "[]";
        }
        return functions;
    }

    private static string Analytics(JsonElement args)
    {
        var id = Text(args, 0);
        var label = Text(args, 1);
        Log.Info($"analytics {id} {label}");
        return "[]";
    }

    // One video at a time, as an ad network shows them. A request while one plays is not shown: it is answered as not
    // watched, after the playing video's own answer, because the framework pairs answers with requests in the order
    // it asked.
    private string ShowVideo()
    {
        if (Card is not null)
        {
            _refusedVideos++;
            Log.Info("host: a rewarded video is already playing; the new request ends as not watched");
            return "[]";
        }
        _card = RewardedVideoCard.Open(_engine, FromCard);
        return "[]";
    }

    private void FromCard(string kind, string json)
    {
        Deliver(kind, json);
        if (kind != RewardedVideoCard.Callback)
        {
            return;
        }
        _card = null;
        for (; _refusedVideos > 0; _refusedVideos--)
        {
            Deliver(RewardedVideoCard.Callback, RewardedVideoCard.NotWatched);
        }
    }

    // No interstitial is ever ready; one shown anyway ends at once as not watched, so every request completes.
    private string RefuseInterstitial()
    {
        _engine.Post(() => vorn.instance?.PlatformCallBack("""["AdsCommon","onFullscreenAdsCompleted",["false"]]"""));
        return "[]";
    }

    // Host messages reach the game at the start of a frame, as the engine takes them from the host.
    private void Deliver(string kind, string json) => _engine.Post(() =>
    {
        if (vorn.instance is not { } manager)
        {
            return;
        }
        if (kind == RewardedVideoCard.EventMessage)
        {
            manager.PlatformEventMessage(json);
        }
        else
        {
            manager.PlatformCallBack(json);
        }
    });

    private static string Unknown(string func)
    {
        Log.Warning($"host: no function {func}");
        return "[]";
    }

    private static string Text(JsonElement args, int index) =>
        args.ValueKind == JsonValueKind.Array && args.GetArrayLength() > index
            ? args[index].ValueKind == JsonValueKind.String ? args[index].GetString() ?? "-" : args[index].GetRawText()
            : "-";

    private static string Reply<T>(T value) => JsonSerializer.Serialize(new object?[] { value });

    /// <summary>"1.2.3" gives 10203: the build's version as one whole number.</summary>
    internal static string VersionCode(string version)
    {
        var parts = version.Split('.', '-', '+');
        var code = 0;
        for (var i = 0; i < 3; i++)
        {
            var part = i < parts.Length && int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? Math.Min(n, 99) : 0;
            code = (code * 100) + part;
        }
        return code.ToString(CultureInfo.InvariantCulture);
    }
}
