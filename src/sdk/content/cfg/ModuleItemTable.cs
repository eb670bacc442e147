namespace cfg;

/// <summary>Item definition row.</summary>
[Serializable]
public sealed class ModuleItemTable : RowBase
{
    /// <summary>The type id: the hash of "ModuleItemTable".</summary>
    public const int __ID__ = -835948721;

    /// <summary>Sets <see cref="stackLimit"/>.</summary>
    public double StackLimit
    {
        set => stackLimit = value;
    }

    /// <summary>A row with every column at its default.</summary>
    public ModuleItemTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public ModuleItemTable(string? id, string? type, string? nameLangId, string? desLangId, long insLimit, double stackLimit, string? imgId, string? prefabId, string? tableName, string? tableId, int quality)
    {
        this.id = id;
        this.type = type;
        this.nameLangId = nameLangId;
        this.desLangId = desLangId;
        this.insLimit = insLimit;
        this.stackLimit = stackLimit;
        this.imgId = imgId;
        this.prefabId = prefabId;
        this.tableName = tableName;
        this.tableId = tableId;
        this.quality = quality;
    }

    /// <summary>Column: item id.</summary>
    public string? id { get; set; }

    /// <summary>Column: item type ("gold" and "diamond" are money).</summary>
    public string? type { get; set; }

    /// <summary>Column: language key of the item's name.</summary>
    public string? nameLangId { get; set; }

    /// <summary>Column: language key of its description.</summary>
    public string? desLangId { get; set; }

    /// <summary>Column: most instances of the item.</summary>
    public long insLimit { get; set; }

    /// <summary>Column: most items in one instance.</summary>
    public double stackLimit { get; set; }

    /// <summary>Column: image id of the icon.</summary>
    public string? imgId { get; set; }

    /// <summary>Column: template id of the item's model.</summary>
    public string? prefabId { get; set; }

    /// <summary>Column: name of a linked table; read by nothing.</summary>
    public string? tableName { get; set; }

    /// <summary>Column: row id in that table; read by nothing.</summary>
    public string? tableId { get; set; }

    /// <summary>Column: quality tier of the display.</summary>
    public int quality { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static ModuleItemTable DeserializeModuleItemTable(string json) => RowJson.Read<ModuleItemTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("type", type), ("nameLangId", nameLangId), ("desLangId", desLangId), ("insLimit", insLimit), ("stackLimit", stackLimit), ("imgId", imgId), ("prefabId", prefabId), ("tableName", tableName), ("tableId", tableId), ("quality", quality));
}
