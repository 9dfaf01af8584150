/*
 * Pins the exact output of the AES, MD5 and Base64 helpers with known answers, so that text
 * written earlier or by another program stays readable. The remaining tests fix how bad input
 * fails: the plain methods throw a particular exception, while the Try variants return false.
 */
using System.Security.Cryptography;
using Endurra.Platform.Crypto;

namespace Endurra.Platform.Tests.Services.Crypto;

public class CryptoTests
{
    /// <summary>
    /// 32 ASCII digits make 32 bytes in UTF-8, the key length of AES-256.
    /// </summary>
    private const string DigitKey = "55026637114790203355486613770244";

    // Cipher texts made with an independent AES implementation (openssl enc -aes-256-ecb).
    [Theory]
    [InlineData("", "wB4w1Vg9t2ienZDBhpf7Dw==")]
    [InlineData("{\"a\":\"-†-\"}", "bdwSAqtPr9xC1GMRUjVXkA==")]
    [InlineData("0123456789abcdef", "hmYpgVQnNppJokEZMSQzaFIkHSLJOyvwoi2ThFfS+h2=")]
    public void Aes_matches_known_answers_for_the_digit_key(string plain, string cipher)
    {
        Assert.Equal(cipher, AesText.Encrypt(plain, DigitKey));
        Assert.Equal(plain, AesText.Decrypt(cipher, DigitKey));
    }

    [Fact]
    public void Aes_core_matches_the_standard_256_bit_vector()
    {
        var key = Convert.FromHexString("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f");
        var plain = Convert.FromHexString("00112233445566778899aabbccddeeff");

        var cipher = AesText.EncryptBytes(plain, key);

        // The published vector covers a single block without padding, so just the first 16 bytes
        // are compared.
        Assert.Equal("8EA2B7CA516745BFEAFC49904B496089", Convert.ToHexString(cipher[..16]));
        Assert.Equal(32, cipher.Length); // a whole block of padding follows a full block
    }

    [Fact]
    public void Decrypt_ignores_white_space_in_the_cipher_text()
    {
        Assert.Equal("0123456789abcdef", AesText.Decrypt(" hmTigWUaXdqCwgCW\r\nRKIfyMAeMNVYPbdo\tnp2QwYaX+w8=\n", DigitKey));
    }

    /// <summary>
    /// The first two are not Base64, the third lacks its closing "=", and the last is valid Base64
    /// for one whole block that fails on decryption. All surface as CryptographicException, so
    /// callers need not catch FormatException too.
    /// </summary>
    [Theory]
    [InlineData("-†-")]
    [InlineData("not base64!")]
    [InlineData("hmTigWUaXdqCwgCWRKIfyMAeMNVYPbdonp2QwYaX+w")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void Decrypt_reports_text_that_is_not_ours(string cipher)
    {
        Assert.Throws<CryptographicException>(() => AesText.Decrypt(cipher, DigitKey));
        Assert.False(AesText.TryDecrypt(cipher, DigitKey, out _));
    }

    [Fact]
    public void Decrypt_with_another_key_fails()
    {
        var cipher = AesText.Encrypt("USER_NAME", DigitKey);
        // The other key is also 32 bytes long, so it is the decryption that fails and not the key
        // length check.
        Assert.False(AesText.TryDecrypt(cipher, "ABCDEFGHIJKLMNOPQRSTUVWXYZ_ABCDE", out _));
    }

    /// <summary>
    /// The lengths are 0, 31 and 33 bytes; the last key has 31 characters, but its dagger takes
    /// three bytes, which makes 33. Bytes count, not characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5502663711479020335548661377024")]
    [InlineData("550266371147902033554866137702444")]
    [InlineData("550266371147902033554866137702†")]
    public void A_key_that_is_not_32_bytes_is_refused(string key)
    {
        Assert.Throws<ArgumentException>(() => AesText.Encrypt("x", key));
    }

    /// <summary>
    /// 16 bytes become 16 pairs with 15 hyphens, 47 characters in all, even for an empty text.
    /// </summary>
    [Theory]
    [InlineData("", "D4-1D-8C-D9-8F-00-B2-04-E9-80-09-98-EC-F8-42-7E")]
    [InlineData("50000", "10-17-BF-D4-67-39-55-FF-EE-46-41-AD-3D-48-1B-1C")]
    [InlineData("-†-", "54-7C-9D-75-74-C2-BC-5B-76-4A-9E-71-3E-E0-0D-4F")]
    public void Md5_digest_is_upper_case_hex_pairs_joined_by_hyphens(string text, string digest)
    {
        Assert.Equal(digest, Md5Text.Digest(text));
    }

    [Fact]
    public void Base64_decoding_skips_white_space_and_refuses_other_text()
    {
        Assert.Equal("hello"u8.ToArray(), Base64Text.Decode("aGVs\n bG8=\r\n"));
        // Seven characters lack the closing "=", and missing padding is refused, not filled in.
        Assert.False(Base64Text.TryDecode("aGVsbG8", out _));
        Assert.Throws<FormatException>(() => Base64Text.Decode("a*b="));
    }
}
