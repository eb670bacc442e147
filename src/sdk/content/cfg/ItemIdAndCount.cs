namespace cfg;

/// <summary>An item id and a count, passed between the inventory, its windows and the item widgets.</summary>
[Serializable]
public sealed class ItemIdAndCount : RowBase
{
    /// <summary>The type id: the hash of "ItemIdAndCount".</summary>
    public const int __ID__ = 1197687622;

    /// <summary>The same value as <see cref="itemId"/>.</summary>
    public string? ItemId
    {
        get => itemId;
        set => itemId = value;
    }

    /// <summary>The same value as <see cref="count"/>.</summary>
    public double Count
    {
        get => count;
        set => count = value;
    }

    /// <summary>A row with every column at its default.</summary>
    public ItemIdAndCount()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public ItemIdAndCount(string? itemId, double count)
    {
        this.itemId = itemId;
        this.count = count;
    }

    /// <summary>Column: item id.</summary>
    public string? itemId { get; set; }

    /// <summary>Column: count.</summary>
    public double count { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static ItemIdAndCount DeserializeItemIdAndCount(string json) => RowJson.Read<ItemIdAndCount>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("itemId", itemId), ("count", count));
}
