using System.Text.Json.Serialization;

namespace cfg;

/// <summary>Sound row of the audio table.</summary>
[Serializable]
public sealed class AudioTable : RowBase
{
    /// <summary>The type id: the hash of "AudioTable".</summary>
    public const int __ID__ = -762871368;

    /// <summary>Run-time cache of the loaded clip; never in table files.</summary>
    [JsonIgnore]
    public Vorn.Engine.AudioClip? Clip;

    /// <summary>The play kind of <see cref="type"/>.</summary>
    [JsonIgnore]
    public Vorn.AudioType PlayType => (Vorn.AudioType)type;

    /// <summary>A row with every column at its default.</summary>
    public AudioTable()
    {
    }

    /// <summary>A row with every column given, in column order.</summary>
    public AudioTable(string? id, string? des, int type, string? path, float volume, string? interval)
    {
        this.id = id;
        this.des = des;
        this.type = type;
        this.path = path;
        this.volume = volume;
        this.interval = interval;
    }

    /// <summary>Column: sound id.</summary>
    public string? id { get; set; }

    /// <summary>Column: description.</summary>
    public string? des { get; set; }

    /// <summary>Column: play kind, a <see cref="Vorn.AudioType"/>.</summary>
    public int type { get; set; }

    /// <summary>Column: resource path of the clip.</summary>
    public string? path { get; set; }

    /// <summary>Column: play volume.</summary>
    public float volume { get; set; }

    /// <summary>Column: repeat guard of the sound, read by the audio module.</summary>
    public string? interval { get; set; }

    /// <summary>Reads one row object from JSON text.</summary>
    public static AudioTable DeserializeAudioTable(string json) => RowJson.Read<AudioTable>(json);

    /// <inheritdoc />
    public override int GetTypeId() => __ID__;

    /// <inheritdoc />
    public override string ToString() => RowText.Of(("id", id), ("des", des), ("type", type), ("path", path), ("volume", volume), ("interval", interval));
}
