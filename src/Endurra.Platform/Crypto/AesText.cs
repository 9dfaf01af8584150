using System.Security.Cryptography;
using System.Text;

namespace Endurra.Platform.Crypto;

/// <summary>
/// The text cipher of saves and account fields: AES with a 256-bit key made of a 32-character
/// key text, ECB, PKCS7, no initialisation vector; cipher text travels as Base64.
/// </summary>
public static class AesText
{
    public const int KeyLength = 32;

    // Strict, so that a wrong key whose padding happens to check out still fails on the text.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string plainText, string key) =>
        Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(plainText), KeyBytes(key)));

    /// <summary>
    /// Decrypts Base64 cipher text (white space in it is ignored). Throws
    /// <see cref="CryptographicException"/> when the text is not Base64, the padding does not
    /// check out or the result is not UTF-8 text.
    /// </summary>
    public static string Decrypt(string cipherText, string key)
    {
        if (!Base64Text.TryDecode(cipherText, out var bytes))
            throw new CryptographicException("The cipher text is not Base64.");
        try
        {
            return StrictUtf8.GetString(DecryptBytes(bytes, KeyBytes(key)));
        }
        catch (DecoderFallbackException e)
        {
            throw new CryptographicException("The decrypted bytes are not UTF-8 text.", e);
        }
    }

    public static bool TryDecrypt(string cipherText, string key, out string plainText)
    {
        try
        {
            plainText = Decrypt(cipherText, key);
            return true;
        }
        catch (CryptographicException)
        {
            plainText = "";
            return false;
        }
    }

    /// <summary>Decrypts raw cipher bytes; false when the key is not 32 bytes or the padding does not check out.</summary>
    public static bool TryDecryptBytes(ReadOnlySpan<byte> cipher, string key, out byte[] plain)
    {
        plain = [];
        if (key is null || Encoding.UTF8.GetByteCount(key) != KeyLength || cipher.Length == 0 || cipher.Length % 16 != 0) return false;
        try
        {
            using var aes = Aes.Create();
            aes.Key = KeyBytes(key);
            plain = aes.DecryptEcb(cipher, PaddingMode.PKCS7);
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    internal static byte[] EncryptBytes(byte[] plain, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    internal static byte[] DecryptBytes(byte[] cipher, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptEcb(cipher, PaddingMode.PKCS7);
    }

    private static byte[] KeyBytes(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != KeyLength)
            throw new ArgumentException($"The key must be {KeyLength} bytes of UTF-8 text, not {bytes.Length}.", nameof(key));
        return bytes;
    }
}
