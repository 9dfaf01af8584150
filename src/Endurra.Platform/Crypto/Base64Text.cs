/*
 * Wraps the platform's Base64 conversion so that malformed or null text gives false from
 * TryDecode, which Decode turns into an exception.
 */
using System.Diagnostics.CodeAnalysis;

namespace Endurra.Platform.Crypto;

/// <summary>Standard Base64 with padding; decoding skips any white space, line breaks included.</summary>
public static class Base64Text
{
    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    public static bool TryDecode(string? text, [NotNullWhen(true)] out byte[]? bytes)
    {
        bytes = null;
        if (text is null) return false;
        var compact = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        // Four characters carry at most three bytes, so this is always enough for valid text;
        // padding makes it too long, as "TQ==" reserves 3 and writes 1, hence the cut below.
        var buffer = new byte[compact.Length / 4 * 3];
        if (!Convert.TryFromBase64String(compact, buffer, out var written)) return false;
        bytes = buffer[..written];
        return true;
    }

    /// <summary>Decodes or throws <see cref="FormatException"/>.</summary>
    public static byte[] Decode(string text) =>
        TryDecode(text, out var bytes) ? bytes : throw new FormatException("The text is not Base64.");
}
