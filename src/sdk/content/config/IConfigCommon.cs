namespace Vorn;

/// <summary>The configuration tables, loaded once at start-up and looked up by table name.</summary>
public interface IConfigCommon
{
    /// <summary>The table set once loaded; before that an error line and null.</summary>
    cfg.Tables? dData { get; }

    /// <summary>The table registered under that name ("language", "Language" or "TbLanguage"), as T; null when absent.</summary>
    T? GetTable<T>(string? sTableName)
        where T : class;

    /// <summary>Whether a table of that name exists.</summary>
    bool IsExistTable(string? sTable);
}
