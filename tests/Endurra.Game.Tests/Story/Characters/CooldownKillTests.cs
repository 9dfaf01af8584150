/*
 * Checks that the kill gauge fills by scaled game time and starts over after a reset, with each
 * test stepping a host whose frame length is fixed.
 */
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class CooldownKillTests
{
    private static (GameTestHost game, CooldownKill gauge, Image image) Gauge(float frame, float scale = 1f)
    {
        var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = frame });
        Platform.Time.Time.TimeScale = scale;
        var canvas = UiFactory.Canvas("HUD");
        // The component is handed no reference to this image. The image only carries
        // CooldownKill.GaugeName, and it exists and is emptied before the component is added.
        var image = UiFactory.Image(canvas.Transform, CooldownKill.GaugeName, Platform.Rendering.Color.White);
        image.FillAmount = 0f;
        var gauge = new GameObject("OptionsWithScript").AddComponent<CooldownKill>();
        return (game, gauge, image);
    }

    /// <summary>
    /// Game time per frame is frame times scale. At 0.1 s, 50 frames give 5.0 s and 51 give 5.1 s,
    /// just past 5.09; at half scale, 101 frames give 5.05 s and 102 give 5.1 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 51)]
    [InlineData(0.05f, 2f, 51)]
    [InlineData(0.1f, 0.5f, 102)]
    public void From_empty_the_gauge_is_full_after_five_point_oh_nine_seconds_of_game_time(float frame, float scale, int frames)
    {
        var (game, gauge, image) = Gauge(frame, scale);
        using var _ = game;
        game.Step(frames - 1);
        Assert.True(gauge.isCoolDownKillRunning);
        Assert.True(image.FillAmount < 1f);
        game.Step();
        Assert.False(gauge.isCoolDownKillRunning);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void An_accepted_kill_empties_the_gauge_and_it_fills_again()
    {
        var (game, gauge, image) = Gauge(0.1f);
        using var _ = game;
        game.Step(60);
        gauge.isCoolDownKillRunning = true;
        gauge.setResetCoolDownmage();
        Assert.Equal(0f, image.FillAmount);
        game.Step(10);
        // Ten frames are 1 s, and 1 / 5.09 is about 0.196.
        Assert.InRange(image.FillAmount, 0.19f, 0.2f);
    }
}
