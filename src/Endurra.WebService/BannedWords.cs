namespace Endurra.WebService;

/// <summary>Finds the game's banned words in a text, ignoring case and spaces.</summary>
public sealed class BannedWords(IReadOnlyList<string> words)
{
    public bool Contains(string text)
    {
        string squeezed = text.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        foreach (var word in words)
        {
            if (squeezed.Contains(word, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
