/*
 * Turns a password into one self-describing text and checks a password against such a text,
 * reading the iteration count and hash length from it, so hashes made with an older setting still
 * verify after the setting changes.
 */
using System.Security.Cryptography;

namespace Endurra.WebService;

/// <summary>Salted PBKDF2 hashes; the clear password is never stored.</summary>
public static class PasswordHash
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>"iterations.salt.hash", salt and hash in Base64.</summary>
    public static string Make(string password, int iterations)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
        return $"{iterations}.{Convert.ToBase64String(salt)}.{Convert.ToBase64String(hash)}";
    }

    public static bool Verify(string password, string? stored)
    {
        var parts = stored?.Split('.');
        // Base64 has no dot, so a well-formed value splits into exactly three parts. Null, empty
        // or differently shaped values count as a wrong password and do not throw.
        if (parts is not { Length: 3 } || !int.TryParse(parts[0], out int iterations) || iterations < 1) return false;
        try
        {
            byte[] salt = Convert.FromBase64String(parts[1]);
            byte[] expected = Convert.FromBase64String(parts[2]);
            byte[] actual = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, expected.Length);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
