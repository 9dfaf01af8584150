/*
 * Checks the online high score table: paging and ranks, the colour of the player's own row, the
 * join buttons and the handling of a reply that is not JSON. Table builds the panel and shows its
 * first child, Page makes the reply for getHS, and after Settle the tests read the rows through
 * Rows. The first row in the container is the heading, so data starts at index 1.
 */
using System.Text.Json;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Frontend.Online;

[Collection(GlobalState.Collection)]
public class HighScoreTableTests
{
    private static LeaderboardManager Table(OnlineBed bed)
    {
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var table = LeaderboardPanel.Build(new GameObject("Canvas").Transform, templates.Transform);
        table.Transform.GetChild(0).GameObject.SetActive(true);
        bed.Game.Step();
        return table;
    }

    /// <summary>
    /// The same power level and gold for all rows keeps the expected texts constant; just the name
    /// and the last seen text differ.
    /// </summary>
    private static string Page(params (string Name, string LastSeen)[] rows) => JsonSerializer.Serialize(new
    {
        jsonLeaders = rows.Select(r => new Dictionary<string, string>
        {
            ["user_name"] = r.Name, ["power_level"] = "12", ["last_seen"] = r.LastSeen, ["total_blackgold"] = "9", ["total_gold"] = "100",
        }),
    });

    private static List<LeaderboardListing> Rows(LeaderboardManager table) =>
        table.canvasObjects.container!.Children.Select(c => c.GetComponent<LeaderboardListing>()!).ToList();

    [Fact]
    public void The_page_size_selector_and_the_first_page_button_go_back_to_page_1_and_rows_are_numbered_across_pages()
    {
        using var bed = new OnlineBed();
        var table = Table(bed);
        // One scripted reply stays in force, so every page shows the same two rows and differences
        // in rank come from the page and limit alone.
        bed.Service.Reply("getHS", Page(("ann", "Lobby"), ("bea", "offline")));
        (Action Act, string Limit, string Page, string FirstRank)[] cases =
        [
            (() => table.OnValueChanged_ListSize(2), "100", "1", "1"),
            (() => table.OnValueChanged_ListSize(7), "75", "1", "1"),
            (table.OnClick_Next, "75", "2", "76"),
            (table.OnClick_Next, "75", "3", "151"),
            (table.OnClick_Start, "75", "1", "1"),
            (() => table.OnValueChanged_ListSize(4), "300", "1", "1"),
        ];
        // The cases build on each other and must keep their order. A first rank is (page - 1) *
        // limit + 1, so page 2 of 75 starts at 76 and page 3 at 151.
        foreach (var c in cases)
        {
            c.Act();
            bed.Settle();
            Assert.Equal((c.Limit, c.Page), (bed.Service.Field("getHS", "limit"), bed.Service.Field("getHS", "page")));
            var rows = Rows(table);
            Assert.Equal(("#", c.FirstRank, "の12"), (rows[0].textRank!.Value, rows[1].textRank!.Value, rows[1].textPowerLevel!.Value));
        }
        Assert.True(table.offsetHasChanged);
    }

    [Fact]
    public void The_own_row_is_yellow_throughout_and_only_rows_seen_in_a_room_offer_to_join()
    {
        using var bed = new OnlineBed();
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "ann";
        var table = Table(bed);
        bed.Service.Reply("getHS", Page(("ann", "Host \u2020Night shift"), ("bea", "Lobby"), ("cid", "offline"), ("dot", "joined \u2020Arena"), ("eve", "Single Player")));
        table.readOnceSpecial();
        // Before the reply is handled the container holds the heading alone, and its name text
        // serves as the loading sign.
        Assert.Equal(LeaderboardManager.LoadingName, Rows(table).Single().textUserName!.Value);
        bed.Settle();
        var rows = Rows(table).Skip(1).ToList();
        // The rows with a room after the dagger sign offer to join, "Lobby" and "offline" do not.
        // "Single Player" shows the button as well, but clicking it just gives the notice checked
        // at the end.
        Assert.Equal([true, false, false, true, true], rows.Select(r => r.buttonJoin!.GameObject.ActiveSelf));
        Assert.All(rows[0].Texts(), t => Assert.Equal(LeaderboardManager.OwnRowColor, t!.Color));
        Assert.Equal(LeaderboardManager.OwnRowColor, rows[0].buttonJoin!.Label!.Color);
        Assert.NotEqual(LeaderboardManager.OwnRowColor, rows[1].textUserName!.Color);
        Assert.Equal(("9", "bea"), (rows[1].textBlackDamage!.Value, rows[1].buttonPreviewCharacter!.Label!.Value));

        rows[4].OnClick_Join();
        Assert.Equal("joining not possible", bed.Notices[^1]);
    }

    [Fact]
    public void A_reply_that_is_no_page_leaves_the_headline_alone()
    {
        using var bed = new OnlineBed();
        var table = Table(bed);
        bed.Service.Reply("getHS", "<html>down</html>");
        table.readOnceSpecial();
        bed.Settle();
        // Loading had replaced this text, so finding "Username" shows that the heading is restored
        // even though nothing could be read from the reply, and that no data row was added.
        Assert.Equal("Username", Rows(table).Single().textUserName!.Value);
    }
}
