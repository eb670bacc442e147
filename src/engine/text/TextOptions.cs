namespace Vorn.Engine;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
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
