using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vorn;

/// <summary>
/// The localisation module: texts of the language table in the current language, which is chosen once from the
/// host's answer to "GetLanguage" and can be switched at run time.
/// </summary>
public sealed partial class LanguageCommon : ModuleAbstract, ILanguageCommon
{
    private Dictionary<string, cfg.LanguageTable>? _dData;
    private string? _sCurLanguage;
    private readonly string _sDefaultLanguage;
    private readonly EnumLanguageKeyType _eventType;

    /// <summary>The language codes, in the order the host's answer is searched.</summary>
    public readonly List<string> Languages_android;

    /// <summary>Takes the language table's rows when the table exists.</summary>
    public LanguageCommon()
    {
        _sDefaultLanguage = "US";
        Languages_android = ["CN", "TW", "US", "KR", "JP", "IT", "FR", "DE", "ES", "TR", "BR", "VN"];
        var config = vorn.config;
        if (config.IsExistTable("language"))
        {
            _dData = config.GetTable<cfg.TbLanguage>("language")?.DataMap;
        }
        _eventType = new EnumLanguageKeyType();
        bInitEnd = true;
    }

    /// <summary>Subscribers to language changes; adding and removing are atomic, so any thread may subscribe.</summary>
    public static event LanguageHandler? OnLocalizeChange;

    /// <inheritdoc />
    public EnumLanguageKeyType EventType => _eventType;

    /// <inheritdoc />
    public void Event() => OnLocalizeChange?.Invoke();

    /// <inheritdoc />
    public string GetCustomLanguage()
    {
        if (string.IsNullOrEmpty(_sCurLanguage))
        {
            var answer = vorn.package.Post<string>("PackageCommon", "GetLanguage");
            if (!string.IsNullOrEmpty(answer))
            {
                _sCurLanguage = Languages_android.FirstOrDefault(code => answer.Contains(code, StringComparison.Ordinal));
            }
        }
        if (!string.IsNullOrEmpty(_sCurLanguage))
        {
            return _sCurLanguage;
        }
        var settings = SDKConfig.instance;
        _sCurLanguage = vorn.Manager is { bEditor: true } && !settings.bNoShowSimulation ? "CN" : _sDefaultLanguage;
        if (!string.IsNullOrEmpty(settings.language))
        {
            _sCurLanguage = "CN";
        }
        return _sCurLanguage;
    }

    /// <inheritdoc />
    public void SetCustomLanguage(string? sCustomLanguage)
    {
        _sCurLanguage = sCustomLanguage;
        Event();
    }

    /// <inheritdoc />
    public string? Get(string? sLanguageKey)
    {
        if (!vorn.bInitComplete || string.IsNullOrEmpty(sLanguageKey) || _dData is null)
        {
            return sLanguageKey;
        }
        var text = string.Empty;
        if (_dData.TryGetValue(sLanguageKey, out var row))
        {
            vorn.log.Dev("sLanguageKey0 -----" + sLanguageKey);
            var code = GetCustomLanguage();
            text = Column(row, code);
            if (string.IsNullOrEmpty(text))
            {
                text = Column(row, _sDefaultLanguage);
            }
            vorn.log.Dev("sLanguageKey1 -----" + text);
        }
        if (!string.IsNullOrEmpty(text))
        {
            return text.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        vorn.log.Dev("VornLanguage Get sKey " + sLanguageKey + ", no find " + text);
        return sLanguageKey;
    }

    /// <summary>True when the key's text has a numbered placeholder such as {0} once "%s" are numbered.</summary>
    public bool IsNeedParam(string? sLanguageKey) => NumberedPlaceholder().IsMatch(TString.ConvertFormat(Get(sLanguageKey) ?? string.Empty));

    /// <inheritdoc />
    public override void Shutdown()
    {
        _dData?.Clear();
        _dData = null;
        OnLocalizeChange = null;
        base.Shutdown();
    }

    private static string? Column(cfg.LanguageTable row, string code) =>
        row.ContainsKey(code) && row.GetOrDefault(code) is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex NumberedPlaceholder();
}
