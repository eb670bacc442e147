namespace Vorn.Engine;

/// <summary>
/// A font asset for labels. The UI draws with the installed faces of <see cref="FontLibrary"/>; a font names the
/// look asked for (any name gives the main face), so templates can keep the names they were authored with.
/// </summary>
[SharedOnClone]
public sealed class Font
{
    /// <summary>The font every label starts with.</summary>
    public static readonly Font Default = new("Default");

    /// <summary>A font of that name.</summary>
    public Font(string name) => Name = name;

    /// <summary>The name it was asked for by.</summary>
    public string Name { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
