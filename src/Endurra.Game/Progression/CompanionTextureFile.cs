using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Endurra.Platform.Crypto;
using Endurra.Platform.Device;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

/// <summary>
/// The companion app's texture file: Base64 of AES (ECB, PKCS7) cipher text under the device key,
/// whose plain text is the Base64 of a clean and a bloody uniform image joined by a dagger. The
/// key only binds a file to a device (it is built from the device id), so this is obfuscation,
/// not protection. Every check runs before anything is changed: a file is taken whole or not at all.
/// </summary>
public static class CompanionTextureFile
{
    public const char Separator = '\u2020';

    /// <summary>A file larger than this is refused unread.</summary>
    public const long MaximumFileBytes = 16 * 1024 * 1024;

    /// <summary>Neither side of an image may be longer, by its header.</summary>
    public const int MaximumSide = 2048;

    /// <summary>The file text for two images (PNG or JPEG bytes) under a device key.</summary>
    public static string Write(byte[] clean, byte[] bloody, string deviceKey) =>
        AesText.Encrypt(Convert.ToBase64String(clean) + Separator + Convert.ToBase64String(bloody), deviceKey);

    /// <summary>Decrypts the file text to its plain text; throws <see cref="CryptographicException"/> when it does not open.</summary>
    public static string Decrypt(string toDecrypt, string deviceKey) => AesText.Decrypt(toDecrypt, deviceKey);

    /// <summary>Reads, decrypts and decodes one file of the folder.</summary>
    public static bool TryRead(PlainFolder folder, string name, string deviceKey, out CompanionTexturePair? pair, out string why)
    {
        pair = null;
        byte[] file;
        try
        {
            file = folder.ReadBytes(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
        // Megabytes of Base64 on both levels: decoded from bytes, never through strings.
        if (!TryDecodeBase64(file, out var cipher) || !AesText.TryDecryptBytes(cipher, deviceKey, out var plain))
        {
            why = "it does not open with this device's key";
            return false;
        }
        var text = plain.AsSpan();
        int at = text.IndexOf(SeparatorUtf8);
        if (at < 0)
        {
            why = "it holds no image pair";
            return false;
        }
        var rest = text[(at + SeparatorUtf8.Length)..];
        int next = rest.IndexOf(SeparatorUtf8);
        if (next >= 0) rest = rest[..next];
        if (!TryDecodeImage(text[..at], name + " (clean)", out var clean, out why)) return false;
        if (!TryDecodeImage(rest, name + " (bloody)", out var bloody, out why)) return false;
        pair = new CompanionTexturePair(clean!, bloody!);
        return true;
    }

    private static ReadOnlySpan<byte> SeparatorUtf8 => [0xE2, 0x80, 0xA0];

    /// <summary>Decodes both Base64 images; neither is kept unless both decode.</summary>
    public static bool TryDecodePair(string cleanBase64, string bloodyBase64, string name, out CompanionTexturePair? pair, out string why)
    {
        pair = null;
        if (!TryDecodeImage(Encoding.ASCII.GetBytes(cleanBase64), name + " (clean)", out var clean, out why)) return false;
        if (!TryDecodeImage(Encoding.ASCII.GetBytes(bloodyBase64), name + " (bloody)", out var bloody, out why)) return false;
        pair = new CompanionTexturePair(clean!, bloody!);
        return true;
    }

    public static bool TryDecodeImage(string base64, string name, out Texture2D? texture, out string why) =>
        TryDecodeImage(Encoding.ASCII.GetBytes(base64), name, out texture, out why);

    private static bool TryDecodeImage(ReadOnlySpan<byte> base64, string name, out Texture2D? texture, out string why)
    {
        texture = null;
        if (!TryDecodeBase64(base64, out var bytes))
        {
            why = name + " is not Base64";
            return false;
        }
        if (!IsPngOrJpeg(bytes))
        {
            why = name + " is neither PNG nor JPEG";
            return false;
        }
        if (!ImageDecoder.TryDecode(bytes, name, MaximumSide, out texture, out var decoderWhy))
        {
            why = name + ": " + decoderWhy;
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>Standard Base64 in ASCII, white space around it allowed.</summary>
    private static bool TryDecodeBase64(ReadOnlySpan<byte> ascii, out byte[] bytes)
    {
        ascii = ascii.Trim(" \t\r\n"u8);
        int padding = ascii.EndsWith("=="u8) ? 2 : ascii.EndsWith("="u8) ? 1 : 0;
        bytes = new byte[Math.Max(Base64.GetMaxDecodedFromUtf8Length(ascii.Length) - padding, 0)];
        if (Base64.DecodeFromUtf8(ascii, bytes, out int consumed, out int written) != OperationStatus.Done || consumed != ascii.Length)
        {
            bytes = [];
            return false;
        }
        if (written != bytes.Length) bytes = bytes[..written];
        return true;
    }

    public static bool IsPngOrJpeg(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])
        || bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);
}
