namespace cfg;

/// <summary>Window row of the window table.</summary>
[Serializable]
public sealed class WindowTable : RowBase
{
    /// <summary>The type id: the hash of "WindowTable".</summary>
    public const int __ID__ = -723055202;

    /// <summary>1: the window is destroyed when closed instead of being recycled.</summary>
    public int bDestroy;

    /// <summary>Accepted in table files; read by nothing.</summary>
    public int PauseOtherUI;

    /// <summary>Sets <see cref="path"/>.</summary>
    public string? Path
    {
        set => path = value;
    }

    /// <summary>A row with every column at its default.</summary>
    public WindowTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public WindowTable(string? id, int type, int more, string? des, string? customClassName, int order, string? path)
    {
        this.id = id;
        this.type = type;
        this.more = more;
        this.des = des;
        this.customClassName = customClassName;
        this.order = order;
        this.path = path;
    }

    /// <summary>Column: window id, the name windows are opened by.</summary>
    public string? id { get; set; }

    /// <summary>Column: window group: 0 scene, 1 persistent, 2 top persistent.</summary>
    public int type { get; set; }

    /// <summary>Column: 0: one instance at a time; else several.</summary>
    public int more { get; set; }

    /// <summary>Column: description.</summary>
    public string? des { get; set; }

    /// <summary>Column: window script class.</summary>
    public string? customClassName { get; set; }

    /// <summary>Column: sorting offset inside the group.</summary>
    public int order { get; set; }

    /// <summary>Column: resource path of the window template.</summary>
    public string? path { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static WindowTable DeserializeWindowTable(string json) => RowJson.Read<WindowTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("type", type), ("more", more), ("des", des), ("customClassName", customClassName), ("order", order), ("path", path));
}
