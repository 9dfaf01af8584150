/*
 * Checks the story leaderboard page and the loyalty page, which both connect by themselves after a
 * short countdown and then show their second step. Board writes an encrypted story record and
 * scripts the connection reply before building the scene; the tests then step one second and call
 * Settle to get past the connection. After that they press buttons through uiButtonDynamic and
 * compare the texts, button states and recorded calls. One test changes the live story record
 * instead, to see a post refused.
 */
using Endurra.Game.Content;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Conversation;
using Endurra.Platform.Json;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Frontend.Online;

[Collection(GlobalState.Collection)]
public class StoryLeaderboardAndLoyaltyTests
{
    /// <summary>
    /// The answer to checkConnection with which both pages reach their second step in these tests.
    /// </summary>
    private const string Found = "Conncetion: Okay - Device-ID found";

    /// <summary>
    /// Sets a story score of 4200, level 7 and the given badges, the values the page later shows
    /// and posts. File and connection reply must be in place before Build, because the page reads
    /// the record and connects without any click.
    /// </summary>
    private static Leaderboard Board(OnlineBed bed, params string[] badges)
    {
        var record = new JSON();
        record.jsonChallenge.highestHighScore = 4200;
        record.jsonChallenge.highestLevelReached = 7;
        record.jsonChallenge.mirevasBadges = [.. badges];
        File.WriteAllText(Path.Combine(bed.Game.DataFolderPath, StoryCloudSave.FileName), SaveGameManager.Encrypt(RecordJson.Write(record)) + "\n");
        bed.Service.Reply("checkConnection", Found);
        LeaderboardPageScene.Build();
        bed.Game.Step();
        return GameObject.FindObjectOfType<Leaderboard>()!;
    }

    [Fact]
    public void The_countdown_shows_each_tenth_and_connects_by_itself_after_0_7_seconds()
    {
        // At 0.01 seconds a frame, a tenth lasts about ten frames, so reading the label once a
        // frame cannot miss a step. The 100 frames below make one second, enough to pass 0.7.
        using var bed = new OnlineBed(GameTestHost.Defaults with { FrameDelta = 0.01f });
        var board = Board(bed);
        var label = board.step1_Connect.buttonConnect!.Label!;
        var seen = new List<string>();
        double connectedAt = -1;
        ServerCall.Sent += Connected;
        for (int i = 0; i < 100; i++)
        {
            // Stores a label only when it differs from the last one, which reduces 100 readings to
            // the eight shown steps.
            if (seen.LastOrDefault() != label.Value) seen.Add(label.Value);
            bed.Game.Step();
        }
        ServerCall.Sent -= Connected;
        Assert.Equal(["Connect 0.7", "Connect 0.6", "Connect 0.5", "Connect 0.4", "Connect 0.3", "Connect 0.2", "Connect 0.1", "Connect 0"], seen);
        Assert.InRange(connectedAt, 0.69, 0.74);

        // Keeps the time of the first call and ignores later ones; -1 marks that none has been
        // sent yet.
        void Connected(Platform.Web.WebRequest _) => connectedAt = connectedAt < 0 ? bed.Game.Engine.Time.Time : connectedAt;
        Assert.Equal("Connect 1.0", AutoConnectCountdown.Label(1f));
    }

    [Fact]
    public void The_badge_score_is_the_best_of_bronze_three_silver_and_five_gold_and_no_badge_locks_its_post()
    {
        // The three numbers are bronze, silver and gold. The best kind counts, not the sum: (2, 1,
        // 0) gives 3 for the silver one, and (4, 1, 0) gives 4 because four bronze beat it.
        Assert.Equal([3, 5, 0, 4], new[] { (2, 1, 0), (0, 0, 1), (0, 0, 0), (4, 1, 0) }.Select(c => Leaderboard.BadgeScore(c.Item1, c.Item2, c.Item3)));
        using var bed = new OnlineBed();
        var board = Board(bed);
        // One second takes the page past its countdown of 0.7, and Settle then handles the
        // connection reply and the calls that follow from it.
        bed.Game.StepSeconds(1f);
        bed.Settle();
        var s = board.step2_Id_Found;
        Assert.Equal(("Your Score is: 0", "You need a Minimum of 1 Badge to post", false),
            (s.highscoreBadges!.Value, s.textInfoBadges!.Value, s.buttonPostHighscoreBadges!.Interactable));
        Assert.Equal(("Your Score is: 4200", "Your Score is: 7", "Your Score is: 1"),
            (s.highscoreStorymode!.Value, s.highscoreLevel!.Value, s.highscorePossessions!.Value));
        Assert.Equal("Total Highscores", s.text_top_table_heading!.Value);
    }

    [Fact]
    public void Sections_ask_their_function_and_loyalty_asks_the_story_table_with_its_own_section()
    {
        using var bed = new OnlineBed();
        var board = Board(bed, "BADGE_BRONCE_A", "BADGE_BRONCE_B", "BADGE_SILVER_C");
        bed.Game.StepSeconds(1f);
        bed.Settle();
        bed.Service.Reply("retrieveLeaderboardStorymode", "1. ann - 12");
        board.uiButtonDynamic("SWITCH_TO_LOYALTY");
        bed.Settle();
        // Loyalty has no function of its own here: it asks the story mode one and is told apart by
        // its section field.
        Assert.Equal("LOYALTY", bed.Service.Field("retrieveLeaderboardStorymode", "section"));
        Assert.Equal(("Loyalty Highscores", "1. ann - 12"), (board.step2_Id_Found.text_top_table_heading!.Value, board.step2_Id_Found.text_server_leaderBoardTable!.Value));
        // Two bronze and one silver badge give 3, the silver one outweighing the pair.
        Assert.Equal("Your Score is: 3", board.step2_Id_Found.highscoreBadges!.Value);
        int calls = bed.CallCount;
        board.uiButtonDynamic("SWITCH_TO_REWARD");
        bed.Settle();
        // The reward section shows a fixed text, so switching to it must not call the server.
        Assert.Equal(calls, bed.CallCount);
        Assert.Equal("VOUCHER FOR THE SPECIAL EDITION OF VANTELLE OVERKEEP", board.step2_Id_Found.text_server_leaderBoardTable.Value);
    }

    [Fact]
    public void A_post_answered_while_another_table_shows_leaves_its_button_locked_and_a_manipulated_story_posts_nothing()
    {
        using var bed = new OnlineBed();
        var board = Board(bed);
        bed.Game.StepSeconds(1f);
        bed.Settle();
        bed.Service.Reply("postLeaderboardBadges", "Highscore has been added!");
        // The level score is posted while the total table is on screen. Even the success reply
        // then leaves the button on "Loading..." and locked.
        board.uiButtonDynamic("POST_HIGHSCORE_LEVEL");
        bed.Settle();
        var button = board.step2_Id_Found.buttonPostHighscoreLevel!;
        Assert.Equal(("Loading...", false), (button.Label!.Value, button.Interactable));
        // The level score also goes through the badges function; the section field says which
        // table it is for.
        Assert.Equal(("LEVEL", "7"), (bed.Service.Field("postLeaderboardBadges", "section"), bed.Service.Field("postLeaderboardBadges", "user_highscore")));

        // Changes the record held in memory, not the file, since the page is already running.
        GameObject.Find(Endurra.Game.Story.StoryObjects.SaveGameName)!.GetComponent<Endurra.Game.Story.SaveGame>()!.giveMeJSON().jsonAntiCheat.playerCanPostHighscore = false;
        int calls = bed.CallCount;
        board.uiButtonDynamic("POST_HIGHSCORE_STORYMODE");
        bed.Settle();
        Assert.Equal(calls, bed.CallCount);
        Assert.Equal(6.5f, ConversationSystem.Current.Alerts.Current.Single().Seconds);
        // Only the story-mode post asks; the others go out whatever the story record says.
        board.uiButtonDynamic("POST_HIGHSCORE_POSSESSIONS");
        bed.Settle();
        Assert.Equal("POSSESSIONS", bed.Service.Field("postLeaderboardBadges", "section"));
    }

    [Fact]
    public void The_reward_is_claimed_from_1_to_14_October_only_and_an_empty_claim_reply_changes_nothing()
    {
        using var bed = new OnlineBed();
        var board = Board(bed);
        bed.Game.StepSeconds(1f);
        bed.Settle();
        var table = board.step2_Id_Found.text_server_leaderBoardTable!;
        var claim = board.step2_Id_Found.buttonPostClaimHighscore!;
        // The first date reply decides whether claimRewardNow is called at all. 14 and 1 October
        // are the last and first day inside; 15 October has the right month but a late day, and 5
        // September a fitting day but the wrong month.
        foreach (var (date, inWindow) in new[] { ("2026-10-14", true), ("2026-10-01", true), ("2026-10-15", false), ("2026-09-05", false) })
        {
            // A date outside the window locks the button, so it is freed again before each round.
            // Calls add up over the rounds, hence the fresh count.
            claim.Interactable = true;
            int now = bed.Service.CallsOf("claimRewardNow").Count;
            bed.Service.Reply("claimReward", date);
            bed.Service.Reply("claimRewardNow", "");
            table.Value = "before";
            board.uiButtonDynamic("POST_CLAIM_REWARD");
            bed.Settle();
            Assert.Equal(inWindow ? now + 1 : now, bed.Service.CallsOf("claimRewardNow").Count);
            Assert.Equal(inWindow, claim.Interactable);
            // Holds for both kinds of date: inside the window the claim reply is empty, outside it
            // no claim is sent.
            Assert.Equal("before", table.Value);
        }
        bed.Service.Reply("claimReward", "2026-10-03");
        bed.Service.Reply("claimRewardNow", "GOLD");
        board.uiButtonDynamic("POST_CLAIM_REWARD");
        bed.Settle();
        Assert.Equal("Congratulations you've become >| GOLD |< Member", table.Value);
    }

    [Fact]
    public void The_loyalty_page_greets_the_account_and_a_granted_point_refreshes_it_and_stays_on_the_locked_button()
    {
        using var bed = new OnlineBed();
        bed.Service.Reply("checkConnection", Found);
        bed.Service.Reply("getUsernameAndLoyaltyPoints", "ann\u20203\u202010", "ann\u20204\u202011");
        bed.Service.Reply("incrementLoyaltyPoints", "LOYALTY POINTED ADDED");
        LoyaltyPageScene.Build();
        bed.Game.Step();
        var page = GameObject.FindObjectOfType<Loyalty>()!;
        bed.Game.StepSeconds(1f);
        bed.Settle();
        var s = page.step2_Id_Found;
        Assert.Equal(("Welcome ann", "Available: 3", "Total Collected: 10"),
            (s.textUsername!.Value, s.textLoyaltyPoints_Available!.Value, s.textLoyaltyPoints_TotalCollected!.Value));
        page.uiButtonDynamic("INCREMENT_LOYALTY_POINT");
        bed.Settle();
        // The points rise from 3 to 4 through the second reply, while the button keeps the
        // server's message and stays locked.
        Assert.Equal(("Available: 4", "LOYALTY POINTED ADDED", false),
            (s.textLoyaltyPoints_Available.Value, s.buttonRequestLoyalty!.Label!.Value, s.buttonRequestLoyalty.Interactable));

        // A short reply sets only the texts it has fields for.
        s.textLoyaltyPoints_TotalCollected.Value = "kept";
        // Name and available points are present but the total is missing, so the marker text set
        // above must survive.
        bed.Service.Reply("getUsernameAndLoyaltyPoints", "bea\u20201");
        page.getUserNameAndLoyaltyPoints();
        bed.Settle();
        Assert.Equal(("Welcome bea", "Available: 1", "kept"), (s.textUsername.Value, s.textLoyaltyPoints_Available.Value, s.textLoyaltyPoints_TotalCollected.Value));
    }
}
