/*
 * Keeps a name and raw bytes, decoding the bytes as UTF-8 anew on each read of the text.
 */
using Endurra.Platform.Objects;

namespace Endurra.Platform.Resources;

/// <summary>A text or binary file shipped under assets/.</summary>
[Asset]
public sealed class TextAsset
{
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text) : this(name, System.Text.Encoding.UTF8.GetBytes(text)) { }

    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text
    {
        get
        {
            var text = System.Text.Encoding.UTF8.GetString(Bytes);
            // GetString keeps a leading byte order mark; dropping it turns the bytes EF BB BF 41
            // into just "A".
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
    }

    public override string ToString() => Text;
}
