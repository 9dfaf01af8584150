/*
 * Follows command-line arguments through DesktopArguments into a host, checking that the machine
 * clock is chosen and that a named scene opens in offline mode.
 */
using Endurra.Desktop;
using Endurra.Platform.Hosts;
using Endurra.Platform.Time;

namespace Endurra.Game.Tests.Desktop;

[Collection(GlobalState.Collection)]
public class DesktopArgumentsTests
{
    [Theory]
    [InlineData("--headless", "--frames", "200")]
    [InlineData("--screenshot", "shot.png", "--width", "800", "--height", "600")]
    [InlineData("--demo", "ui")]
    public void Every_run_of_the_program_dates_its_save_by_the_machine_clock(params string[] args)
    {
        var options = DesktopArguments.Parse(args).ToHostOptions();

        Assert.IsType<SystemWallClock>(options.Clock);
        // A headless host left to itself would run on a fixed test date.
        using var host = new HeadlessHost(options);
        // The right type in the options is not enough; the engine must use that same clock object.
        Assert.Same(options.Clock, host.Engine.Clock);
    }

    [Fact]
    public void A_scene_named_on_the_command_line_opens_at_once_and_offline()
    {
        var arguments = DesktopArguments.Parse(["--scene", "Battlefield_Map_1", "--frames", "5"]);
        using var host = new Kit.GameTestHost();
        // Only the demo and scene values are passed on, so the frame count given above has no
        // effect and the test steps the host itself.
        Game.Content.GameStart.Begin(host.Engine, arguments.Demo, arguments.Scene);
        host.Step(3);
        Assert.Equal("Battlefield_Map_1", host.Engine.Scenes.ActiveSceneName);
        Assert.True(Game.Core.AllStaticMemberVariable.OFFLINE_MODE);
        Assert.NotNull(Game.Save.SaveGameManager.Instance);
    }
}
