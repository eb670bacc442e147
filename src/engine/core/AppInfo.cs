namespace Vorn.Engine;

/// <summary>Facts about the running application, set by the host program before start-up.</summary>
public sealed class AppInfo
{
    /// <summary>The application's version text, e.g. "1.0.0".</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>The product's display name.</summary>
    public string ProductName { get; set; } = "Vorn Cannon";

    /// <summary>The engine layer's own version text.</summary>
    public string EngineVersion { get; set; } = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>The folder where the player's data lives.</summary>
    public string DataPath { get; set; } = Path.GetTempPath();

    /// <summary>The running platform's name, e.g. "Linux".</summary>
    public string Platform { get; set; } = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    /// <summary>True when the game runs in editor mode (tools and simulations instead of a host).</summary>
    public bool IsEditor { get; set; }
}
