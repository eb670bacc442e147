namespace cfg;

/// <summary>Image row of the image table.</summary>
[Serializable]
public sealed class ImgTable : RowBase
{
    /// <summary>The type id: the hash of "ImgTable".</summary>
    public const int __ID__ = -640845333;

    /// <summary>A row with every column at its default.</summary>
    public ImgTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public ImgTable(string? id, string? path, string? imagePlist, string? des)
    {
        this.id = id;
        this.path = path;
        this.imagePlist = imagePlist;
        this.des = des;
    }

    /// <summary>Column: image id.</summary>
    public string? id { get; set; }

    /// <summary>Column: resource path of the sprite or texture.</summary>
    public string? path { get; set; }

    /// <summary>Column: resource path of the sprite sheet that holds the image, or empty.</summary>
    public string? imagePlist { get; set; }

    /// <summary>Column: description.</summary>
    public string? des { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static ImgTable DeserializeImgTable(string json) => RowJson.Read<ImgTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("path", path), ("imagePlist", imagePlist), ("des", des));
}
