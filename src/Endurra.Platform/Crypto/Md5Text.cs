using System.Security.Cryptography;
using System.Text;

namespace Endurra.Platform.Crypto;

public static class Md5Text
{
    /// <summary>MD5 of the text's UTF-8 bytes as upper-case hex pairs joined by "-" (47 characters).</summary>
    public static string Digest(string text) => BitConverter.ToString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
