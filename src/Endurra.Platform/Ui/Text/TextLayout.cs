/*
 * Breaks a string into lines that fit a width and keeps each line with its measured width. Build
 * splits the text at line breaks and hands each paragraph to BreakParagraph, which takes the
 * characters FitCount allows, steps back to the place LastBreak finds and stores the piece through
 * Add. Lines and LineWidths are filled together, so one index serves both.
 */
namespace Endurra.Platform.Ui;

/// <summary>
/// Text broken into lines for a width: at line breaks, at blanks, between CJK characters, and inside
/// a word only when the word alone is wider than the line. Immutable, so copies may share it.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(string[] lines, float[] widths, float lineHeight)
    {
        Lines = lines;
        LineWidths = widths;
        LineHeight = lineHeight;
        foreach (var w in widths) Width = MathF.Max(Width, w);
        Height = lines.Length * lineHeight;
    }

    public string[] Lines { get; }
    public float[] LineWidths { get; }
    public float LineHeight { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>
    /// Each paragraph gives at least one line, so an empty text still has one empty line and the
    /// height of one. With an infinite maxWidth, only line breaks split the text.
    /// </summary>
    public static TextLayout Build(string text, FontMetrics font, float fontSize, float maxWidth, float lineSpacing = 1f)
    {
        var lines = new List<string>();
        var widths = new List<float>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            BreakParagraph(paragraph, font, fontSize, maxWidth, lines, widths);
        return new TextLayout(lines.ToArray(), widths.ToArray(), font.LineHeight(fontSize) * lineSpacing);
    }

    private static void BreakParagraph(string text, FontMetrics font, float size, float maxWidth, List<string> lines, List<float> widths)
    {
        int start = 0;
        while (true)
        {
            if (font.MeasureWidth(text.AsSpan(start), size) <= maxWidth || start >= text.Length)
            {
                // The rest is kept with its trailing blanks, because Text finds the caret by
                // counting back the length of the last line.
                Add(text[start..], font, size, lines, widths);
                return;
            }
            // With a width of 5 and advances of 1, "hello world" gives end 6, since the blank may
            // overhang; LastBreak returns 5, the line is "hello", and the next starts at 6.
            int end = FitCount(text, start, font, size, maxWidth);
            int breakAt = LastBreak(text, start, end);
            int next;
            if (breakAt > start)
            {
                end = breakAt;
                next = breakAt;
            }
            else
            {
                // At least one character is taken even when it is wider than the line, or the loop
                // would never advance.
                end = Math.Max(end, start + 1);
                next = end;
            }
            Add(text[start..end].TrimEnd(' '), font, size, lines, widths);
            while (next < text.Length && text[next] == ' ') next++;
            start = next;
            if (start >= text.Length) return;
        }
    }

    private static int FitCount(string text, int start, FontMetrics font, float size, float maxWidth)
    {
        float width = 0;
        int i = start;
        for (; i < text.Length; i++)
        {
            width += font.Advance(text[i], size);
            if (width > maxWidth && text[i] != ' ') break;
        }
        return i;
    }

    // The end of the last piece that may stand at a line's end, within [start, end].
    private static int LastBreak(string text, int start, int end)
    {
        if (end < text.Length && text[end] == ' ') return end;
        for (int i = end - 1; i > start; i--)
        {
            if (text[i] == ' ') return i;
            // One CJK character on either side is enough, so a line may also break between Latin
            // and CJK.
            if (IsCjk(text[i - 1]) || IsCjk(text[i])) return i;
        }
        return start;
    }

    /// <summary>
    /// The two ranges meet, so together they run from U+2E80 to U+FFDC.
    /// </summary>
    private static bool IsCjk(char c) => c >= '\u2E80' && c < '\uFF61' || c >= '\uFF61' && c <= '\uFFDC';

    private static void Add(string line, FontMetrics font, float size, List<string> lines, List<float> widths)
    {
        lines.Add(line);
        widths.Add(font.MeasureWidth(line, size));
    }
}
