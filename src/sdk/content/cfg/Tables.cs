namespace cfg;

/// <summary>
/// The configuration tables, built in load order from the text of each table file. A file that can't be read,
/// a text that is not an array of row objects, or a repeated id stops the set with <see cref="TableLoadException"/>.
/// </summary>
public sealed class Tables
{
    /// <summary>Every table under its registry name ("TbImg", "TbAudio", ...), in load order.</summary>
    public Dictionary<string, object> dTables = [];

    /// <summary>Builds every table; <paramref name="loader"/> gives the JSON text of a file name.</summary>
    public Tables(Func<string, string> loader)
    {
        var tables = new Dictionary<string, object>(StringComparer.Ordinal);
        TbImg = Build(tables, loader, "tbimg", nameof(TbImg), static json => new TbImg(json));
        TbAudio = Build(tables, loader, "tbaudio", nameof(TbAudio), static json => new TbAudio(json));
        TbLanguage = Build(tables, loader, "tblanguage", nameof(TbLanguage), static json => new TbLanguage(json));
        TbPrefab = Build(tables, loader, "tbprefab", nameof(TbPrefab), static json => new TbPrefab(json));
        TbWindow = Build(tables, loader, "tbwindow", nameof(TbWindow), static json => new TbWindow(json));
        TbMoudleDialTrun = Build(tables, loader, "tbmoudledialtrun", nameof(TbMoudleDialTrun), static json => new TbMoudleDialTrun(json));
        TbLevel = Build(tables, loader, "tblevel", nameof(TbLevel), static json => new TbLevel(json));
        TbShop = Build(tables, loader, "tbshop", nameof(TbShop), static json => new TbShop(json));
        TbModuleIns = Build(tables, loader, "tbmoduleins", nameof(TbModuleIns), static json => new TbModuleIns(json));
        TbModuleItem = Build(tables, loader, "tbmoduleitem", nameof(TbModuleItem), static json => new TbModuleItem(json));

        TbImg.Resolve(tables);
        TbAudio.Resolve(tables);
        TbLanguage.Resolve(tables);
        TbPrefab.Resolve(tables);
        TbWindow.Resolve(tables);
        TbMoudleDialTrun.Resolve(tables);
        TbLevel.Resolve(tables);
        TbShop.Resolve(tables);
        TbModuleIns.Resolve(tables);
        TbModuleItem.Resolve(tables);
        PostResolve(tables);
    }

    /// <summary>The image table.</summary>
    public TbImg TbImg { get; }

    /// <summary>The audio table.</summary>
    public TbAudio TbAudio { get; }

    /// <summary>The language table.</summary>
    public TbLanguage TbLanguage { get; }

    /// <summary>The object-template table.</summary>
    public TbPrefab TbPrefab { get; }

    /// <summary>The window table.</summary>
    public TbWindow TbWindow { get; }

    /// <summary>The lucky-wheel prize table.</summary>
    public TbMoudleDialTrun TbMoudleDialTrun { get; }

    /// <summary>The level table.</summary>
    public TbLevel TbLevel { get; }

    /// <summary>The shop table.</summary>
    public TbShop TbShop { get; }

    /// <summary>The initial inventory table.</summary>
    public TbModuleIns TbModuleIns { get; }

    /// <summary>The item definition table.</summary>
    public TbModuleItem TbModuleItem { get; }

    /// <summary>
    /// The table under a registry name, or null when absent or not a T. A name that does not begin with "Tb" is read
    /// as "Tb" and the name with its first character upper-cased: "language" and "Language" give "TbLanguage".
    /// </summary>
    public T? GetTable<T>(string tableName)
        where T : class
    {
        if (string.IsNullOrEmpty(tableName))
        {
            return null;
        }
        if (!tableName.StartsWith("Tb", StringComparison.Ordinal))
        {
            tableName = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tb{0}", char.ToUpperInvariant(tableName[0]) + tableName[1..]);
        }
        return dTables.GetValueOrDefault(tableName) as T;
    }

    /// <summary>Keeps the name map once every table is resolved.</summary>
    public void PostResolve(Dictionary<string, object> tables) => dTables = tables;

    /// <summary>Hands a translator (key and text to text) to every table, in load order.</summary>
    public void TranslateText(Func<string, string, string> translator)
    {
        TbImg.TranslateText(translator);
        TbAudio.TranslateText(translator);
        TbLanguage.TranslateText(translator);
        TbPrefab.TranslateText(translator);
        TbWindow.TranslateText(translator);
        TbMoudleDialTrun.TranslateText(translator);
        TbLevel.TranslateText(translator);
        TbShop.TranslateText(translator);
        TbModuleIns.TranslateText(translator);
        TbModuleItem.TranslateText(translator);
    }

    private static T Build<T>(Dictionary<string, object> tables, Func<string, string> loader, string file, string name, Func<string, T> make)
        where T : class
    {
        T table;
        try
        {
            table = make(loader(file));
        }
        catch (Exception exception) when (exception is not TableLoadException)
        {
            throw new TableLoadException(file, exception.Message, exception);
        }
        tables.Add(name, table);
        return table;
    }
}
