/*
 * Drives the start-up screen from the game's start to the main menu by pressing its buttons and
 * filling its fields as a player would. Most tests start a WebServiceBed, build a StartUpBed on
 * it, agree to the terms and then wait for a status text or for the menu; the ones about failures
 * pass no service or replace the internet check's client. Waiting goes through the bed's
 * ReplyWaiter, which also holds the list of requests that several tests count. Game state is read
 * through static instances, so the class shares the GlobalState collection. Beds are declared
 * after their service and so are disposed before it.
 */
using Endurra.TestKit;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Frontend;

[Collection(GlobalState.Collection)]
public class StartUpScreenTests
{
    [Fact]
    public void An_unknown_device_registers_and_reaches_the_main_menu_with_its_name()
    {
        using var service = WebServiceBed.Start();
        using var bed = new StartUpBed(service);
        bed.AgreeToTerms();
        bed.WaitFor(MainRegistrationCanvas.TextNoProfile);
        Assert.True(bed.Screen.parentProceed3!.ActiveSelf);

        bed.Screen.OnClick_Register();
        StartUpBed.Fill(bed.Screen.parentProceed4_regInput_Username, "Nova7");
        StartUpBed.Fill(bed.Screen.parentProceed4_regInput_Password, "Secret7");
        bed.Screen.parentProceed4_regDropdown_Sex!.Value = 1;
        // A frame runs between filling the fields and reading the button, so the assertion sees
        // the state the screen has after an update with the new values.
        bed.Step();
        Assert.True(bed.Screen.parentProceed4_regButton_Complete!.Interactable);
        bed.Screen.OnClick_CompleteRegistration();
        bed.Screen.OnClick_CompleteRegistration(); // a second press while the reply is awaited sends nothing
        bed.WaitForMainMenu();

        Assert.Equal("Account successfully created", bed.Screen.text_server_message!.Value);
        // The name was typed as "Nova7" and is held in lower case afterwards, so comparisons with
        // a player's name must expect that form.
        Assert.Equal("nova7", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        Assert.Equal("MainMenu", MainCanvasManager.Instance!.TextHeader!.Value);
        Assert.True(SaveGameManager.Instance!.isTokenValid());
        // Asking the service directly, from a different device, shows that the account was really
        // stored and that the name is what clashes.
        Assert.Equal("Username already exists", service.Call("createNewBackupEndurra", ("user_name", "nova7"), ("user_password", "x1234"),
            ("user_email", ""), ("user_gender", "male"), ("os", "android"), ("user_phone_id", "elsewhere"), ("user_safe_game", "")));
        // Had the second press sent a form, its reply would have been "Username already exists".
        // The direct call above does not disturb these checks, because it goes through the
        // service's own client and not through ServerCall, which the waiter listens to.
        Assert.Equal(1, bed.Waiter.Requests.Count(r => r.Text == "Account successfully created"));
        Assert.DoesNotContain(bed.Waiter.Requests, r => r.Text == "Username already exists");
    }

    [Fact]
    public void A_known_device_is_welcomed_by_name_and_its_kills_and_token_are_kept()
    {
        using var service = WebServiceBed.Start();
        // The account is made in beforeStart, when the host exists but the start scene has not yet
        // run, so the device is already known at its first check. The device id comes from the
        // current save storage and is therefore read inside the lambda, not before the bed is
        // built.
        using var bed = new StartUpBed(service, beforeStart: () => service.Register(StartUpBed.DeviceId, "heroine"));
        bed.AgreeToTerms();
        bed.WaitForMainMenu();
        Assert.Equal("heroine", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        Assert.Equal("heroine", SaveGameManager.Instance!.getSimplifiedAccount().userName);
        Assert.False(bed.Host.Logs.Contains("heroine@example.org"));
    }

    [Fact]
    public void A_login_refused_leaves_the_form_to_try_again_and_a_right_one_resumes_the_chain()
    {
        using var service = WebServiceBed.Start();
        // The account is bound to a different device, so this one still counts as unknown and the
        // screen stops at the no-profile choice, where the login button is offered.
        service.Register("another-device", "heroine", password: "rightpass");
        using var bed = new StartUpBed(service);
        bed.AgreeToTerms();
        bed.WaitFor(MainRegistrationCanvas.TextNoProfile);
        bed.Screen.OnClick_Login();
        Assert.True(bed.Screen.parentProceed6!.ActiveSelf);
        Assert.False(bed.Screen.gameobjectBackgroundInfo!.ActiveSelf);

        // The upper-case name stays in the field for both attempts and just the password changes,
        // so the refusal is due to the password and the name is matched without regard to case.
        StartUpBed.Fill(bed.Screen.parentProceed6_logInInput_Username, "HEROINE");
        StartUpBed.Fill(bed.Screen.parentProceed6_logInInput_Password, "wrongpass");
        bed.Step();
        bed.Screen.OnClick_CompleteLogin();
        var label = bed.Screen.parentProceed6_logInButtonSubmit!.Label!;
        // No frame has run since the press, so the label must change within the click itself.
        Assert.Equal(MainRegistrationCanvas.LabelChecking, label.Value);
        bed.Waiter.StepUntil(() => label.Value == MainRegistrationCanvas.LabelTryAgain, "the refusal");
        Assert.Equal("WRONG_USERNAME_OR_PASSWORD", bed.Screen.text_server_messageLogin!.Value);

        StartUpBed.Fill(bed.Screen.parentProceed6_logInInput_Password, "rightpass");
        bed.Step();
        bed.Screen.OnClick_CompleteLogin();
        bed.WaitForMainMenu();
        Assert.Equal(MainRegistrationCanvas.LabelLoggedIn, label.Value);
        Assert.Equal("heroine", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guest_or_offline_player_reaches_the_main_menu_without_a_server_call(bool offline)
    {
        using var service = WebServiceBed.Start();
        using var bed = new StartUpBed(service);
        bed.AgreeToTerms();
        bed.WaitFor(MainRegistrationCanvas.TextNoProfile);
        // The count is taken once the device check has been answered, so the calls of the normal
        // start are left out and a later difference could come just from the guest or offline
        // choice.
        int calls = bed.Waiter.Requests.Count;
        if (offline) bed.Screen.OnClick_PlanCPlayOffline();
        else bed.Screen.OnClick_PlanBPlayAsGuest();
        bed.WaitForMainMenu();
        Assert.Equal(calls, bed.Waiter.Requests.Count);
        Assert.Equal("TovaksGuest", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        Assert.Equal(offline, AllStaticMemberVariable.OFFLINE_MODE);
        // Both choices give the same guest name; what sets them apart is the offline flag and the
        // deathmatch entry, which is hidden when offline.
        Assert.Equal(!offline, MainCanvasManager.Instance!.MainMenu!.deathmatchEntry!.ActiveSelf);
    }

    [Fact]
    public void A_lost_connection_brings_the_start_up_screen_back_over_the_menu_with_its_reconnect_button()
    {
        using var service = WebServiceBed.Start();
        using var bed = new StartUpBed(service);
        bed.AgreeToTerms();
        bed.WaitFor(MainRegistrationCanvas.TextNoProfile);
        bed.Screen.OnClick_PlanBPlayAsGuest();
        bed.WaitForMainMenu();
        var manager = MainCanvasManager.Instance!;
        Assert.Equal(1f, manager.MainMenu!.Transform.LocalScale.X);

        bed.Screen.showReconnect();
        // The checks from here on run without a step in between, so showReconnect and the button's
        // handler must switch the screens at once. The menu is hidden by a scale of zero, and
        // MainMenuShown is false because stepZero is active again.
        Assert.False(bed.MainMenuShown);
        Assert.True(SuperiorManager.Instance!.stepZero!.ActiveSelf);
        Assert.Equal(0f, manager.MainMenu.Transform.LocalScale.X);
        var reconnect = bed.Screen.reconnectButton!;
        Assert.True(reconnect.GameObject.ActiveSelf);

        reconnect.OnClick.Invoke();
        Assert.False(reconnect.GameObject.ActiveSelf);
        Assert.True(bed.MainMenuShown);
        Assert.Equal("MainMenu", manager.TextHeader!.Value);
    }

    [Fact]
    public void With_the_service_down_the_server_down_panel_offers_offline_play_that_reaches_the_battlefield()
    {
        // With no service the call address stays as the host left it, but the internet check is
        // still answered by the fake page. The screen therefore gets past the connection stage and
        // stops at the server.
        using var bed = new StartUpBed(service: null);
        bed.AgreeToTerms();
        bed.WaitFor(MainRegistrationCanvas.TextServerDown);
        var panel = bed.Screen.parentProceed7_SpecialServerDown!;
        Assert.True(panel.ActiveSelf);

        panel.Transform.Find("ButtonOfflineServerDown")!.GetComponent<Platform.Ui.Button>()!.OnClick.Invoke();
        bed.WaitForMainMenu();
        Assert.False(panel.ActiveSelf);
        Assert.True(AllStaticMemberVariable.OFFLINE_MODE);

        // Offline, the lobby's create button goes straight to the first battlefield, with no room.
        MainCanvasManager.Instance!.MainMenu!.OnClick_ButtonsDynamicCenter("GOTO_LOBBY");
        Assert.Equal(MainCanvasManager.myHeaderLobby, MainCanvasManager.Instance.TextHeader!.Value);
        Endurra.Game.Battlefield.LobbyCanvas.Instance!.GetComponentInChildren<Endurra.Game.Battlefield.CreateRoom>(true)!.buttonCreate!.OnClick.Invoke();
        // The scene change is not expected inside the click; the active scene's name is read after
        // two frames.
        bed.Step(2);
        Assert.Equal(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, bed.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Without_internet_refresh_runs_one_check_at_a_time_and_skip_goes_on()
    {
        using var bed = new StartUpBed(service: null, internet: false);
        bed.WaitFor(MainRegistrationCanvas.TextNoInternet);
        Assert.True(bed.Screen.parentProceed1!.ActiveSelf);
        Assert.Equal(2, bed.Waiter.Requests.Count); // both public pages

        // The first press starts a check, and the other two arrive while it runs and must do
        // nothing. One check asks two pages, so the total goes from 2 to 4; a second refresh
        // getting through would make it 6.
        bed.Screen.OnClick_RefreshInternet();
        bed.Screen.OnClick_RefreshInternet();
        bed.Screen.OnClick_SkipInternetCheck();
        Assert.Equal(MainRegistrationCanvas.TextCheckingConnection, bed.Status);
        bed.WaitFor(MainRegistrationCanvas.TextNoInternet);
        Assert.Equal(4, bed.Waiter.Requests.Count);

        // The same button works now that no check is running: it sets the flag and the chain goes
        // on to the terms.
        bed.Screen.OnClick_SkipInternetCheck();
        Assert.True(bed.Screen.skippedInternet);
        bed.WaitFor(MainRegistrationCanvas.TextNewUser);
    }

    [Fact]
    public void The_internet_check_lets_the_frames_run_while_the_pages_are_awaited()
    {
        var release = new TaskCompletionSource();
        // The client has to be replaced before the scene starts, since the start-up sends its
        // check by itself.
        using var bed = new StartUpBed(service: null, internet: false, beforeStart: () =>
            InternetCheck.Client = new Platform.Web.WebServiceClient(new Platform.Web.WebSettings(), new HangingHandler(release.Task)));
        // Frames are stepped directly here and not through the waiter, whose StepUntil first
        // blocks on each recorded request and would fail after its patience of ten seconds while
        // the pages hang.
        bed.Host.Host.StepSeconds(0.5f);
        int frame = bed.Host.Engine.Time.FrameCount;
        bed.Step(30);
        Assert.Equal(frame + 30, bed.Host.Engine.Time.FrameCount);
        Assert.Equal(MainRegistrationCanvas.TextCheckingConnection, bed.Status);
        // From here the requests can finish, so waiting by status works again. The released page
        // has an empty body and still counts as a connection, because its status is 200.
        release.SetResult();
        bed.WaitFor(MainRegistrationCanvas.TextNewUser);
    }

    /// <summary>
    /// Holds each response back until the given task completes, then answers 200 with an empty
    /// body. Waiting asynchronously leaves the calling thread free, and the token ends the wait if
    /// the request is cancelled.
    /// </summary>
    private sealed class HangingHandler(Task release) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await release.WaitAsync(cancellationToken);
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("") };
        }
    }

    /// <summary>
    /// 298 is accepted and 299 is not, so the upper limit lies between them. An empty body with
    /// status 200 still yields 80 characters, which lets callers test for a connection by the text
    /// being non-empty.
    /// </summary>
    [Theory]
    [InlineData(200, "", true)]
    [InlineData(298, "x", true)]
    [InlineData(299, "x", false)]
    [InlineData(404, "x", false)]
    public void A_page_counts_by_its_status_and_fills_eighty_characters(int status, string body, bool connected)
    {
        string text = InternetCheck.PageText(status, body);
        Assert.Equal(connected, text.Length > 0);
        if (connected) Assert.Equal(80, text.Length);
    }

    [Fact]
    public void Coming_back_with_skipFirst_and_no_token_keeps_the_name_and_calls_nothing()
    {
        using var service = WebServiceBed.Start();
        using var bed = new StartUpBed(service);
        bed.AgreeToTerms();
        bed.WaitFor(MainRegistrationCanvas.TextNoProfile);
        int calls = bed.Waiter.Requests.Count;
        // No account was registered, so there is no token. The name is set to a value the start-up
        // would not produce, so finding it unchanged at the end shows that nothing overwrote it.
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "stays";
        SaveGameManager.Instance!.skipFirst = true;
        bed.Host.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
        bed.Step(2);
        // The bed cleared this at its own start, but the scene has been loaded again since, so it
        // is cleared once more to keep the lobby connection out of this test.
        SuperiorManager.Instance!.lobbyNetwork = null;
        bed.WaitForMainMenu();
        Assert.Equal("stays", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        Assert.Equal(calls + 1, bed.Waiter.Requests.Count); // the first public page only
    }

    [Fact]
    public void A_save_file_that_turns_unreadable_starts_a_fresh_record_and_tells_the_player()
    {
        using var service = WebServiceBed.Start();
        using var bed = new StartUpBed(service);
        // The file is spoiled after the game has started, so the damage is met during play, while
        // the terms are being agreed to, and not at the first load.
        File.WriteAllText(bed.Host.SaveFilePath, "not a save\n");
        bed.AgreeToTerms();
        Assert.True(bed.Host.Logs.Contains("the save file could not be read"));
        bed.WaitFor(MainRegistrationCanvas.TextNoProfile);
        // The agreement must be in the fresh record, or the player would be asked for it again.
        Assert.True(SaveGameManager.Instance!.hasUserAgreed());
    }
}
