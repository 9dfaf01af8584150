namespace Endurra.Game.Content;

/// <summary>The conversations each story character and volume opens, and their bark sets.</summary>
public static class StoryCast
{
    public const string Monologue = "Mireva/Monologue";
    public const string Investigate = "Investigate/ParcelNote";

    /// <summary>The conversation of a named character.</summary>
    public static string ConversationOf(string character) => "Talk/" + character;

    public static string BarksOf(string character) => "Barks/" + character;
}
