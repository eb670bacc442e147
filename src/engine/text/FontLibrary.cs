using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorn.Engine;

/// <summary>
/// The installed faces the UI draws with: a rounded bold face asked from the system, and per character the face
/// the system offers for it. A character that no face has draws a placeholder box, with one warning.
/// </summary>
public static class FontLibrary
{
    /// <summary>Families tried in order for the main face: rounded first, then what Windows and macOS ship, then any sans.</summary>
    public static readonly string[] PreferredFamilies =
        ["Quicksand", "Nunito", "Varela Round", "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans", "sans-serif"];

    private static readonly ConcurrentDictionary<int, SKTypeface?> s_fallbacks = new();
    private static readonly ConcurrentDictionary<SKTypeface, SKFont> s_probes = new();
    private static readonly Lazy<SKTypeface> s_primary = new(FindPrimary);
    private static int s_warned;

    /// <summary>The main face.</summary>
    public static SKTypeface Primary => s_primary.Value;

    /// <summary>The face that draws a character: the main one when it can, else the system's choice; null when none can.</summary>
    public static SKTypeface? ForCharacter(int codepoint)
    {
        if (GlyphOf(Primary, codepoint) != 0)
        {
            return Primary;
        }
        return s_fallbacks.GetOrAdd(codepoint, static c =>
        {
            var face = SKFontManager.Default.MatchCharacter(Primary.FamilyName, SKFontStyle.Bold, [], c)
                ?? SKFontManager.Default.MatchCharacter(c);
            return face is not null && GlyphOf(face, c) != 0 ? face : null;
        });
    }

    /// <summary>The face's glyph for a character, 0 when it has none.</summary>
    public static ushort GlyphOf(SKTypeface face, int codepoint) => s_probes.GetOrAdd(face, static f => new SKFont(f, 16f)).GetGlyph(codepoint);

    /// <summary>Warns once per process that a character has no face, naming the packages that would draw it.</summary>
    internal static void WarnMissing(int codepoint)
    {
        if (Interlocked.Exchange(ref s_warned, 1) == 0)
        {
            Log.Warning($"No installed font draws U+{codepoint:X4}; it shows as a box. Install the font packages fonts-wqy-microhei (Chinese, Japanese, Korean), fonts-dejavu (other scripts) and fonts-quicksand.");
        }
    }

    private static SKTypeface FindPrimary()
    {
        var manager = SKFontManager.Default;
        foreach (var family in PreferredFamilies)
        {
            var face = manager.MatchFamily(family, SKFontStyle.Bold);
            if (face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            {
                return face;
            }
        }
        return manager.MatchFamily("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
