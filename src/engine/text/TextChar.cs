using SkiaSharp;

namespace Vorn.Engine;

/// <summary>One character of a label after its tags are read: style, face, glyph and, once laid out, place.</summary>
internal struct TextChar
{
    public int Codepoint;
    public bool Bold;
    public Color? Tint;

    /// <summary>The face that draws it; null for a placeholder box.</summary>
    public SKTypeface? Face;
    public ushort Glyph;

    /// <summary>Advance per unit of font size.</summary>
    public float Advance;

    /// <summary>Pen position from the line's start, in own units.</summary>
    public float X;
    public int Line;

    public readonly bool IsSpace => Codepoint is ' ' or '\t';

    public readonly bool IsNewline => Codepoint == '\n';
}

/// <summary>A laid-out line: its characters [Start, End) and its width without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
