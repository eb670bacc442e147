using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Loads every configuration table from the text resources under "config/table/" on the frame after it is created,
/// and answers lookups by table name. A missing or broken table is fatal: the game can't run without it.
/// </summary>
public sealed class ConfigCommon : ModuleAbstract, IConfigCommon
{
    private const string TableFolder = "config/table";

    private cfg.Tables? _dData;

    /// <summary>Starts loading the tables and resets the SDK settings' run-time fields.</summary>
    public ConfigCommon()
    {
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

    private void LoadTxtConfigs(string path)
    {
        var engine = Engine.Engine.Current;
        // Like every asynchronous load, the tables arrive on a later frame, never inside this call.
        engine.Post(() =>
        {
            var folder = Path.Combine(engine.Resources.Root, path);
            var found = Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.json").Any();
            try
            {
                _dData = new cfg.Tables(file => found ? LoadText(engine, path + "/" + file) : string.Empty);
                bInitEnd = true;
            }
            catch (cfg.TableLoadException exception)
            {
                FatalError.Raise(exception.Message);
            }
        });
    }

    private static string LoadText(Engine.Engine engine, string path) =>
        engine.Resources.Load<TextAsset>(path)?.Text ?? throw new FileNotFoundException("the file is missing or can't be read.");
}
