namespace cfg;

/// <summary>Prize row of the lucky-wheel table.</summary>
[Serializable]
public sealed class ModuleDialTrunTable : RowBase
{
    /// <summary>The type id: the hash of "ModuleDialTrunTable".</summary>
    public const int __ID__ = -1990537285;

    /// <summary>A row with every column at its default.</summary>
    public ModuleDialTrunTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public ModuleDialTrunTable(int id, int type, int groupId, int groupAngle, string? itemId, int itemNum, int rate, int gainCount, List<int>? absolute)
    {
        this.id = id;
        this.type = type;
        this.groupId = groupId;
        this.groupAngle = groupAngle;
        this.itemId = itemId;
        this.itemNum = itemNum;
        this.rate = rate;
        this.gainCount = gainCount;
        this.absolute = absolute;
    }

    /// <summary>Column: prize row id.</summary>
    public int id { get; set; }

    /// <summary>Column: the wheel the row belongs to.</summary>
    public int type { get; set; }

    /// <summary>Column: slot of the wheel.</summary>
    public int groupId { get; set; }

    /// <summary>Column: angle of the slot on the wheel.</summary>
    public int groupAngle { get; set; }

    /// <summary>Column: item won.</summary>
    public string? itemId { get; set; }

    /// <summary>Column: number of items won.</summary>
    public int itemNum { get; set; }

    /// <summary>Column: draw weight.</summary>
    public int rate { get; set; }

    /// <summary>Column: how many times the prize can be won; -1: without limit.</summary>
    public int gainCount { get; set; }

    /// <summary>Column: spin ordinals at which this prize is forced.</summary>
    public List<int>? absolute { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static ModuleDialTrunTable DeserializeModuleDialTrunTable(string json) => RowJson.Read<ModuleDialTrunTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("type", type), ("groupId", groupId), ("groupAngle", groupAngle), ("itemId", itemId), ("itemNum", itemNum), ("rate", rate), ("gainCount", gainCount), ("absolute", absolute));
}
