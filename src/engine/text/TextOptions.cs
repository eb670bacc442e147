namespace Vorn.Engine;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>Top line, left edge.</summary>
    UpperLeft,
    /// <summary>Top line, centred.</summary>
    UpperCenter,
    /// <summary>Top line, right edge.</summary>
    UpperRight,
    /// <summary>Centred vertically, left edge.</summary>
    MiddleLeft,
    /// <summary>Centred both ways.</summary>
    MiddleCenter,
    /// <summary>Centred vertically, right edge.</summary>
    MiddleRight,
    /// <summary>Bottom line, left edge.</summary>
    LowerLeft,
    /// <summary>Bottom line, centred.</summary>
    LowerCenter,
    /// <summary>Bottom line, right edge.</summary>
    LowerRight,
}

/// <summary>What text does at the right edge.</summary>
public enum HorizontalOverflow
{
    /// <summary>Breaks into lines.</summary>
    Wrap,

    /// <summary>Runs on past the edge.</summary>
    Overflow,
}
