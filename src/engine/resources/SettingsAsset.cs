namespace Vorn.Engine;

/// <summary>
/// Base of settings assets: JSON files under assets/ whose members set the public fields and properties of the
/// derived class. Unknown members are an error that names the file.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The resource path the asset was loaded from; empty for one made in code.</summary>
    public string AssetPath { get; internal set; } = string.Empty;
}
