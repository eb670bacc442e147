namespace cfg;

/// <summary>Level row of the level table.</summary>
[Serializable]
public sealed class LevelTable : RowBase
{
    /// <summary>The type id: the hash of "LevelTable".</summary>
    public const int __ID__ = -2105139510;

    /// <summary>A row with every column at its default.</summary>
    public LevelTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public LevelTable(int id, string? name, bool hard, long reward, int reward_cannon, int sub, List<int>? sub_id)
    {
        this.id = id;
        this.name = name;
        this.hard = hard;
        this.reward = reward;
        this.reward_cannon = reward_cannon;
        this.sub = sub;
        this.sub_id = sub_id;
    }

    /// <summary>Column: level number.</summary>
    public int id { get; set; }

    /// <summary>Column: level name.</summary>
    public string? name { get; set; }

    /// <summary>Column: hard level.</summary>
    public bool hard { get; set; }

    /// <summary>Column: gold for completing the level.</summary>
    public long reward { get; set; }

    /// <summary>Column: shop id of the skin the level rewards; 0 or less: none.</summary>
    public int reward_cannon { get; set; }

    /// <summary>Column: number of floors.</summary>
    public int sub { get; set; }

    /// <summary>Column: template ids of the floors, in floor order.</summary>
    public List<int>? sub_id { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static LevelTable DeserializeLevelTable(string json) => RowJson.Read<LevelTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("name", name), ("hard", hard), ("reward", reward), ("reward_cannon", reward_cannon), ("sub", sub), ("sub_id", sub_id));
}
