/*
 * Checks the players list, the deathmatch side panel and the all-time kill totals through the
 * texts, colours and rectangles they put on screen. The widgets are built in code on a fresh test
 * host, fed through static fields, direct calls or a canned web reply, and then read back. Layout
 * and the removal of rows need a step, and the scroll test also forces a canvas update before it
 * measures.
 */
using HttpStatusCode = System.Net.HttpStatusCode;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class PlayersListTests
{
    /// <summary>
    /// These players carry no network view, so rows made from them cannot be told apart by owner or
    /// view id.
    /// </summary>
    private static GameObject Player(string name) => new(name) { Tag = "Player" };

    [Fact]
    public void Kills_count_per_name_and_every_rebuild_starts_them_again()
    {
        using var host = new GameTestHost();
        var list = PlayersListHud.Build(UiFactory.Canvas("HUD").Transform);
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "Ana";
        list.doPlayersProgressInit([Player("a"), Player("b")]);
        list.updateKill("Ana");
        list.updateKill("Ana");
        // Both rows answer to the local user name, so two kills for "Ana" show on each, while
        // "Nobody" matches no row. In the same way view id 0 reaches both rows below and 777
        // reaches none.
        list.updateKill("Nobody");
        list.updatePowerLevel(0, 42);
        list.updatePowerLevel(777, 9);

        var rows = list.playProgress.PlayerPros;
        Assert.Equal(["Kills (2)", "Kills (2)"], rows.Select(r => r.myStats!.Value));
        Assert.Equal(["の42", "の42"], rows.Select(r => r.textPowerLevel!.Value));

        list.doPlayersProgressInit([Player("a"), Player("b"), Player("c")]);
        Assert.Equal([0, 0, 0], list.playProgress.PlayerPros.Select(r => r.kills));
        list.updateKill("Ana");
        // Reads 1 rather than 3, since the rebuild threw away the two earlier kills.
        Assert.Equal("Kills (1)", list.playProgress.PlayerPros[0].myStats!.Value);
        // Old rows leave the layout only once a step has run; after it the three new rows remain,
        // not five.
        host.Host.Step(1);
        Assert.Equal(3, list.playProgress.VerticalLayoutGroup!.Transform.ChildCount);

        // All three rows go by this name, so one removal empties the list.
        list.removeItemFromSlot("Ana");
        host.Host.Step(1);
        Assert.Empty(list.playProgress.PlayerPros);
        Assert.Equal(0, list.playProgress.VerticalLayoutGroup!.Transform.ChildCount);
    }

    [Fact]
    public void A_room_of_more_than_five_stays_inside_the_panel_and_scrolls_to_its_last_row_and_the_toggle_folds_the_panel()
    {
        using var host = new GameTestHost();
        var canvas = UiFactory.Canvas("HUD");
        var box = UiFactory.CreateObject("Box", canvas.Transform);
        box.Place(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(300, 400), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0f, 1f));
        var list = PlayersListHud.Build(box.Transform);
        list.doPlayersProgressInit(Enumerable.Range(0, 8).Select(i => Player("p" + i)));
        host.Host.Step(1);
        Canvas.ForceUpdateCanvases();
        var panel = list.playProgress.listPanel!;
        var area = panel.GetComponent<RectTransform>()!.ScreenRect;
        // The panel keeps this height with eight rows in it; the rows that do not fit are reached
        // by scrolling.
        Assert.Equal(112f, area.Height, 0.5f);
        // Eight rows have the indices 0 to 7, so child 7 is the last.
        RectF LastRow() => list.playProgress.VerticalLayoutGroup!.Transform.GetChild(7).GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // Half a unit of slack at both edges absorbs rounding in the layout.
        bool Inside(RectF r) => r.Y >= area.Y - 0.5f && r.Y + r.Height <= area.Y + area.Height + 0.5f;
        Assert.False(Inside(LastRow()));

        // A normalised position of 0 is the bottom of the scroll range, 1 the top.
        panel.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0f;
        Canvas.ForceUpdateCanvases();
        Assert.True(Inside(LastRow()), $"{LastRow()} in {area}");

        list.OnClick_togglePlayersList();
        // Folding sets the scale to zero, so the panel object is still there for the next toggle.
        Assert.Equal(System.Numerics.Vector3.Zero, panel.Transform.LocalScale);
    }

    /// <summary>
    /// The first step is reached at exactly 10 kills, not at 9; 3999 lights seven of the ten steps
    /// and 10000 lights all of them.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(3999, 7)]
    [InlineData(10000, 10)]
    public void The_side_panel_lights_every_bonus_step_the_kills_reach(int kills, int lit)
    {
        using var host = new GameTestHost();
        NoticeScreens.Build();
        // An unlit row keeps the colour it had, so starting from a known grey shows which rows
        // showUI left alone.
        var grey = new Color(0.3f, 0.3f, 0.3f);
        var panel = new GameObject("DeathmatchSide").AddComponent<DeathmatchSideManager>();
        for (int i = 0; i < 10; i++)
        {
            var row = new GameObject("Row" + i).AddComponent<DeathmatchListing>();
            row.textBoni = row.GameObject.AddComponent<Text>();
            row.textBoni.Color = grey;
            row.imageSphere = new GameObject("Sphere" + i).AddComponent<Image>();
            row.imageSphere.Color = grey;
            panel.deathmatchListing.Add(row);
        }
        panel.canvasDeath.textYourKills = new GameObject("Kills").AddComponent<Text>();
        AllStaticMemberVariable.DEATH_MATCH_KILLS = kills;

        panel.showUI();

        var colours = Endurra.Game.Player.MotionTextManager.Instance!.myColors;
        // Lit spheres are light blue in the first two rows and white from the third on. With seven
        // lit, rows 0 and 1 are light blue, 2 to 6 white and 7 to 9 grey.
        var expected = Enumerable.Range(0, 10).Select(i => i >= lit ? grey : i < 2 ? colours.colorLightBlue : Color.White).ToList();
        Assert.Equal(expected, panel.deathmatchListing.Select(r => r.imageSphere!.Color).ToList());
        Assert.Equal(lit, panel.deathmatchListing.Count(r => r.textBoni!.Color == colours.colorBlue));
        Assert.Equal("Your PVP Kills: " + kills, panel.canvasDeath.textYourKills.Value);
    }

    /// <summary>
    /// Answers any request with status 200 and the given text, so no network is used and a failure
    /// can come only from the body.
    /// </summary>
    private sealed class Reply(string text) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(text) });
    }

    /// <summary>
    /// The reply is split at the dagger sign: a status, the kills, then the deaths. A bare "OK"
    /// without counts fails just like another status, and both leave the dashes in place.
    /// </summary>
    [Theory]
    [InlineData("OK†12†3", "Total Kills: 12", "Total Deaths: 3", false)]
    [InlineData("OK", "Total Kills: -", "Total Deaths: -", true)]
    [InlineData("ERROR†12†3", "Total Kills: -", "Total Deaths: -", true)]
    public void The_totals_show_only_a_full_OK_reply(string reply, string kills, string deaths, bool failed)
    {
        using var host = new GameTestHost();
        ServerCall.Client = new WebServiceClient(new WebSettings(), new Reply(reply));
        PlayersListHud.Totals(UiFactory.Canvas("HUD").Transform);
        var manager = DeathmatchManager.Instance!;
        using var waiter = new Frontend.ReplyWaiter(host);
        manager.getKillsAndDeaths();
        // A failed reply never changes the text, so the wait also ends when an error is logged.
        waiter.StepUntil(() => manager.canvasDeath.textAllTimeKills!.Value != "Total Kills: -" || host.Errors.Any(), "the reply is read");
        Assert.Equal((kills, deaths), (manager.canvasDeath.textAllTimeKills!.Value, manager.canvasDeath.textAllTimeDeaths!.Value));
        Assert.Equal(failed, host.Errors.Contains("something went wrong updating PVP Kills"));
    }
}
