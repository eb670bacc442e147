using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// The shared part of <see cref="Label"/> and <see cref="RichLabel"/>: text laid out in the rectangle with alignment,
/// wrapping, best fit, outline and shadow, drawn from glyphs rasterised at their size on screen.
/// </summary>
public abstract class TextGraphic : Graphic
{
    private string _text = string.Empty;
    private Font _font = Font.Default;
    private int _fontSize = 14;
    private TextAnchor _alignment;
    private HorizontalOverflow _horizontal;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private float _lineSpacing = 1f;
    private Color _outlineColor = Color.Black;
    private float _outlineWidth;
    private Color _shadowColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _shadowOffset;
    [NonSerialized]
    private TextShaper? _shaper;

    /// <summary>The text, with tags where the label reads them.</summary>
    public string Text { get => _text; set => Set(ref _text, value ?? string.Empty, reparse: true); }

    /// <summary>The font asked for.</summary>
    public Font Font { get => _font; set => Set(ref _font, value ?? Font.Default); }

    /// <summary>Size in own units from line to line at spacing 1 (roughly the em size).</summary>
    public int FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    /// <summary>Where the text sits.</summary>
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Wrap or run on at the right edge.</summary>
    public HorizontalOverflow HorizontalOverflow { get => _horizontal; set => Set(ref _horizontal, value); }

    /// <summary>True to use the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits.</summary>
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }

    /// <summary>The smallest best-fit size.</summary>
    public int MinFontSize { get => _minSize; set => Set(ref _minSize, value); }

    /// <summary>The largest best-fit size.</summary>
    public int MaxFontSize { get => _maxSize; set => Set(ref _maxSize, value); }

    /// <summary>Line distance as a multiple of the font's.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Outline colour, drawn when <see cref="OutlineWidth"/> is above zero.</summary>
    public Color OutlineColor { get => _outlineColor; set => Set(ref _outlineColor, value); }

    /// <summary>Outline thickness in own units; 0 for none.</summary>
    public float OutlineWidth { get => _outlineWidth; set => Set(ref _outlineWidth, value); }

    /// <summary>Shadow colour, drawn when <see cref="ShadowOffset"/> is not zero.</summary>
    public Color ShadowColor { get => _shadowColor; set => Set(ref _shadowColor, value); }

    /// <summary>Shadow offset in own units (y up); zero for none.</summary>
    public Vector2 ShadowOffset { get => _shadowOffset; set => Set(ref _shadowOffset, value); }

    /// <summary>True when tags are read; otherwise they show as text.</summary>
    protected abstract bool ReadsTags { get; }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best fit for the rectangle.</summary>
    public int ResolvedFontSize => Shaper.FitSize(this, Rect.Rect.Size);

    /// <summary>The width of the longest line at <see cref="FontSize"/> without wrapping.</summary>
    public float PreferredWidth => Shaper.Measure(this, _fontSize, 0f).X;

    /// <summary>The height of the text at <see cref="FontSize"/> wrapped at the current width.</summary>
    public float PreferredHeight => Shaper.Measure(this, _fontSize, Wraps ? Rect.Rect.Width : 0f).Y;

    /// <summary>The height of the text at <see cref="FontSize"/> wrapped at a given width.</summary>
    public float PreferredHeightAt(float width) => Shaper.Measure(this, _fontSize, Wraps ? width : 0f).Y;

    /// <summary>Each line's text and width as the label is drawn in its rectangle now.</summary>
    public IReadOnlyList<(string Text, float Width)> DrawnLines() => Shaper.Lines(this, ResolvedFontSize, Wraps ? Rect.Rect.Width : 0f);

    internal bool Wraps => _horizontal == HorizontalOverflow.Wrap;

    internal TextShaper Shaper => _shaper ??= new TextShaper();

    internal override void Populate(UiMeshBuilder mesh)
    {
        var rect = Rect.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f || _text.Length == 0 || _fontSize <= 0)
        {
            return;
        }
        Shaper.Draw(this, mesh, rect);
    }

    /// <summary>Marks the parsed characters as stale (the tag setting changed).</summary>
    protected void Reparse()
    {
        _shaper?.Invalidate();
        SetDirty();
    }

    internal void ParseInto(List<TextChar> chars, List<Color> colors) => RichTextParser.Parse(_text, ReadsTags, chars, colors);

    private void Set<T>(ref T field, T value, bool reparse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (reparse)
        {
            _shaper?.Invalidate();
        }
        _shaper?.Relayout();
        SetDirty();
    }
}
