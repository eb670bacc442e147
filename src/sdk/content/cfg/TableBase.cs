using System.Text.Json;

namespace cfg;

/// <summary>
/// The rows of one table file, as a list in file order and as a map by id. A duplicate or missing id stops
/// the table from being built. Rows are not changed after loading, except their run-time fields.
/// </summary>
public abstract class TableBase<TKey, TRow>
    where TKey : notnull
    where TRow : RowBase
{
    private readonly Dictionary<TKey, TRow> _dataMap;
    private readonly List<TRow> _dataList;

    /// <summary>Builds the table from the JSON text of its file; an empty text is an empty table.</summary>
    protected TableBase(string json, Func<TRow, TKey?> key)
    {
        _dataList = RowJson.ReadList<TRow>(json);
        _dataMap = new Dictionary<TKey, TRow>(_dataList.Count);
        for (var i = 0; i < _dataList.Count; i++)
        {
            var id = key(_dataList[i]) ?? throw new JsonException($"Row {i} has no id.");
            if (!_dataMap.TryAdd(id, _dataList[i]))
            {
                throw new JsonException($"Row {i} repeats the id '{id}'.");
            }
        }
    }

    /// <summary>Every row under its id, enumerating in file order.</summary>
    public Dictionary<TKey, TRow> DataMap => _dataMap;

    /// <summary>Every row in file order.</summary>
    public List<TRow> DataList => _dataList;

    /// <summary>The row with that id, or null.</summary>
    public TRow? GetOrDefault(TKey key) => _dataMap.GetValueOrDefault(key);

    /// <summary>The row with that id; an absent id throws the map's missing-key error.</summary>
    public TRow Get(TKey key) => _dataMap[key];

    /// <summary>The row with that id; an absent id throws the map's missing-key error.</summary>
    public TRow this[TKey key] => _dataMap[key];

    /// <summary>Called once with the table set's name map after every table is built; passes it to each row.</summary>
    public void Resolve(Dictionary<string, object> _tables)
    {
        foreach (var row in _dataList)
        {
            row.Resolve(_tables);
        }
    }

    /// <summary>Hands the translator (key and text to text) to each row, in list order.</summary>
    public void TranslateText(Func<string, string, string> translator)
    {
        foreach (var row in _dataList)
        {
            row.TranslateText(translator);
        }
    }
}
