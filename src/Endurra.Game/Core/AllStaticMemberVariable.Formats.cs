using System.Globalization;
using Endurra.Platform.Crypto;

namespace Endurra.Game.Core;

public static partial class AllStaticMemberVariable
{
    // Shown numbers group thousands with commas whatever the machine's culture.
    private static readonly CultureInfo NumberCulture = CultureInfo.InvariantCulture;

    public static string getPrettyFormatNumber(int price) => price.ToString("n0", NumberCulture);

    public static string getPrettyFormatNumber(long price) => price.ToString("n0", NumberCulture);

    public static string getPrettyFormatNumberDMG(int price) => price.ToString("n0", NumberCulture);

    public static string getPrettyFormatNumberDMG(long price) => price.ToString("n0", NumberCulture);

    /// <summary>MD5 of the text as upper-case hex pairs joined by "-"; "" for an empty text.</summary>
    public static string doHash(string? value) => string.IsNullOrEmpty(value) ? "" : Md5Text.Digest(value);

    public static string GetMD5Hash(long TextToHash) => doHash(TextToHash.ToString(CultureInfo.InvariantCulture));

    public static string GetMD5Hash(string? TextToHash) => doHash(TextToHash ?? "");
}
