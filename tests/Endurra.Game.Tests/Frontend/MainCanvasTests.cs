/*
 * Checks the start scene's canvas manager and its main menu: which panels a screen shows, what the
 * lobby button sets off, and what the corner links post and open. Panels are shown and hidden by
 * scale, while the header background and the social panel use their active flag, so the tests read
 * both. Links are caught by a launcher that only records, and statistics by a CapturingHandler
 * placed behind ServerCall.Client. Both are static hooks, set after the bed is built and before
 * the first click.
 */
using Endurra.TestKit;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Device;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Tests.Frontend;

[Collection(GlobalState.Collection)]
public class MainCanvasTests
{
    /// <summary>
    /// A hidden panel keeps its active flag and is scaled to 0, a shown one has scale 1, so the
    /// flag would say nothing here.
    /// </summary>
    private static float Scale(Transform? panel) => panel!.LocalScale.X;

    /// <summary>
    /// A row holds the operation, the expected header and the panels that must be visible. The
    /// panel names have to match the dictionary keys in the test below; a misspelled one makes the
    /// real panel count as expected hidden.
    /// </summary>
    public static TheoryData<string, string, string[]> Screens => new()
    {
        { nameof(MainCanvasManager.activateMainMenu), "MainMenu", ["MainMenu", "MainMenuAndLobby", "RightSidebar"] },
        { nameof(MainCanvasManager.activateLobby), "Lobby", ["LobbyCanvas", "MainMenuAndLobby", "HideOnMainMenu"] },
        { nameof(MainCanvasManager.activateRoom), "In Room", ["CurrentRoomCanvas", "HideOnMainMenu"] },
        { nameof(MainCanvasManager.activateNameRoom), "Name Room", ["NameRoomCanvas", "HideOnMainMenu"] },
        { nameof(MainCanvasManager.activateDifficulty), "Set Level", ["SetDifficulty", "HideOnMainMenu"] },
        { nameof(MainCanvasManager.activateSetMap), "Choose map", ["SetMap", "HideOnMainMenu"] },
        { nameof(MainCanvasManager.activateSetArms), "Set Arms", ["SetArms", "HideOnMainMenu"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_sets_its_header_and_shows_exactly_its_panels(string operation, string header, string[] shown)
    {
        using var bed = new StartUpBed(service: null, internet: false);
        var manager = MainCanvasManager.Instance!;
        // The lookup by name finds public methods only and passes no arguments, so a screen
        // operation must stay public, parameterless and without overloads.
        typeof(MainCanvasManager).GetMethod(operation)!.Invoke(manager, null);
        Assert.Equal(header, manager.TextHeader!.Value);
        var panels = new Dictionary<string, Transform?>
        {
            ["MainMenu"] = manager.MainMenu!.Transform, ["MainMenuAndLobby"] = manager.MainMenuAndLobby, ["RightSidebar"] = manager.RightSidebar!.Transform,
            ["LobbyCanvas"] = manager.LobbyCanvas, ["HideOnMainMenu"] = manager.HideOnMainMenu, ["CurrentRoomCanvas"] = manager.CurrentRoomCanvas,
            ["NameRoomCanvas"] = manager.NameRoomCanvas, ["SetDifficulty"] = manager.SetDifficulty, ["SetMap"] = manager.Setmap, ["SetArms"] = manager.SetArms,
        };
        // Panels missing from the row must be at 0, so one left over from another screen fails
        // too. The name is passed as the message to tell which panel was wrong.
        foreach (var (name, panel) in panels) Assert.True((shown.Contains(name) ? 1f : 0f) == Scale(panel), name);
        Assert.True(manager.myHeaderBackground!.ActiveSelf);
    }

    [Fact]
    public void HideEverything_hides_the_menu_and_its_frame_and_leaves_the_rest()
    {
        using var bed = new StartUpBed(service: null, internet: false);
        var manager = MainCanvasManager.Instance!;
        manager.activateLobby();
        manager.HideEverything();
        Assert.Equal(0f, Scale(manager.MainMenuAndLobby));
        // Only the surrounding frame is scaled to 0. The lobby panel keeps its own scale of 1, so
        // hiding does not reset which screen was chosen.
        Assert.Equal(1f, Scale(manager.LobbyCanvas));
        Assert.False(manager.myHeaderBackground!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_lobby_button_arms_the_ad_unless_ads_are_reduced_and_closes_the_social_panel(bool lessAds, bool armed)
    {
        using var bed = new StartUpBed(service: null, internet: false);
        var menu = MainCanvasManager.Instance!.MainMenu!;
        bool opened = false;
        // Replaces the menu's lobby action with a flag, so the test sees the call without
        // depending on what the action would do.
        menu.openLobby = () => opened = true;
        AllStaticMemberVariable.SHOW_LESS_ADS = lessAds;
        menu.socialMedia!.SetActive(true);
        // Another button comes first and must leave the social panel open, which pins the closing
        // below on GOTO_LOBBY.
        menu.OnClick_ButtonsDynamicCenter("GOTO_MAIN_MENU");
        Assert.True(menu.socialMedia.ActiveSelf);
        menu.OnClick_ButtonsDynamicCenter("GOTO_LOBBY");
        Assert.Equal(armed, AllStaticMemberVariable.DO_TRIGGER_AD_NOW_TO_COMPLY);
        Assert.False(menu.socialMedia.ActiveSelf);
        Assert.True(opened);
        Assert.Equal("Lobby", MainCanvasManager.Instance.TextHeader!.Value);
        // An unknown option must not throw; it leaves a log entry naming the method.
        menu.OnClick_ButtonsDynamicCenter("NO_SUCH_BUTTON");
        Assert.True(bed.Host.Logs.Contains("OnClick_ButtonsDynamicCenter"));
    }

    private sealed class Links : ILinkLauncher
    {
        public readonly List<string> Opened = [];

        /// <summary>
        /// Keeps the last argument, which is taken as the link, and starts no program. An empty
        /// argument list would throw.
        /// </summary>
        public void Launch(string program, IReadOnlyList<string> arguments) => Opened.Add(arguments[^1]);
    }

    [Fact]
    public void Corner_links_post_their_statistic_before_opening_and_the_save_link_saves_and_stays()
    {
        using var bed = new StartUpBed(service: null, internet: false);
        var handler = new CapturingHandler();
        ServerCall.Client = new WebServiceClient(new WebSettings(), handler);
        var previous = ExternalLinks.Launcher;
        var links = new Links();
        ExternalLinks.Launcher = links;
        try
        {
            var menu = MainCanvasManager.Instance!.MainMenu!;
            string[] options = ["PRIVACY_POLICY", "TERMS_OF_USE", "LEAVE_REVIEW", "LOAD_TWITTER", "LOAD_FACEBOOK", "LOAD_YOUTUBE", "MORE_GAMES", "MORE_GAMES_2"];
            foreach (var option in options) menu.OnClick_ButtonsDynamicLeftCorner(option);
            // Eight options give eight launches but six statistics: none of the expected names
            // belongs to the privacy policy or the terms of use. The posts finish asynchronously,
            // so the bed is stepped until they have arrived.
            bed.Waiter.StepUntil(() => handler.Sent.Count == 6, "six statistics");
            // The calls run side by side, so they may arrive in any order.
            Assert.Equal(new[] { "Big Promo Image Ad", "Button Facebook", "Button Leave Review", "Button More Games", "Button Twitter", "Button YouTube" },
                handler.Fields("adsStat", "typeAd").Order(StringComparer.Ordinal));
            Assert.All(handler.Fields("adsStat", "screen"), s => Assert.Equal("Start Scene", s));
            Assert.Equal(8, links.Opened.Count);
            // Indexes 6 and 7 are MORE_GAMES and MORE_GAMES_2, which lead to the same target
            // although their statistics differ.
            Assert.Equal(links.Opened[6], links.Opened[7]);

            menu.OnClick_ButtonsDynamicLeftCorner("SOCIAL_MEDIA");
            Assert.True(menu.socialMedia!.ActiveSelf);
            // With the old file gone, its existence after the click proves that EXIT_GAME wrote a
            // new one.
            File.Delete(bed.Host.SaveFilePath);
            menu.OnClick_ButtonsDynamicLeftCorner("EXIT_GAME");
            Assert.True(File.Exists(bed.Host.SaveFilePath));
            Assert.Equal("Main", bed.Host.Engine.Scenes.ActiveSceneName);
        }
        finally
        {
            // The launcher is static, so it is put back even when an assertion fails; otherwise
            // later tests would record into this list.
            ExternalLinks.Launcher = previous;
        }
    }
}
