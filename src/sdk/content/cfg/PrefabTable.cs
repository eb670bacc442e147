namespace cfg;

/// <summary>Object-template row of the template table.</summary>
[Serializable]
public sealed class PrefabTable : RowBase
{
    /// <summary>The type id: the hash of "PrefabTable".</summary>
    public const int __ID__ = -366439286;

    /// <summary>The object is destroyed when hidden instead of being recycled.</summary>
    public bool bDestroy { get; set; }

    /// <summary>True: a created object keeps the template's local position and scale; false: it is reset under its parent.</summary>
    public bool bPosScaleDefault = true;

    /// <summary>A row with every column at its default.</summary>
    public PrefabTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public PrefabTable(string? id, string? path, string? customClassName, string? des)
    {
        this.id = id;
        this.path = path;
        this.customClassName = customClassName;
        this.des = des;
    }

    /// <summary>Column: template id.</summary>
    public string? id { get; set; }

    /// <summary>Column: resource path of the template.</summary>
    public string? path { get; set; }

    /// <summary>Column: entity script class to attach; empty: the plain entity base.</summary>
    public string? customClassName { get; set; }

    /// <summary>Column: description.</summary>
    public string? des { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static PrefabTable DeserializePrefabTable(string json) => RowJson.Read<PrefabTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("path", path), ("customClassName", customClassName), ("des", des));
}
