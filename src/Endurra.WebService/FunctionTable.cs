namespace Endurra.WebService;

/// <summary>Every server function the game calls, by the name it sends in "func".</summary>
public static class FunctionTable
{
    public static readonly IReadOnlyDictionary<string, Func<ServiceContext, CallForm, string>> Functions =
        new Dictionary<string, Func<ServiceContext, CallForm, string>>(StringComparer.Ordinal)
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
            ["changeEmail"] = AccountFunctions.ChangeEmail,
            ["archiveGlobalPoll"] = ChatFunctions.Poll,
            ["archiveChatMessageGlobal"] = ChatFunctions.Send,
            ["getSafeGamePreview"] = BackupFunctions.Preview,
            ["updateBackup"] = BackupFunctions.Update,
            ["loadBackup"] = BackupFunctions.Load,
            ["createNewBackup"] = AccountFunctions.CreateStoryAccount,
            ["logIn"] = AccountFunctions.StoryLogIn,
            ["loadSecretQuestion"] = AccountFunctions.LoadSecretQuestion,
            ["recoverPassword"] = AccountFunctions.RecoverPassword,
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
