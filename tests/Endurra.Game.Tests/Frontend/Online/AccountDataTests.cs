/*
 * Drives the account screen against scripted service replies and checks what is sent, which
 * notices appear and when a button is locked or given back. Screen builds the component with bare
 * widgets, a test types into them and calls an OnClick method, and bed.Settle lets the call and
 * its reply finish. Replies are queued per function and used in order, so one test can play a
 * refusal followed by a success. The player's name lives in a static member shared with the rest
 * of the game, which is why some tests set or read it directly.
 */
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Frontend.Online;

[Collection(GlobalState.Collection)]
public class AccountDataTests
{
    /// <summary>
    /// Builds a screen whose widgets are new objects, so text typed in one case cannot leak into
    /// the next. Fields not assigned here stay at their defaults, and an operation that needs
    /// another widget requires it to be added to these groups.
    /// </summary>
    private static AccountDataManager Screen()
    {
        var holder = new GameObject(AccountDataManager.ObjectName);
        var m = holder.AddComponent<AccountDataManager>();
        Text T(string n) => new GameObject(n).AddComponent<Text>();
        Button B(string n) => new GameObject(n).AddComponent<Button>();
        InputField I(string n) => new GameObject(n).AddComponent<InputField>();
        m.canvasObjects = new() { textUsername = T("u"), textEmail = T("e"), textEmailConfirmed = T("c"), textGender = T("g") };
        m.canvasChange = new()
        {
            parentChange = new GameObject("parentChange"), inputNewEmail = I("mail"), buttonConfirm = B("confirm"),
            buttoToggleChangeEmail = B("toggle"), buttonRefresh = B("refresh"), buttonDoubleChecked = B("checked"),
        };
        m.canvasG = new()
        {
            buttonUpdateUsername = B("rename"), buttonUpdatePassword = B("password"), buttonLogin = B("login"), inputNewUsername = I("newName"),
            inputNewPassword = I("newPassword"), inputLoginUsername = I("loginName"), inputLoginPassword = I("loginPassword"),
        };
        return m;
    }

    [Fact]
    public void Only_a_flag_of_exactly_1_confirms_the_email_and_hides_the_change_button()
    {
        using var bed = new OnlineBed();
        // The comparison is exact: "1 " with a trailing space and "yes" both count as unconfirmed,
        // so the flag is neither trimmed nor read as a general truth value.
        foreach (var (flag, confirmed) in new[] { ("1", true), ("0", false), ("yes", false), ("1 ", false), ("", false) })
        {
            var screen = Screen();
            screen.setAccountData(new JSONAccount.SimplifiedAccount("ann", "female", flag, "ann@example.org"));
            Assert.Equal(confirmed ? "Email Confirmed: True -> Free Chat True" : "Email Confirmed: False -> Free Chat False",
                screen.canvasObjects.textEmailConfirmed!.Value);
            // The change button is the inverse of the confirmation: once the email is confirmed it
            // disappears.
            Assert.Equal(!confirmed, screen.canvasChange.buttoToggleChangeEmail!.GameObject.ActiveSelf);
            Assert.Equal(("Username: ann", "Email: ann@example.org", "Gender: female"),
                (screen.canvasObjects.textUsername!.Value, screen.canvasObjects.textEmail!.Value, screen.canvasObjects.textGender!.Value));
        }
    }

    [Fact]
    public void Inputs_too_short_or_the_own_name_send_nothing_and_say_why_while_the_shortest_accepted_ones_are_sent_as_typed()
    {
        using var bed = new OnlineBed();
        // Sets the own name that the login check compares with. The "ANN" case is refused against
        // "ann", so letter case does not matter there.
        AllStaticMemberVariable.MP_PLAYERS_USER_NAME = "ann";
        (Action<AccountDataManager> Act, string? Notice, string? Func)[] cases =
        [
            (m => m.OnClick_UpdatePassword(), "New password is too short", null),
            (m => { m.canvasG.inputNewPassword!.Text = "x"; m.OnClick_UpdatePassword(); }, null, "updatePassword"),
            (m => { m.canvasG.inputNewUsername!.Text = "ab"; m.OnClick_UpdateUsername(); }, "New username is too short", null),
            (m => { m.canvasG.inputNewUsername!.Text = "Abc"; m.OnClick_UpdateUsername(); }, null, "updateUsername"),
            // The checks run in order: the password first, then the name, then the own name.
            (m => { m.canvasG.inputLoginUsername!.Text = "b"; m.canvasG.inputLoginPassword!.Text = "pw"; m.OnClick_UpdateLogin(); }, "Password is too short", null),
            (m => { m.canvasG.inputLoginUsername!.Text = "bo"; m.canvasG.inputLoginPassword!.Text = "pwd"; m.OnClick_UpdateLogin(); }, "Username is too short", null),
            (m => { m.canvasG.inputLoginUsername!.Text = "ANN"; m.canvasG.inputLoginPassword!.Text = "pwd"; m.OnClick_UpdateLogin(); }, "Login cannot be same as current User", null),
            (m => { m.canvasG.inputLoginUsername!.Text = "Bob"; m.canvasG.inputLoginPassword!.Text = "pwd"; m.OnClick_UpdateLogin(); }, null, "newLogin"),
            (m => { m.canvasChange.inputNewEmail!.Text = "a@b.c"; m.OnClick_ConfirmEmail(); }, "Double-check your email!", null),
            (m => { m.canvasChange.inputNewEmail!.Text = "a@b.co"; m.OnClick_ConfirmEmail(); }, null, "changeEmail"),
        ];
        foreach (var c in cases)
        {
            // The bed is shared by all cases, so the counts are taken before acting and just the
            // difference is judged.
            int calls = bed.CallCount, notices = bed.Notices.Count;
            c.Act(Screen());
            bed.Game.Step();
            if (c.Func is null)
            {
                // Single also fails on a second notice, so a case that breaks two rules, such as
                // "b" with "pw", must report only the first.
                Assert.Equal(c.Notice, bed.Notices.Skip(notices).Single());
                // Gives a call that starts a few frames late the chance to show up before the
                // count is compared.
                bed.Game.Step(5);
                Assert.Equal(calls, bed.CallCount);
            }
            else bed.Settle();
        }
        // The capital letters survive, so ignoring case applies to the comparison with the own
        // name and not to the text sent.
        Assert.Equal("Abc", bed.Service.Field("updateUsername", "newUsername"));
        Assert.Equal("Bob", bed.Service.Field("newLogin", "username"));
        Assert.Equal("0", bed.Service.Field("updateUsername", "powerLevel"));
    }

    [Fact]
    public void A_refused_rename_shows_the_reason_when_there_is_one_and_gives_the_button_back_either_way()
    {
        using var bed = new OnlineBed();
        var screen = Screen();
        screen.canvasG.inputNewUsername!.Text = "annika";
        bed.Service.Reply("updateUsername", "FAIL", "FAIL\u2020Name is taken");
        screen.OnClick_UpdateUsername();
        // The button is locked as soon as the click is handled, before any reply, so a second
        // click cannot send the rename twice.
        Assert.False(screen.canvasG.buttonUpdateUsername!.Interactable);
        bed.Settle();
        Assert.True(screen.canvasG.buttonUpdateUsername.Interactable);
        // Without a reason there is nothing to show, so the refusal passes without a notice, but
        // the button must still come back.
        Assert.Empty(bed.Notices);
        screen.OnClick_UpdateUsername();
        bed.Settle();
        Assert.Equal(["Name is taken"], bed.Notices);
    }

    [Fact]
    public void A_new_login_keeps_its_button_locked_after_success_and_gives_it_back_after_a_wrong_password()
    {
        using var bed = new OnlineBed();
        var screen = Screen();
        screen.canvasG.inputLoginUsername!.Text = "bob";
        screen.canvasG.inputLoginPassword!.Text = "secret";
        // Queues a refusal and then a success for the two clicks that follow on the same screen.
        bed.Service.Reply("newLogin", "WRONG_USERNAME_OR_PASSWORD", "OK");
        screen.OnClick_UpdateLogin();
        bed.Settle();
        Assert.True(screen.canvasG.buttonLogin!.Interactable);
        Assert.Contains("WRONG USERNAME OR PASSWORD", bed.Notices);
        screen.OnClick_UpdateLogin();
        bed.Settle();
        // After a success the lock stays, unlike after the refusal above, so the same login cannot
        // be sent again from this screen.
        Assert.False(screen.canvasG.buttonLogin.Interactable);
        Assert.Contains("Logged in", bed.Notices);
    }

    [Fact]
    public void A_refresh_takes_the_account_into_the_token_and_the_screen_and_a_short_reply_changes_nothing()
    {
        using var bed = new OnlineBed();
        var save = bed.Game.NewManager();
        save.loadSafeGameFileAndCreateIfNotExists();
        var screen = Screen();
        bed.Service.Reply("getBasicInformation", "OK\u2020ann\u2020female\u20201", "OK\u2020ann\u2020female\u20201\u2020ann@example.org\u20207");
        screen.OnClick_RefreshBasicInformation();
        bed.Settle();
        // The short reply did start with OK and held a name, yet the name from before it is still
        // in place: the part count is checked before anything is taken over.
        Assert.Equal("TovaksGuest", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        Assert.True(screen.canvasChange.buttonRefresh!.Interactable);
        screen.OnClick_RefreshBasicInformation();
        bed.Settle();
        Assert.Equal("ann", AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        // Read through the save manager rather than the screen, which shows that the refresh
        // reached the stored account as well.
        Assert.Equal("ann@example.org", save.getSimplifiedAccount().emailAddress);
        Assert.Equal("Email Confirmed: True -> Free Chat True", screen.canvasObjects.textEmailConfirmed!.Value);
        Assert.Contains("Data refreshed", bed.Notices);
    }

    [Fact]
    public void The_email_change_logs_no_address_and_a_privileged_one_lifts_the_interstitial_cap_instead_of_being_sent()
    {
        using var bed = new OnlineBed();
        // The privileged path asks this component for an ad, so it must exist before that address
        // is confirmed.
        var ads = new GameObject(AdsNetworkB.ObjectName).AddComponent<AdsNetworkB>();
        var screen = Screen();
        screen.canvasChange.inputNewEmail!.Text = "Someone.Private@example.org";
        screen.OnClick_ConfirmEmail();
        bed.Settle();
        // The search ignores case, so an address that was lowercased before logging would be found
        // too.
        Assert.DoesNotContain(bed.Game.Logs.Lines, l => l.Message.Contains("someone", StringComparison.OrdinalIgnoreCase));
        // The message ends in a space with nothing after it: the click is logged, the address is
        // left out.
        Assert.Contains(bed.Game.Logs.Lines, l => l.Message == "OnClick_ConfirmEmail ");
        Assert.False(screen.canvasChange.buttonConfirm!.GameObject.ActiveSelf);

        // Upper case shows that the privileged list is matched without regard to case.
        screen.canvasChange.inputNewEmail.Text = FrontendSettings.Current.PrivilegedEmails[0].ToUpperInvariant();
        screen.OnClick_ConfirmEmail();
        bed.Game.Step(3);
        // The one call is the ordinary address from before; the privileged one reached no service.
        Assert.Equal(1, bed.CallCount);
        // Before the network is up the request uses its place without a show.
        Assert.Equal((-999, 1), (ads.showAmount, ads.showAmount2));
    }
}
