/*
 * Holds the fixed texts sent back to the game and joins multi-part replies. Since the game
 * compares these texts literally, changing one, even its spelling or case, changes the protocol.
 */
namespace Endurra.WebService;

/// <summary>The replies the game knows, spelt exactly as it compares them.</summary>
public static class Replies
{
    /// <summary>
    /// The dagger character; HighScoreFunctions.Presence also splits on it, through its own
    /// literal.
    /// </summary>
    public const string Separator = "\u2020";
    public const string Ok = "OK";
    public const string Fail = "FAIL";
    /// <summary>
    /// The odd spelling is part of the text compared and must stay.
    /// </summary>
    public const string DeviceFound = "Conncetion: Okay - Device-ID found";
    public const string DeviceNotFound = "Conncetion: Okay - Device-ID not found";
    public const string AccountCreated = "Account successfully created";
    public const string BackupCreated = "Backup successfully created";
    public const string UsernameExists = "Username already exists";
    public const string BackupFailed = "Backup failed, please try again later";
    public const string WrongLogin = "WRONG_USERNAME_OR_PASSWORD";
    public const string StoryLoginOkay = "Login Okay - You can now load or save your Game";
    public const string WrongAnswer = "Wrong Answer!";
    public const string SignedOut = "SUCCESS";
    public const string NoBackup = "empty";
    public const string HighscoreUpdated = "Highscore has been updated!";
    public const string HighscoreAdded = "Highscore has been added!";
    public const string NotInTopFour = "You are not in the top 4";
    public const string LoyaltyAdded = "LOYALTY POINTED ADDED";
    public const string FirstLoyaltyAdded = "FIRST LOYALTY POINTED ADDED";
    public const string BadWord = "BAD_WORD";

    /// <summary>
    /// Joins the values in the order given, without a trailing separator: OK, 3 and 1 become
    /// "OK†3†1". The position is a field's only label.
    /// </summary>
    public static string Fields(params object[] fields) => string.Join(Separator, fields);
}
