/*
 * Exercises the settings menu and status readouts of SaveGame: resolution, music theme, running
 * style, camera range, supply countdown, internet check and version lookup. The constructor loads
 * the save first, and the menu tests then press a handler and compare the live state, and for
 * resolution and music also the stored file, with what was chosen. CountdownText and
 * DeployedVersion are static and are called directly with their input. The internet check gets its
 * reply from the Answering handler, so no request leaves the process.
 */
using System.Net;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Game.Tests.Frontend;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story.SaveGameTests;

[Collection(GlobalState.Collection)]
public class StorySettingsTests : IDisposable
{
    private readonly SaveGameFixture _f = new();
    private readonly SaveGame _s;

    public StorySettingsTests()
    {
        _s = _f.Save;
        // The menu tests read the config inside newJSON, so a save has to be loaded before any of
        // them runs.
        _s.Load();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The width is height * 16 / 9 in whole pixels: 349 gives 620.4, so 620, and 535 gives 951.1,
    /// so 951. The four heights map to levels 1 to 4 in rising order.
    /// </summary>
    [Theory]
    [InlineData(349, 620, 1)]
    [InlineData(535, 951, 2)]
    [InlineData(720, 1280, 3)]
    [InlineData(900, 1600, 4)]
    public void A_resolution_height_sets_a_sixteen_by_nine_full_screen_and_its_level(int height, int width, int level)
    {
        _s.uiMenuResolution(height);

        var screen = _f.Game.Engine.Screen;
        Assert.Equal((width, height, true), (screen.Width, screen.Height, screen.FullScreen));
        Assert.Equal(level, _f.OnDisk().jsonConfig.resolutionLevelNew);
    }

    [Fact]
    public void Two_presses_of_the_theme_button_return_to_the_first_theme_and_label()
    {
        var label = UiFactory.Text(new GameObject("ThemeButton").Transform, "Text", "");
        _s.textMusicButtonTextDefault = label.GameObject;

        // Label, static flag and stored flag have to move together: the first press makes both
        // flags false, the second makes them true again.
        _s.uiMenuAudoChangeBGMusic();
        Assert.Equal((SaveGame.Theme2Label, false, false), (label.Value, AllStaticMemberVariable.DEFAULT_MUSIC, _f.OnDisk().jsonConfig.defaultMusic));
        _s.uiMenuAudoChangeBGMusic();
        Assert.Equal((SaveGame.Theme1Label, true, true), (label.Value, AllStaticMemberVariable.DEFAULT_MUSIC, _f.OnDisk().jsonConfig.defaultMusic));
    }

    [Fact]
    public void Stored_settings_apply_and_the_new_running_style_is_forced_whatever_was_chosen()
    {
        var heroine = new GameObject(StoryObjects.Player);
        var animator = heroine.AddComponent<Animator>();
        _s.targetPlayer = heroine;
        _s.runtimeAnimatorControllerDefault = new AnimatorController("new");
        _s.runtimeAnimatorControllerOld = new AnimatorController("old");
        var config = _s.newJSON!.jsonConfig;
        // These two values go straight into the config; LoadMenuConfig below has to carry them
        // over to MoveCamera.turnSpeed and the static splatter limit.
        config.cameraRotationSpeed = 31f;
        config.MAX_SPLATTER_AMMOUNT = 77;

        _s.uiMenuButtonDynamic("DO_RUNNING_OLD");
        Assert.Same(_s.runtimeAnimatorControllerOld, animator.Controller);
        Assert.False(config.defaultRunningAnimation);
        Assert.Contains(_f.Runtime.Alerts.Current, a => a.Text == "Old Running Style" && a.Seconds == 3f);

        // The config still says false for defaultRunningAnimation here, yet loading puts the new
        // controller back and sets the static flag to true.
        _s.LoadMenuConfig(_s.newJSON);
        Assert.Same(_s.runtimeAnimatorControllerDefault, animator.Controller);
        Assert.True(AllStaticMemberVariable.DEAULT_RUNNING_ANIMATION);
        Assert.Equal((31f, 77), (MoveCamera.turnSpeed, AllStaticMemberVariable.MAX_NUMBER_OF_BLOOD_SPLATTER));
    }

    [Theory]
    [InlineData("DO_CAMERA_RANGE_DEFAULT", "Camera Range: Default", 0f)]
    [InlineData("DO_CAMERA_RANGE_CLOSE_UP", "Camera Range: Close Up", 1f)]
    [InlineData("DO_CAMERA_RANGE_SUPER_CLOSE_UP", "Camera Range: Close Up x2", 1.5f)]
    public void Camera_ranges_move_the_pivot_and_say_so(string option, string alert, float z)
    {
        _s.cameraPivotDistance = new GameObject("Pivot");
        _s.uiMenuButtonDynamic(option);
        // Only z depends on the option (0, 1 or 1.5); x stays at 0.27 and y at 0 in each range.
        Assert.Equal(new System.Numerics.Vector3(0.27f, 0f, z), _s.cameraPivotDistance.Transform.LocalPosition);
        Assert.Contains(_f.Runtime.Alerts.Current, a => a.Text == alert);
    }

    [Theory]
    [InlineData(90.5f, "01:30:30")]
    [InlineData(15f, "00:15:00")]
    [InlineData(0.99f, "00:00:59")]
    [InlineData(0f, "time is up")]
    [InlineData(-180f, "time is up")]
    public void The_countdown_text_reads_hours_minutes_seconds_while_time_is_left(float minutesLeft, string text)
    {
        // CountdownText takes hours, so the minutes are divided by 60. 90.5 minutes is 1 h 30 min
        // 30 s, 0.99 minutes is 59.4 s and reads 00:00:59, and zero or less gives the fixed text
        // in place of a negative time.
        Assert.Equal(text, SaveGame.CountdownText(minutesLeft / 60f));
    }

    [Fact]
    public void The_orange_bar_counts_down_from_the_last_event()
    {
        var bar = new GameObject("Bar").AddComponent<Image>();
        var text = new GameObject("Text").AddComponent<Text>();
        // Two hours of supply; the last event 29.5 minutes ago leaves 90.5 minutes.
        var last = Endurra.Game.Progression.CounterManager.formatDateTime(SaveGame.getCurrentDateTime().AddSeconds(-29 * 60 - 30));

        _s.updateOrangeBar(bar, text, 2f, 1f, last, 60f, 0, 1f);

        Assert.Equal("01:30:30", text.Value);
        // 90.5 of the 120 minutes are left, so the bar is about 0.754 full, compared to four
        // decimals.
        Assert.Equal(90.5f / 120f, bar.FillAmount, 4);
    }

    /// <summary>
    /// The body is the same in both rows, so the status code alone decides: 298 still counts as
    /// connected, 299 does not.
    /// </summary>
    [Theory]
    [InlineData(298, true)]
    [InlineData(299, false)]
    public void A_page_with_status_299_counts_as_unreachable(int status, bool connected)
    {
        // The client is static, so it has to be swapped before the routine starts and sends its
        // request.
        InternetCheck.Client = new Platform.Web.WebServiceClient(new Platform.Web.WebSettings(), new Answering((HttpStatusCode)status));
        using var waiter = new ReplyWaiter(_f.Game);
        // Null means "no answer yet", which keeps a real answer of false apart from a check that
        // is still waiting.
        bool? answer = null;

        _s.StartRoutine(_s.isPlayerConnectedToTheInternet(ok => answer = ok));
        waiter.StepUntil(() => answer is not null, "the internet check's answer");

        Assert.Equal(connected, answer);
        // The alert must be there exactly when the check fails, so the connected row also proves
        // that it stays away.
        Assert.Equal(!connected, _f.Runtime.Alerts.Current.Any(a => a.Text == SaveGame.NotConnectedAlert && a.Seconds == 10f));
    }

    private sealed class Answering(HttpStatusCode status) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent("<html>page</html>") });
    }

    /// <summary>
    /// The marker ends at the closing quote, so position 0 is "&gt;", position 1 the space, and six
    /// characters from position 2 give "1.2.34". With two markers the last one wins, and a page
    /// that ends before six characters are there gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("<div itemprop=\"softwareVersion\"> 1.2.34  </div>", "1.2.34")]
    [InlineData("<a itemprop=\"softwareVersion\"> 1.0.00 </a><b itemprop=\"softwareVersion\"> 2.0.00 </b>", "2.0.00")]
    [InlineData("<a itemprop=\"softwareVersion\">1.2", "")]
    [InlineData("no marker here", "")]
    public void The_deployed_version_is_six_characters_from_position_two_after_the_marker(string page, string version)
    {
        Assert.Equal(version, SaveGame.DeployedVersion(page));
    }
}
