using System.Text.Json;

namespace Vorn;

/// <summary>
/// The host-service module: wraps each request in a host call record, sends it through <see cref="EngineAPI"/>
/// and reads the reply. Updated first and shut down last. In editor mode nothing reaches the host.
/// </summary>
public sealed partial class PackageCommon : ModuleAbstract, IPackageCommon
{
    private const string Package = "PackageCommon";
    private const string SecretFunction = "InitADKeyInfo";

    /// <summary>The SDK version.</summary>
    public string SDKVERSION = "1.0.0";

    /// <summary>Ready at once.</summary>
    public PackageCommon() => bInitEnd = true;

    /// <inheritdoc />
    public override int iPriority => 999;

    private static bool Editor => EngineAPI.IsEditorMode;

    /// <inheritdoc />
    public string GetSdkVer() => SDKVERSION;

    /// <inheritdoc />
    public string? GetVersionName() => Editor ? AppInfo.Version : Post<string>(Package, "getVersionName");

    /// <inheritdoc />
    public string? GetVersion()
    {
        var version = Post<string>(Package, "GetVersionCode");
        vorn.log.Dev("vorn.package GetVersion :" + version);
        return version;
    }

    /// <inheritdoc />
    public string GetCurrentName()
    {
        string? name;
        if (!Editor)
        {
            name = Post<string>(Package, "GetAppName");
        }
        else
        {
            name = TFunc.IsEditor ? AppName.FromDataPath(AppInfo.DataPath) : AppInfo.ProductName;
        }
        // Every storage key and analytics id carries the name, so a host without an answer falls back to the product.
        if (string.IsNullOrEmpty(name))
        {
            name = AppInfo.ProductName;
        }
        vorn.log.Dev("vorn.package GetCurrentName :" + name);
        return name;
    }

    /// <inheritdoc />
    public bool IsDebugMode() => Editor || Post<bool>(Package, "IsDebugMode");

    /// <inheritdoc />
    public string GetPlatformName() =>
        Editor || !CheckPost(Package, "GetPlatformName") ? "Google" : Post<string>(Package, "GetPlatformName") ?? string.Empty;

    /// <inheritdoc />
    public bool IsOrganicUser()
    {
        var settings = SDKConfig.instance;
        settings.bOrganicUser ??= Post<bool>(Package, "IsOrganicUser");
        return Editor || settings.bOrganicUser.Value;
    }

    /// <summary>Sets the cached organic-user answer.</summary>
    public void SetOrganicUserState(bool bOrganicUser) => SDKConfig.instance.bOrganicUser = bOrganicUser;

    /// <inheritdoc />
    public bool CheckPost(string sClassName, string sFunName)
    {
        if (Editor)
        {
            return true;
        }
        var answer = EngineAPI.IsExitPostFuc(sClassName, sFunName);
        vorn.log.Dev("vorn.package.CheckPost :{0}  sClassName:{1}  sFunName:{2}", answer, sClassName, sFunName);
        return answer;
    }

    /// <inheritdoc />
    public string? Post(string helper, string func, params object?[] args)
    {
        var request = TString._toJson(new PostStruct { helper = helper, func = func, arg = args ?? [] });
        // The ad settings carry the ad and analytics keys: their request text never reaches a log line.
        var shown = func == SecretFunction ? $"helper:{helper} func:{func}" : request;
        vorn.log.Dev("vorn.package Post :" + shown);
        var reply = Editor ? string.Empty : EngineAPI.CallFunction_String(request);
        if (string.IsNullOrEmpty(reply))
        {
            reply = "[]";
        }
        try
        {
            var first = HostReply.First(reply);
            if (first is null)
            {
                vorn.log.Dev("vorn.package Post result:" + reply);
            }
            return first;
        }
        catch (JsonException exception)
        {
            vorn.log.Error(exception.Message + "-- result:" + reply + " -- post::" + shown + "\r\n" + exception.StackTrace);
            vorn.log.Dev("vorn.package Post result:" + reply);
            return null;
        }
    }

    /// <inheritdoc />
    public T? Post<T>(string helper, string func, params object?[] args)
    {
        var text = Post(helper, func, args);
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }
        try
        {
            return TString.ToType<T>(text);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or JsonException or InvalidCastException)
        {
            vorn.log.Error($"vorn.package Post {helper}.{func}: can't read \"{text}\" as {typeof(T).Name}: {exception.Message}");
            return default;
        }
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
    }

    private static Engine.AppInfo AppInfo => Engine.Engine.HasCurrent ? Engine.Engine.Current.App : DefaultApp;

    private static readonly Engine.AppInfo DefaultApp = new();
}
