using System.Globalization;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>
/// One counter text on the battlefield's canvas, rebuilt only when its numbers change: most of the
/// counters stand still from one second to the next, and each rebuild is fresh garbage.
/// </summary>
internal sealed class CounterText
{
    private Text? _text;
    private long _key;
    private string? _shown;
    private CultureInfo? _culture;

    /// <summary>True when the text still shows what <paramref name="key"/> stands for, written in today's culture.</summary>
    public bool Shows(Text text, long key) =>
        ReferenceEquals(_text, text) && _key == key && ReferenceEquals(text.Value, _shown) && ReferenceEquals(_culture, CultureInfo.CurrentCulture);

    public void Show(Text text, long key, string value)
    {
        text.Value = value;
        _text = text;
        _key = key;
        _culture = CultureInfo.CurrentCulture;
        _shown = text.Value;
    }
}
