namespace Endurra.WebService;

/// <summary>What the service takes as a backup: the encrypted save as Base64, of a bounded size.</summary>
public static class Backup
{
    public static bool IsBackup(ServiceContext context, string text) =>
        text.Length >= context.Options.MinimumBackupLength && text.Length <= context.Options.MaximumBackupLength && IsBase64(text);

    /// <summary>The backup a new account starts with: the save it was made with when that is one, else none.</summary>
    public static (string Text, long At) Kept(ServiceContext context, string text) =>
        IsBackup(context, text) ? (text, context.UnixNow) : ("", 0);

    public static string SizeRefusal(ServiceContext context) =>
        $"Backup refused: a backup is {context.Options.MinimumBackupLength} to {context.Options.MaximumBackupLength} characters of Base64";

    private static bool IsBase64(string text)
    {
        if (text.Length % 4 != 0) return false;
        int padding = text.EndsWith("==", StringComparison.Ordinal) ? 2 : text.EndsWith('=') ? 1 : 0;
        for (int i = 0; i < text.Length - padding; i++)
        {
            char c = text[i];
            if (!char.IsAsciiLetterOrDigit(c) && c != '+' && c != '/') return false;
        }
        return true;
    }
}
