/*
 * Fills the registration and login forms on a StartUpBed, steps it, and reads back what the form
 * check did to the buttons, field colours and ad counters. The two theories walk the limits of the
 * local checks with no service and no internet. The last test follows the privileged address,
 * which turns a step into an ad request. Inputs are evaluated during a step, so a value filled in
 * has no visible effect until bed.Step has run.
 */
using Endurra.TestKit;
using Endurra.Game.Frontend;
using Endurra.Platform.Ads;


namespace Endurra.Game.Tests.Frontend;

/// <summary>
/// xUnit runs the classes of one collection one after another; these tests share static state such
/// as AdSystem.Current, so running them in parallel would mix their results.
/// </summary>
[Collection(GlobalState.Collection)]
public class FormCheckTests
{
    [Theory]
    [InlineData("abcd", "abcde", 1, false)]
    [InlineData("abcde", "abcd", 2, false)]
    [InlineData("abcde", "abcde", 0, false)]
    [InlineData("abcde", "abcde", 1, true)]
    [InlineData("abcdefgh", "abcdefgh", 2, true)]
    public void Registration_needs_five_characters_of_name_and_password_and_a_gender(string name, string password, int gender, bool enabled)
    {
        using var bed = new StartUpBed(service: null, internet: false);
        var screen = bed.Screen;
        StartUpBed.Fill(screen.parentProceed4_regInput_Username, name);
        StartUpBed.Fill(screen.parentProceed4_regInput_Password, password);
        screen.parentProceed4_regDropdown_Sex!.Value = gender;
        bed.Step();
        Assert.Equal(enabled, screen.parentProceed4_regButton_Complete!.Interactable);
        // The name is coloured by its own length, whatever the other fields hold: in the second
        // row "abcde" turns green although the four-character password keeps the button locked.
        Assert.Equal(name.Length > 4 ? MainRegistrationCanvas.FieldGreen : MainRegistrationCanvas.FieldWhite,
            screen.parentProceed4_regInput_Username!.GetComponent<Platform.Ui.Image>()!.Color);
        // Index 0 counts as no choice, so it leaves the dropdown white and the button locked even
        // with a valid name and password.
        Assert.Equal(gender > 0 ? MainRegistrationCanvas.FieldGreen : MainRegistrationCanvas.FieldWhite,
            screen.parentProceed4_regDropdown_Sex.GetComponent<Platform.Ui.Image>()!.Color);
        Assert.Equal(password, screen.parentProceed4_regText_ShowPassword!.Value);
    }

    [Theory]
    [InlineData("abcd", "abcde", false)]
    [InlineData("abcde", "abcde", true)]
    public void Login_needs_five_characters_of_each(string name, string password, bool enabled)
    {
        using var bed = new StartUpBed(service: null, internet: false);
        StartUpBed.Fill(bed.Screen.parentProceed6_logInInput_Username, name);
        StartUpBed.Fill(bed.Screen.parentProceed6_logInInput_Password, password);
        bed.Step();
        Assert.Equal(enabled, bed.Screen.parentProceed6_logInButtonSubmit!.Interactable);
    }

    [Fact]
    public void A_privileged_address_asks_for_an_ad_every_frame_and_the_network_takes_one_at_a_time()
    {
        using var bed = new StartUpBed(service: null, internet: false);
        var networkB = AdSystem.Current.NetworkB;
        networkB.Initialize();
        bed.Waiter.StepUntil(() => networkB.IsInitialized, "network B");
        var screen = bed.Screen;
        StartUpBed.Fill(screen.parentProceed4_regInput_Username, "abcdef");
        StartUpBed.Fill(screen.parentProceed4_regInput_Password, "abcdef");
        screen.parentProceed4_regDropdown_Sex!.Value = 1;
        bed.Step();
        Assert.True(screen.parentProceed4_regButton_Complete!.Interactable);

        StartUpBed.Fill(screen.parentProceed4_regInput_Email, "Review@Endurra.Example.org");
        // Two characters would normally lock the button. That it stays enabled shows that the
        // privileged address bypasses the usual check instead of passing it.
        StartUpBed.Fill(screen.parentProceed4_regInput_Username, "ab");
        // The counters are static and the earlier steps may have touched them, so they start from
        // zero right before the five counted steps.
        PrivilegedAdRequest.Reset();
        bed.Step(5);
        // Five steps make five requests, but the first interstitial is not closed in between, so
        // the network accepts just that one.
        Assert.Equal(5, PrivilegedAdRequest.Requests);
        Assert.Equal(1, PrivilegedAdRequest.Accepted);
        Assert.True(screen.parentProceed4_regButton_Complete.Interactable); // keeps its last state
    }
}
