using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Loads every configuration table from the text resources under "config/table/" through the loader, and answers
/// lookups by table name. A missing or broken table is fatal: the game can't run without it.
/// </summary>
public sealed class ConfigCommon : ModuleAbstract, IConfigCommon
{
    private const string TableFolder = "config/table";

    private readonly LoadCommon _loadCommon;
    private cfg.Tables? _dData;

    /// <summary>Starts loading the tables and resets the SDK settings' run-time fields.</summary>
    public ConfigCommon()
    {
        _loadCommon = (LoadCommon)vorn.load;
        LoadTxtConfigs(TableFolder);
        SDKConfig.instance.Init();
    }

    /// <inheritdoc />
    public cfg.Tables? dData
    {
        get
        {
            if (!bInitEnd)
            {
                vorn.log.Error("ConfigCommon Not Init");
            }
            return _dData;
        }
    }

    /// <inheritdoc />
    public T? GetTable<T>(string? sTableName)
        where T : class
    {
        if (string.IsNullOrEmpty(sTableName))
        {
            vorn.log.Error("获取表名为空 sTableName: null");
            return null;
        }
        var table = dData?.GetTable<T>(sTableName);
        if (table is null)
        {
            vorn.log.Warning("不存在配置表，请检查 " + sTableName);
        }
        return table;
    }

    /// <inheritdoc />
    public bool IsExistTable(string? sTable) => GetTable<object>(sTable) is not null;

    /// <inheritdoc />
    public override void Shutdown()
    {
        _dData = null;
        SDKConfig.Clear();
        base.Shutdown();
    }

    private void LoadTxtConfigs(string path) =>
        _loadCommon.LoadAssetAllAsync<TextAsset>(path, new LoadCallbacks(OnTablesFound), true);

    // Of the folder load only the count is used: with no table files at all every table is empty.
    private void OnTablesFound(string assetName, object asset, float duration, object? userData)
    {
        var found = asset is Array { Length: > 0 };
        try
        {
            _dData = new cfg.Tables(file => found ? LoadText(TableFolder + "/" + file) : string.Empty);
            bInitEnd = true;
        }
        catch (cfg.TableLoadException exception)
        {
            FatalError.Raise(exception.Message);
        }
        finally
        {
            _loadCommon.UnloadAsset(asset);
        }
    }

    private string LoadText(string path) =>
        _loadCommon.LoadAsset<TextAsset>(path)?.Text ?? throw new FileNotFoundException("the file is missing or can't be read.");
}
