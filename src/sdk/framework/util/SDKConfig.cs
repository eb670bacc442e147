namespace Vorn;

/// <summary>The framework's settings, as far as the money text reads them.</summary>
public sealed class SDKConfig
{
    /// <summary>The shared settings.</summary>
    public static SDKConfig instance { get; } = new();

    /// <summary>Money text with unit letters when on, with thousands separators when off.</summary>
    public bool bIsFormatHugeGold = true;
}
