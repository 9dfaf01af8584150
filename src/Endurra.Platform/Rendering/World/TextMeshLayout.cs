using System.Numerics;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Rendering;

/// <summary>One character of a laid-out text: where the top of its line box starts, in metres in the text's plane (y up).</summary>
public readonly record struct TextGlyph(char Character, Vector2 LineTop);

/// <summary>The box a laid-out text takes in its plane: left and top edges, width and height, in metres (y up).</summary>
public readonly record struct TextBlock(float Left, float Top, float Width, float Height, float Em)
{
    public float Right => Left + Width;
    public float Bottom => Top - Height;
}

/// <summary>
/// Places the characters of a 3D text with the advances of the bundled font: lines split at
/// newlines and wrapped between words past the maximum width, each line aligned inside the block,
/// the block held at its anchor point (the origin of the text's plane).
/// </summary>
public sealed class TextMeshLayout
{
    private readonly List<(int Start, int Length, float Width)> _lines = new();
    private readonly List<TextGlyph> _glyphs = new();

    public IReadOnlyList<TextGlyph> Glyphs => _glyphs;

    public TextBlock Lay(TextMesh text, FontMetrics metrics) =>
        Lay(text.Text, metrics, text.EmSize, text.Anchor, text.Alignment, text.LineSpacing, text.MaxWidth);

    public TextBlock Lay(string text, FontMetrics metrics, float em, TextAnchor anchor, TextAlignment alignment, float lineSpacing = 1f, float maxWidth = 0f)
    {
        _glyphs.Clear();
        _lines.Clear();
        BreakLines(text, metrics, em, maxWidth);
        float lineHeight = metrics.LineHeight(em) * lineSpacing;
        float width = 0f;
        foreach (var line in _lines) width = MathF.Max(width, line.Width);
        // The last line ends at its font box, without the gap to a next line.
        float height = _lines.Count == 0 ? 0f : lineHeight * (_lines.Count - 1) + em * metrics.BoxPerEm;
        float left = Column(anchor) switch { 0 => 0f, 1 => -width / 2f, _ => -width };
        float top = Row(anchor) switch { 0 => 0f, 1 => height / 2f, _ => height };
        for (int i = 0; i < _lines.Count; i++)
        {
            var (start, length, lineWidth) = _lines[i];
            float x = left + alignment switch
            {
                TextAlignment.Center => (width - lineWidth) / 2f,
                TextAlignment.Right => width - lineWidth,
                _ => 0f,
            };
            float y = top - i * lineHeight;
            for (int c = start; c < start + length; c++)
            {
                char ch = text[c];
                _glyphs.Add(new TextGlyph(ch, new Vector2(x, y)));
                x += metrics.Advance(ch, em);
            }
        }
        return new TextBlock(left, top, width, height, em);
    }

    private static int Column(TextAnchor anchor) => (int)anchor % 3;

    private static int Row(TextAnchor anchor) => (int)anchor / 3;

    private void BreakLines(string text, FontMetrics metrics, float em, float maxWidth)
    {
        int lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            Wrap(text, lineStart, i - lineStart, metrics, em, maxWidth);
            lineStart = i + 1;
        }
    }

    // Breaks one line at the last space that keeps it within the width; a word longer than the width stands alone.
    private void Wrap(string text, int start, int length, FontMetrics metrics, float em, float maxWidth)
    {
        while (true)
        {
            float width = metrics.MeasureWidth(text.AsSpan(start, length), em);
            if (maxWidth <= 0f || width <= maxWidth)
            {
                _lines.Add((start, length, width));
                return;
            }
            int cut = -1;
            float run = 0f;
            for (int i = 0; i < length; i++)
            {
                if (text[start + i] == ' ' && i > 0 && run <= maxWidth) cut = i;
                run += metrics.Advance(text[start + i], em);
            }
            if (cut <= 0)
            {
                cut = text.IndexOf(' ', start, length) - start;
                if (cut <= 0)
                {
                    _lines.Add((start, length, width));
                    return;
                }
            }
            _lines.Add((start, cut, metrics.MeasureWidth(text.AsSpan(start, cut), em)));
            start += cut + 1;
            length -= cut + 1;
        }
    }
}
