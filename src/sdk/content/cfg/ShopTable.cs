namespace cfg;

/// <summary>Skin row of the shop table.</summary>
[Serializable]
public sealed class ShopTable : RowBase
{
    /// <summary>The type id: the hash of "ShopTable".</summary>
    public const int __ID__ = -110495144;

    /// <summary>A row with every column at its default.</summary>
    public ShopTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public ShopTable(int id, int type, int trail, int cost, int condition)
    {
        this.id = id;
        this.type = type;
        this.trail = trail;
        this.cost = cost;
        this.condition = condition;
    }

    /// <summary>Column: shop id of a skin.</summary>
    public int id { get; set; }

    /// <summary>Column: 1 a cannon skin, any other value a bullet skin.</summary>
    public int type { get; set; }

    /// <summary>Column: non-zero: never lent for a trial.</summary>
    public int trail { get; set; }

    /// <summary>Column: price in gold.</summary>
    public int cost { get; set; }

    /// <summary>Column: level from which the skin is unlocked.</summary>
    public int condition { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static ShopTable DeserializeShopTable(string json) => RowJson.Read<ShopTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("type", type), ("trail", trail), ("cost", cost), ("condition", condition));
}
