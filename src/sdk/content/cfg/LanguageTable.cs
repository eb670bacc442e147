namespace cfg;

/// <summary>Text row of the language table: one text per language code.</summary>
[Serializable]
public sealed class LanguageTable : RowBase
{
    /// <summary>The type id: the hash of "LanguageTable".</summary>
    public const int __ID__ = 375930678;

    /// <summary>A row with every column at its default.</summary>
    public LanguageTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public LanguageTable(string? id, string? des, string? CN, string? TW, string? US, string? KR, string? JP, string? IT, string? FR, string? DE, string? ES, string? TR, string? BR, string? VN)
    {
        this.id = id;
        this.des = des;
        this.CN = CN;
        this.TW = TW;
        this.US = US;
        this.KR = KR;
        this.JP = JP;
        this.IT = IT;
        this.FR = FR;
        this.DE = DE;
        this.ES = ES;
        this.TR = TR;
        this.BR = BR;
        this.VN = VN;
    }

    /// <summary>Column: the language key.</summary>
    public string? id { get; set; }

    /// <summary>Column: description.</summary>
    public string? des { get; set; }

    /// <summary>Column: text in "CN".</summary>
    public string? CN { get; set; }

    /// <summary>Column: text in "TW".</summary>
    public string? TW { get; set; }

    /// <summary>Column: text in "US".</summary>
    public string? US { get; set; }

    /// <summary>Column: text in "KR".</summary>
    public string? KR { get; set; }

    /// <summary>Column: text in "JP".</summary>
    public string? JP { get; set; }

    /// <summary>Column: text in "IT".</summary>
    public string? IT { get; set; }

    /// <summary>Column: text in "FR".</summary>
    public string? FR { get; set; }

    /// <summary>Column: text in "DE".</summary>
    public string? DE { get; set; }

    /// <summary>Column: text in "ES".</summary>
    public string? ES { get; set; }

    /// <summary>Column: text in "TR".</summary>
    public string? TR { get; set; }

    /// <summary>Column: text in "BR".</summary>
    public string? BR { get; set; }

    /// <summary>Column: text in "VN".</summary>
    public string? VN { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static LanguageTable DeserializeLanguageTable(string json) => RowJson.Read<LanguageTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("des", des), ("CN", CN), ("TW", TW), ("US", US), ("KR", KR), ("JP", JP), ("IT", IT), ("FR", FR), ("DE", DE), ("ES", ES), ("TR", TR), ("BR", BR), ("VN", VN));
}
