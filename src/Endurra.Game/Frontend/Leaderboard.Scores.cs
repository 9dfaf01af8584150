/*
 * Works out the player's own scores from the story save, posts them and claims the leaderboard
 * reward. The update methods store each score in its field and show it. PostScore sends one, and
 * PostLeaderboardEnumerator shows the reply and asks for the displayed board again. A claim takes
 * two requests: ClaimRewardLeaderboard checks the date in the first reply, and only inside the
 * claim period does it send the second, which ClaimRewardLeaderboardNow answers.
 */
using System.Collections;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

// The story's own scores, their posts and the reward claim.
public partial class Leaderboard
{
    public const float ManipulatedAlertSeconds = 6.5f;

    /// <summary>The story-mode and level scores come from the story save: its highest score and its mercenaries level.</summary>
    public void updateStorymodeLogic()
    {
        globalHighscoreStorymode = StoryCloudSave.Current.getHighestHighScore();
        step2_Id_Found.highscoreStorymode?.Value = "Your Score is: " + Number(globalHighscoreStorymode);
    }

    public void updateLevelLogic()
    {
        globalHighscoreLevel = StoryCloudSave.Current.getMercenariesLevel();
        step2_Id_Found.highscoreLevel?.Value = "Your Score is: " + Number(globalHighscoreLevel);
    }

    public void updatePossesionLogic()
    {
        globalHighscorePossessions = StoryCloudSave.Current.getNumberOfPossesions();
        step2_Id_Found.highscorePossessions?.Value = "Your Score is: " + Number(globalHighscorePossessions);
    }

    /// <summary>
    /// Counts the badges of each kind, shows the counts and derives the score from them. The kind
    /// names are keys handed to the save, so the spelling "BRONCE" must stay as the save expects
    /// it.
    /// </summary>
    public void updateTrophiesLogic()
    {
        var save = StoryCloudSave.Current;
        int bronze = save.getNumberOfBadges("BRONCE"), silver = save.getNumberOfBadges("SILVER"), gold = save.getNumberOfBadges("GOLD");
        globalHighscoreBadges = BadgeScore(bronze, silver, gold);
        var s = step2_Id_Found;
        ChildText.First(s.budgetTrophyBronce)?.Value = Number(bronze);
        ChildText.First(s.budgetTrophySilver)?.Value = Number(silver);
        ChildText.First(s.budgetTrophyGold)?.Value = Number(gold);
        s.highscoreBadges?.Value = "Your Score is: " + Number(globalHighscoreBadges);
        // BadgeScore is zero only when there is no badge of these three kinds, so this blocks
        // posting an empty score.
        if (globalHighscoreBadges < 1)
        {
            s.buttonPostHighscoreBadges?.Interactable = false;
            s.textInfoBadges?.Value = "You need a Minimum of 1 Badge to post";
        }
        else s.textInfoBadges?.Value = "Posting same score will not impact anything";
    }

    /// <summary>
    /// Takes the best single kind, not the sum: 4 bronze, 2 silver and 1 gold give the largest of
    /// 4, 6 and 5, which is 6.
    /// </summary>
    public static int BadgeScore(int bronze, int silver, int gold) => Math.Max(bronze, Math.Max(3 * silver, 5 * gold));

    /// <summary>
    /// Sends a score for any section through the same service call; the section field tells them
    /// apart. With checkAllowed set, a save that fails its check brings an alert, and nothing is
    /// sent or changed on the button.
    /// </summary>
    private void PostScore(Button? button, string section, int score, bool checkAllowed)
    {
        if (checkAllowed && !StoryCloudSave.Current.isUserAllowedToPostHighScore())
        {
            ConversationSystem.Current.ShowAlert("You cannot post highscore because you manipulated Lua States. Reset your Storymode Progress", ManipulatedAlertSeconds);
            return;
        }
        // Locked before the request leaves, so repeated clicks cannot post the score twice.
        button?.Interactable = false;
        button?.Label?.Value = "Loading...";
        Post("postLeaderboardBadges", PostLeaderboardEnumerator,
            ("user_phone_id", DeviceId), ("section", section), ("user_message", ""), ("user_highscore", Number(score)));
    }

    public IEnumerator PostLeaderboardEnumerator(WebRequest request)
    {
        yield return request;
        text_server_message?.Value = request.Text;
        // These two texts are the replies that count as success; anything else, an empty reply
        // included, plays the fail sound. The board is requested again in both cases.
        if (ServerReply.Is(request.Text, "Highscore has been updated!") || ServerReply.Is(request.Text, "Highscore has been added!")) doSuccessSound();
        else doFailSound();
        var s = step2_Id_Found;
        // What follows goes by the table now shown, which need not be the posted one.
        string heading = s.text_top_table_heading?.Value ?? "";
        if (heading == HEADING_TITLE_BADGES)
        {
            s.buttonPostHighscoreBadges?.Label?.Value = "Done";
            uiButtonDynamic("RETRIEVE_HIGHSCORE_BADGES");
        }
        else if (heading == HEADING_TITLE_POSSESSION) Done(s.buttonPostHighscorePossessions, "SWITCH_TO_POSSESSIONS");
        else if (heading == HEADING_TITLE_LEVEL) Done(s.buttonPostHighscoreLevel, "SWITCH_TO_LEVEL");
        else if (heading == HEADING_TITLE_STORYMODE) Done(s.buttonPostHighscoreStorymode, "SWITCH_TO_STORYMODE");
    }

    private void Done(Button? button, string command)
    {
        button?.Label?.Value = "Done";
        uiButtonDynamic(command);
    }

    /// <summary>
    /// Expects a date with dashes, year first: "2000-10-05" splits into month 10 and day 5. Fewer
    /// than three parts, or a month or day that is not a number, ends the claim without a message.
    /// </summary>
    public IEnumerator ClaimRewardLeaderboard(WebRequest request)
    {
        yield return request;
        var parts = request.Text.Split('-');
        if (parts.Length < 3 || !int.TryParse(parts[1], out int month) || !int.TryParse(parts[2], out int day)) yield break;
        // Open from 1 to 14 October, both days included, judged by the date in the reply and not
        // by the device's clock.
        if (month == 10 && day is >= 1 and <= 14)
        {
            Post("claimRewardNow", ClaimRewardLeaderboardNow, ("user_phone_id", DeviceId));
            yield break;
        }
        doFailSound();
        // Outside the period the button is locked and its label gives the reason.
        step2_Id_Found.buttonPostClaimHighscore?.Interactable = false;
        step2_Id_Found.buttonPostClaimHighscore?.Label?.Value = "Not available now";
    }

    /// <summary>An empty reply (no connection) wins nothing and changes nothing.</summary>
    public IEnumerator ClaimRewardLeaderboardNow(WebRequest request)
    {
        yield return request;
        string reply = request.Text;
        if (reply.Length == 0 || ServerReply.Is(reply, "You are not in the top 4")) yield break;
        doSuccessSound();
        // The reply text itself names the membership: a reply of X reads "Congratulations you've
        // become >| X |< Member", in place of the table's text.
        step2_Id_Found.text_server_leaderBoardTable?.Value = "Congratulations you've become >| " + reply + " |< Member";
    }
}
