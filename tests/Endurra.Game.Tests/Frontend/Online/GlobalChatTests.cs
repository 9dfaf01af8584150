/*
 * Drives the global chat panel against a scripted web service and checks when it polls, which rows
 * and players it lists, what a send does to the input and button, and how the report link is
 * built. Chat builds the panel, and Messages makes the JSON that tests either script into the
 * bed's Service or hand straight to renderMesssages. Settle or RunFor then steps the game until
 * replies are handled, and results are read from canvas objects, notices and recorded calls.
 * Replies must be scripted before the action that asks for them, since an unscripted function
 * answers with an empty string.
 */
using System.Text.Json;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Frontend.Online;

/// <summary>
/// The tests touch static state such as MP_PLAYERS_USER_NAME, and the bed replaces
/// ServerCall.Client, so they share one xUnit collection, whose tests do not run in parallel.
/// </summary>
[Collection(GlobalState.Collection)]
public class GlobalChatTests
{
    private static GlobalChatManager Chat(OnlineBed bed)
    {
        var chat = GlobalChatPanel.Build(new GameObject("Root").Transform);
        bed.Game.Step();
        return chat;
    }

    /// <summary>
    /// Only id, name, text and OS vary; the other fields are fixed so that a row's content can be
    /// traced to those four. With no messages given, the list is empty and just the status counts.
    /// </summary>
    private static string Messages(string status, params (int Id, string Name, string Text, string Os)[] messages) =>
        JsonSerializer.Serialize(new
        {
            jsonMessages = messages.Select(m => new
            {
                ID = m.Id, Username = m.Name, UserRune = "", OS = m.Os, LastSeen = "Lobby", UserStars = 0, ClanName = "", ClanAbbreviation = "",
                Message = m.Text, Date = "2026-03-14 09:30:00",
            }),
            Status = status,
        });

    private static List<GlobalChatHistoryListing> Rows(GlobalChatManager chat) =>
        chat.canvasObjects.parentMessages!.Children.Select(c => c.GetComponent<GlobalChatHistoryListing>()!).ToList();

    /// <summary>
    /// Reads the amounts in the order the polls were posted; a poll without an "amount" field makes
    /// First throw and so fails the test.
    /// </summary>
    private static List<string> PollAmounts(OnlineBed bed) => bed.Service.CallsOf("archiveGlobalPoll").Select(f => f.First(x => x.Name == "amount").Value).ToList();

    [Fact]
    public void The_full_load_comes_at_once_the_first_poll_6_seconds_after_opening_the_next_8_4_seconds_after_its_reply_and_a_failed_poll_ends_the_tick()
    {
        using var bed = new OnlineBed(GameTestHost.Defaults with { FrameDelta = 0.05f });
        // The queue is used up in order: three good replies, then an empty one, which would also
        // answer any later poll.
        bed.Service.Reply("archiveGlobalPoll", Messages("OK"), Messages("OK"), Messages("OK"), "");
        var chat = Chat(bed);
        var sentAt = new List<double>();
        void Sent(Platform.Web.WebRequest _) => sentAt.Add(bed.Game.Engine.Time.TimeAsDouble);
        ServerCall.Sent += Sent;
        double opened = bed.Game.Engine.Time.TimeAsDouble;
        chat.OnClick_GlobalChat();
        // Polls are due near 0, 6, 14.4 and 22.8 seconds. A fifth would come near 31.2, well
        // inside the 40 seconds, so finding just four shows that the tick has ended.
        bed.RunFor(40f);
        // Sent is static, so a handler left on it would keep running during later tests.
        ServerCall.Sent -= Sent;
        Assert.Equal(["30", "15", "15", "15"], PollAmounts(bed));
        var since = sentAt.Select(t => t - opened).ToList();
        Assert.InRange(since[0], 0, 0.06);
        // The first poll is measured from the opening and the next two from the send before. With
        // frames of 0.05 seconds, the 0.16 wide ranges leave room for about three frames of
        // rounding.
        Assert.InRange(since[1], 5.95, 6.11);
        Assert.InRange(since[2] - since[1], 8.35, 8.51);
        Assert.InRange(since[3] - since[2], 8.35, 8.51);
        // The fourth poll got no record: no tick follows and the indicator keeps its state.
        Assert.Equal("DL", chat.canvasObjects.textPoll!.Value);
    }

    [Fact]
    public void Opening_again_within_9_seconds_restarts_the_tick_and_after_10_polls_at_once()
    {
        using var bed = new OnlineBed();
        bed.Service.Reply("archiveGlobalPoll", Messages("OK"));
        var chat = Chat(bed);
        var panel = chat.canvasObjects.parentGlobalChat!;
        chat.OnClick_GlobalChat();
        bed.Settle();
        // Only the game's clock jumps here, not the frame time, so the regular tick cannot cause
        // the extra poll. The count is taken anew in each round: 9 seconds away adds no poll, 10
        // adds one.
        foreach (var (away, pollsAtOnce) in new[] { (9, 0), (10, 1) })
        {
            panel.SetActive(false);
            bed.Game.Clock.Now = bed.Game.Clock.Now.AddSeconds(away);
            int before = PollAmounts(bed).Count;
            chat.OnClick_GlobalChat();
            bed.Settle();
            Assert.Equal(before + pollsAtOnce, PollAmounts(bed).Count);
        }
    }

    [Fact]
    public void Rows_are_added_in_id_order_once_each_trimmed_to_one_fewer_than_the_amount_and_their_authors_listed_even_when_old()
    {
        using var bed = new OnlineBed();
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "ann";
        var chat = Chat(bed);
        chat.showGlobal();
        bed.Settle();
        // The message comes from "ann", the player's own name, so it gets a row but no notice.
        chat.renderMesssages(ServerReply.Json<GlobalChatManager.JSONMessages>(Messages("OK", (2, "ann", "mine", "android")))!);
        Assert.Empty(bed.Notices);
        // Ids 3 to 35 arrive newest first, so the ascending rows below must come from sorting. The
        // &#039; entity has to show as an apostrophe, and odd ids carry the Fire OS text that
        // picks the icon of row 35.
        var batch = Enumerable.Range(3, 33).Select(i => (i, i == 20 ? "zed" : "bea", "It&#039;s " + i, i % 2 == 0 ? "ios" : "android (fire)")).Reverse().ToArray();
        chat.renderMesssages(ServerReply.Json<GlobalChatManager.JSONMessages>(Messages("OK", batch))!);
        Assert.Equal(["New Global Chat Messages"], bed.Notices);
        // Id 1 lies below the last id, 35, so no row is added, yet "cid" still joins the player
        // list.
        chat.renderMesssages(ServerReply.Json<GlobalChatManager.JSONMessages>(Messages("OK", (1, "cid", "old", "android")))!);
        bed.Game.StepSeconds(0.3f);
        var rows = Rows(chat);
        // Ids 2 to 35 make 34 rows; trimming to 29, one fewer than 30, drops 2 to 6 and leaves #7
        // on top.
        Assert.Equal(29, rows.Count);
        Assert.Equal("#7", rows[0].itemEntry.id!.Value);
        Assert.Equal(("#35", "It's 35", "bea  "), (rows[^1].itemEntry.id!.Value, rows[^1].itemEntry.message!.Value, rows[^1].itemEntry.userName!.Value));
        Assert.True(rows[^1].itemEntry.imageAndroidFire!.GameObject.ActiveSelf);
        Assert.False(rows[^1].itemEntry.imageIOS!.GameObject.ActiveSelf);
        Assert.Equal(35, chat.lastID);
        // The player list is sorted within each batch and only ever added to.
        Assert.Equal(["ann", "bea", "zed", "cid"], chat.canvasPlayers.parentPlayers!.Children.Select(c => c.GetComponent<GlobalPlayerHistoryListing>()!.itemEntry.userName!.Value));
    }

    [Fact]
    public void An_empty_message_is_not_sent_and_each_send_status_shows_its_notice_and_keeps_or_clears_the_text()
    {
        using var bed = new OnlineBed();
        var chat = Chat(bed);
        var input = chat.canvasObjects.inputGlobalTextMessage!;
        var send = chat.canvasObjects.buttonSendGlobalMessage!;
        chat.showGlobal();
        bed.Settle();
        int polls = bed.CallCount;
        chat.OnClick_SendGlobalChatMessage();
        bed.Settle();
        Assert.Equal(["Message cannot be empty"], bed.Notices);
        // The call count has not moved and the button is still usable, so the empty text was
        // stopped before any request.
        Assert.Equal((polls, true), (bed.CallCount, send.Interactable));

        (string Status, string Notice, string Left)[] cases =
        [
            ("BAD_WORD", "Watch out your language or you will get banned from FREE CHAT!", " hi "),
            ("BANNED_SHORT", "You have been banned from CHAT for 2 days", ""),
            ("BANNED_LONG", "You have been banned from CHAT for 7 days", ""),
            ("MAYBE", "Ups, something went wrong. ", ""),
        ];
        // BAD_WORD leaves the text in place, spaces included, so that it can be edited; the other
        // three statuses clear it. The button locks at once on sending and must be free again 6.1
        // seconds after the reply was handled.
        foreach (var c in cases)
        {
            bed.Service.Reply("archiveChatMessageGlobal", Messages(c.Status));
            input.Text = " hi ";
            chat.OnClick_SendGlobalChatMessage();
            Assert.False(send.Interactable);
            bed.Settle();
            Assert.Equal((c.Notice, c.Left), (bed.Notices[^1], input.Text));
            bed.Game.StepSeconds(6.1f);
            Assert.True(send.Interactable);
        }
        Assert.Equal("Sending Message", chat.canvasObjects.textMessage!.Value);
        // The reply to the send carries the new message itself, so one row appears without waiting
        // for a poll.
        bed.Service.Reply("archiveChatMessageGlobal", Messages("OK", (9, "bea", "hello", "android")));
        input.Text = "hello";
        chat.OnClick_SendGlobalChatMessage();
        bed.Settle();
        Assert.Equal(("Sent", "", 1), (chat.canvasObjects.textMessage.Value, input.Text, Rows(chat).Count));
        var sent = bed.Service.CallsOf("archiveChatMessageGlobal")[^1];
        // The order of fields is part of the check, and user_name is expected twice.
        Assert.Equal(["user_phone_id", "user_name", "user_stars", "user_rune", "user_message", "user_name", "user_friend", "last_seen", "version",
            "clan_name", "clan_abbreviation", "os", "amount"], sent.Select(f => f.Name));
    }

    [Fact]
    public void The_report_link_encodes_the_user_name_so_it_cannot_add_fields_of_its_own()
    {
        string link = GlobalChatManager.ReportLink("ann&cc=x@example.org");
        Assert.StartsWith("mailto:support@endurra.example.org?subject=VX Endurra Trialix Online Multiplayer sent by ann%26cc%3Dx%40example.org (android)&body=", link);
        Assert.EndsWith("%0D%0A%0D%0A", link);
        // A raw & in the name would make a third key, "cc", in this split; encoded as %26 it stays
        // inside the subject.
        Assert.Equal(["subject", "body"], link.Split('?')[1].Split('&').Select(p => p.Split('=')[0]));
    }
}
