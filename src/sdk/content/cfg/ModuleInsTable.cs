namespace cfg;

/// <summary>Initial inventory row.</summary>
[Serializable]
public sealed class ModuleInsTable : RowBase
{
    /// <summary>The type id: the hash of "ModuleInsTable".</summary>
    public const int __ID__ = 429466412;

    /// <summary>A row with every column at its default.</summary>
    public ModuleInsTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public ModuleInsTable(string? id, string? itemId, double count)
    {
        this.id = id;
        this.itemId = itemId;
        this.count = count;
    }

    /// <summary>Column: row id.</summary>
    public string? id { get; set; }

    /// <summary>Column: item given at the start.</summary>
    public string? itemId { get; set; }

    /// <summary>Column: its count.</summary>
    public double count { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static ModuleInsTable DeserializeModuleInsTable(string json) => RowJson.Read<ModuleInsTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("itemId", itemId), ("count", count));
}
