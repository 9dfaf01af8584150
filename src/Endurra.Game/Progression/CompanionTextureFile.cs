using System.Security.Cryptography;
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
        string text;
        try
        {
            text = folder.ReadText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
        if (!AesText.TryDecrypt(text, deviceKey, out var plain))
        {
            why = "it does not open with this device's key";
            return false;
        }
        var fields = plain.Split(Separator);
        if (fields.Length < 2)
        {
            why = "it holds no image pair";
            return false;
        }
        return TryDecodePair(fields[0], fields[1], name, out pair, out why);
    }

    /// <summary>Decodes both Base64 images; neither is kept unless both decode.</summary>
    public static bool TryDecodePair(string cleanBase64, string bloodyBase64, string name, out CompanionTexturePair? pair, out string why)
    {
        pair = null;
        if (!TryDecodeImage(cleanBase64, name + " (clean)", out var clean, out why)) return false;
        if (!TryDecodeImage(bloodyBase64, name + " (bloody)", out var bloody, out why)) return false;
        pair = new CompanionTexturePair(clean!, bloody!);
        return true;
    }

    public static bool TryDecodeImage(string base64, string name, out Texture2D? texture, out string why)
    {
        texture = null;
        if (!Base64Text.TryDecode(base64, out var bytes))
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

    public static bool IsPngOrJpeg(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])
        || bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);
}
