using System.Text;
using Endurra.Game.Core;

namespace Endurra.Game.Battlefield;

/// <summary>
/// Chat lines are rebuilt on the receiver: the name comes from the room service, the message loses
/// control characters and the field separator, is cut to length and is masked when it holds a
/// banned word.
/// </summary>
public static class ChatText
{
    public const string Says = " says: ";
    public const int MaxMessageLength = 120;
    public const string Masked = "***";

    public static string Line(string userName, string message) => userName + Says + message;

    /// <summary>The line another player sent, under the name the service gives that player.</summary>
    public static string Received(string senderName, string text)
    {
        int at = text.IndexOf(Says, StringComparison.Ordinal);
        string message = at >= 0 ? text[(at + Says.Length)..] : text;
        return Line(Clean(senderName), Filtered(Clean(message)));
    }

    /// <summary>"†" and control characters removed, at most <see cref="MaxMessageLength"/> characters.</summary>
    public static string Clean(string text)
    {
        var kept = new StringBuilder(Math.Min(text.Length, MaxMessageLength));
        foreach (char c in text)
        {
            if (c == '†' || char.IsControl(c)) continue;
            if (kept.Length == MaxMessageLength) break;
            kept.Append(c);
        }
        return kept.ToString();
    }

    private static string Filtered(string message)
    {
        var compact = message.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        foreach (var word in GameSettings.Current.BannedNameWords)
            if (compact.Contains(word, StringComparison.Ordinal)) return Masked;
        return message;
    }
}
