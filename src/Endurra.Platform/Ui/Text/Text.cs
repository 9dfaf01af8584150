using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}

/// <summary>
/// A text in the bundled font: size, colour, alignment, wrapping. The layout is kept until the text,
/// the size or the width changes, so an unchanged text costs nothing per frame.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = string.Empty;

    // Characters set by SetChars: a counter that changes every second keeps one buffer, not a string a second.
    private char[] _chars = [];
    private int _charCount;
    private bool _fromChars;
    private string? _charsAsString;

    // Counts changes of what is shown, so the layout knows when to be rebuilt.
    private int _version;
    private TextLayout? _layout;
    private int _layoutVersion = -1;
    private float _layoutSize;
    private float _layoutWidth;
    private float _layoutSpacing;

    /// <summary>The string shown (for characters set by <see cref="SetChars"/>, made once when asked for).</summary>
    public string Value
    {
        get => _fromChars ? _charsAsString ??= new string(_chars, 0, _charCount) : _text;
        set
        {
            value ??= string.Empty;
            if (!_fromChars && ReferenceEquals(_text, value)) return;
            _text = value;
            _fromChars = false;
            _charsAsString = null;
            _version++;
        }
    }

    /// <summary>
    /// Shows a copy of <paramref name="value"/>, kept in the text's own buffer; the same characters
    /// again change nothing. A text that fits on one line is then measured and drawn without a string.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (_fromChars && value.SequenceEqual(Shown)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, Math.Max(16, _chars.Length * 2))];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _fromChars = true;
        _charsAsString = null;
        _text = string.Empty;
        _version++;
    }

    // What is shown, wherever it is kept.
    private ReadOnlySpan<char> Shown => _fromChars ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Set by an input field being edited: the caret stands before this character.</summary>
    internal int CaretIndex = -1;

    /// <summary>The text's size on one line (width) and wrapped in the current width (height).</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var font = UiFonts.Default;
            float width = font.MeasureWidth(Shown, FontSize);
            float available = RectTransform.Size.X > 0 ? RectTransform.Size.X : width;
            if (IsOneLineOfChars(available, out _)) return new Vector2(width, OneLineHeight);
            return new Vector2(width, Layout(available).Height);
        }
    }

    /// <summary>The lines as they are drawn in the current width.</summary>
    public TextLayout CurrentLayout => Layout(RectTransform.Size.X);

    private float WrapWidth(float width) => HorizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(width, 1f) : float.PositiveInfinity;

    private float OneLineHeight => UiFonts.Default.LineHeight(FontSize) * LineSpacing;

    /// <summary>Characters from <see cref="SetChars"/> on one line that fits: drawn as they are, with no layout.</summary>
    private bool IsOneLineOfChars(float width, out float lineWidth)
    {
        lineWidth = 0f;
        if (!_fromChars || CaretIndex >= 0 || Shown.Contains('\n')) return false;
        lineWidth = UiFonts.Default.MeasureWidth(Shown, FontSize);
        return lineWidth <= WrapWidth(width);
    }

    private TextLayout Layout(float width)
    {
        float wrapWidth = WrapWidth(width);
        if (_layout is not null && _layoutVersion == _version && _layoutSize == FontSize && _layoutWidth == wrapWidth && _layoutSpacing == LineSpacing)
            return _layout;
        _layout = TextLayout.Build(Value, UiFonts.Default, FontSize, wrapWidth, LineSpacing);
        _layoutVersion = _version;
        _layoutSize = FontSize;
        _layoutWidth = wrapWidth;
        _layoutSpacing = LineSpacing;
        return _layout;
    }

    internal override void Draw(IPainter2D painter)
    {
        var color = DrawColor;
        if (color.A <= 0f || (Shown.Length == 0 && CaretIndex < 0)) return;
        var rt = RectTransform;
        var screen = rt.ScreenRect;
        float pixels = rt.Size.X > 0 ? screen.Width / rt.Size.X : 1f;
        if (IsOneLineOfChars(rt.Size.X, out float lineWidth))
        {
            float lineLeft = HorizontalFraction() * (rt.Size.X - lineWidth);
            float lineTop = VerticalFraction() * (rt.Size.Y - OneLineHeight);
            painter.DrawText(Shown, new Vector2(screen.X + lineLeft * pixels, screen.Y + lineTop * pixels), FontSize * pixels, color);
            return;
        }
        var layout = Layout(rt.Size.X);
        int shown = ShownLines(layout, rt.Size.Y);
        float blockHeight = shown * layout.LineHeight;
        float top = VerticalFraction() * (rt.Size.Y - blockHeight);
        float fontPixels = FontSize * pixels;
        for (int i = 0; i < shown; i++)
        {
            float left = HorizontalFraction() * (rt.Size.X - layout.LineWidths[i]);
            var at = new Vector2(screen.X + left * pixels, screen.Y + (top + i * layout.LineHeight) * pixels);
            if (layout.Lines[i].Length > 0) painter.DrawText(layout.Lines[i], at, fontPixels, color);
        }
        if (CaretIndex >= 0) DrawCaret(painter, layout, screen, pixels, top, color);
    }

    private void DrawCaret(IPainter2D painter, TextLayout layout, RectF screen, float pixels, float top, Color color)
    {
        // The caret follows the last line, where typing happens.
        int line = Math.Max(0, layout.Lines.Length - 1);
        var last = layout.Lines.Length == 0 ? string.Empty : layout.Lines[line];
        int index = Math.Clamp(CaretIndex - (Shown.Length - last.Length), 0, last.Length);
        float lineLeft = HorizontalFraction() * (RectTransform.Size.X - (layout.LineWidths.Length == 0 ? 0 : layout.LineWidths[line]));
        float x = lineLeft + UiFonts.Default.MeasureWidth(last.AsSpan(0, index), FontSize);
        if (layout.Lines.Length == 0) top = VerticalFraction() * (RectTransform.Size.Y - layout.LineHeight);
        var caret = new RectF(screen.X + x * pixels, screen.Y + (top + line * layout.LineHeight) * pixels, MathF.Max(1f, pixels), layout.LineHeight * pixels);
        painter.FillRect(caret, color);
    }

    private int ShownLines(TextLayout layout, float height)
    {
        int count = layout.Lines.Length;
        if (VerticalOverflow == VerticalWrapMode.Overflow || count <= 1) return count;
        // A line shows when most of it fits; the first line always shows.
        int fit = (int)((height + layout.LineHeight * 0.25f) / layout.LineHeight);
        return Math.Clamp(fit, 1, count);
    }

    private float HorizontalFraction() => Alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    // Measured from the top, as the lines are placed.
    private float VerticalFraction() => Alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };
}
