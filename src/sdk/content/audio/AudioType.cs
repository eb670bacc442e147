namespace Vorn;

/// <summary>How a sound of the audio table plays.</summary>
public enum AudioType
{
    /// <summary>A plain sound on a node.</summary>
    Node = 0,

    /// <summary>The background music.</summary>
    BackMusic = 1,

    /// <summary>A sound that may play several times at once.</summary>
    MutipleMusic = 2,

    /// <summary>An ordinary sound effect.</summary>
    NormalMusic = 3,
}
