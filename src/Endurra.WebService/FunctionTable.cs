/*
 * Routes a call by the name in its "func" field to the method that answers it, and sorts the same
 * names by how their calls may run. Each handler takes the shared service context and the posted
 * form and returns the reply as a string. The two sets and the dictionary are matched only by
 * spelling, so a new function needs its dictionary entry and, where it fits, an entry in one set.
 * A name in neither set counts as an ordinary writer, so a function that begins to write must
 * leave the read-only set.
 */
namespace Endurra.WebService;

/// <summary>Every server function the game calls, by the name it sends in "func" (in any case).</summary>
public static class FunctionTable
{
    /// <summary>Functions that only read; the others write and run one at a time, so SQLite never makes a writer wait.</summary>
    public static readonly IReadOnlySet<string> ReadOnly = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "checkConnectionMultiplayer", "checkConnection", "getBasicInformation", "adsStat", "archiveGlobalPoll", "getSafeGamePreview",
        "loadBackup", "loadSecretQuestion", "getHS", "getUsername", "retrieveLeaderboardTotal", "retrieveLeaderboardStorymode",
        "retrieveLeaderboardBadges", "retrieveLeaderboardPossessions", "retrieveLeaderboardLevel", "claimReward", "claimRewardNow",
        "getUsernameAndLoyaltyPoints", "getNewPVPKill",
    };

    /// <summary>Functions that spend a while hashing a password; they write without holding up the others.</summary>
    public static readonly IReadOnlySet<string> HashesPasswords = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "createNewBackupEndurra", "createNewBackup", "loginEndurra", "newLogin", "logIn", "updatePassword", "recoverPassword",
    };

    /// <summary>
    /// The handler for each name. Lookup ignores case, so "LOGIN" finds the "logIn" entry, and two
    /// names that differ only in case would be one key, the later entry silently replacing the
    /// earlier. Several names may share a method: the four section names lead to
    /// LeaderboardFunctions.Section, which picks its table from the form's "section" field and not
    /// from the name called. "adsStat" is answered with a plain OK and touches neither context nor
    /// form, which is why it can stand among the functions that only read.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<ServiceContext, CallForm, string>> Functions =
        new Dictionary<string, Func<ServiceContext, CallForm, string>>(StringComparer.OrdinalIgnoreCase)
        {
            ["checkConnectionMultiplayer"] = AccountFunctions.CheckConnection,
            ["checkConnection"] = AccountFunctions.CheckConnection,
            ["getBasicInformation"] = AccountFunctions.GetBasicInformation,
            ["createNewBackupEndurra"] = AccountFunctions.CreateEndurraAccount,
            ["loginEndurra"] = AccountFunctions.LoginEndurra,
            ["adsStat"] = (_, _) => Replies.Ok,
            ["updatePassword"] = AccountFunctions.UpdatePassword,
            ["updateUsername"] = AccountFunctions.UpdateUsername,
            ["newLogin"] = AccountFunctions.NewLogin,
            ["changeEmail"] = EmailConfirmation.ChangeEmail,
            ["archiveGlobalPoll"] = ChatFunctions.Poll,
            ["archiveChatMessageGlobal"] = ChatFunctions.Send,
            ["getSafeGamePreview"] = BackupFunctions.Preview,
            ["updateBackup"] = BackupFunctions.Update,
            ["loadBackup"] = BackupFunctions.Load,
            ["createNewBackup"] = AccountFunctions.CreateStoryAccount,
            ["logIn"] = AccountFunctions.StoryLogIn,
            ["loadSecretQuestion"] = RecoveryFunctions.LoadSecretQuestion,
            ["recoverPassword"] = RecoveryFunctions.RecoverPassword,
            ["signOut"] = AccountFunctions.SignOut,
            ["getHS"] = HighScoreFunctions.Get,
            ["insertNewHS"] = HighScoreFunctions.Insert,
            ["getUsername"] = AccountFunctions.GetUsername,
            ["retrieveLeaderboardTotal"] = LeaderboardFunctions.Total,
            ["retrieveLeaderboardStorymode"] = LeaderboardFunctions.Section,
            ["retrieveLeaderboardBadges"] = LeaderboardFunctions.Section,
            ["retrieveLeaderboardPossessions"] = LeaderboardFunctions.Section,
            ["retrieveLeaderboardLevel"] = LeaderboardFunctions.Section,
            ["postLeaderboardBadges"] = LeaderboardFunctions.Post,
            ["claimReward"] = LeaderboardFunctions.ClaimDate,
            ["claimRewardNow"] = LeaderboardFunctions.ClaimNow,
            ["incrementLoyaltyPoints"] = LoyaltyFunctions.Increment,
            ["getUsernameAndLoyaltyPoints"] = LoyaltyFunctions.Points,
            ["unLOCKSpecialCustomization"] = LoyaltyFunctions.Unlock,
            ["addNewPVPKill"] = PvpFunctions.Add,
            ["getNewPVPKill"] = PvpFunctions.Get,
        };
}
