/*
 * Drives the loading scene frame by frame on a test host and checks its progress text, its spinner
 * and the scene it ends in. Loader registers a slow target, a fallback and the loading scene
 * itself, sets the static target name, then loads and steps once, so a test that calls it starts
 * with the loader in place. The tests then move the clock with StepTo or with counted steps of
 * 0.02 s, which makes times and pass counts predictable.
 */
using Endurra.Game.Core;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Core;

/// <summary>
/// The target name and the lookup of objects go through statics, so these tests sit in a shared
/// collection, whose tests xUnit runs one after another.
/// </summary>
[Collection(GlobalState.Collection)]
public class LoaderSceneTests
{
    [Theory]
    [InlineData(0.455f, 37, "Loading 45.5% (37)")]
    [InlineData(0.9f, 12, "Loading 90% (12)")]
    [InlineData(0f, 1, "Loading 0% (1)")]
    [InlineData(1f, 250, "Loading 100% (250)")]
    [InlineData(0.12346f, 3, "Loading 12.35% (3)")]
    [InlineData(0.333333f, 4, "Loading 33.33% (4)")]
    public void The_progress_text_shows_the_percentage_to_two_decimals_and_the_passes(float progress, int passes, string text)
    {
        Assert.Equal(text, LoadingSceneActual.progressText(progress, passes));
    }

    private static (GameTestHost F, Func<string> Text) Loader(string target = "Target")
    {
        var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        f.Engine.Scenes.Register("Target", () => new GameObject("TargetMarker"), loadFrames: 180);
        f.Engine.Scenes.Register("Main", () => new GameObject("MainMarker"));
        f.Engine.Scenes.Register("MirevaTovakLoadingScene", () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            UiFactory.Text(canvas.Transform, LoadingSceneActual.TextName, "");
            UiFactory.Image(canvas.Transform, LoadingSceneActual.SpinnerName, Color.White);
            new GameObject("Loader").AddComponent<LoadingSceneActual>();
        });
        // Set before the scene is loaded, so the name is in place when the scene's factory creates
        // the loader.
        LoadingScene.LoadingSceneName = target;
        f.Engine.Scenes.LoadScene("MirevaTovakLoadingScene");
        f.Host.Step();
        return (f, () => GameObject.Find(LoadingSceneActual.TextName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_loader_waits_four_tenths_of_a_second_then_counts_progress_and_passes()
    {
        var (f, text) = Loader();
        using var _ = f;
        double started = f.Engine.Time.TimeAsDouble;

        f.StepTo((float)started + 0.38f);
        Assert.False(f.Engine.Scenes.IsLoading);
        Assert.Equal("", text());

        f.StepTo((float)started + 0.4f + 0.001f);
        Assert.True(f.Engine.Scenes.IsLoading);
        Assert.Equal("Loading 0% (1)", text());

        // One pass per headless frame; each frame advances the load by 0.9 / 180.
        f.Host.Step(91);
        // The first pass came with the start of the load, so 91 more frames give 91 × 0.005 =
        // 0.455 and 92 passes.
        Assert.Equal("Loading 45.5% (92)", text());

        // A frame with three GUI passes counts three.
        f.Engine.RunGui();
        f.Engine.RunGui();
        f.Host.Step();
        // 92 passes, two extra GUI runs and the step's own pass make 95, while progress moves by
        // one frame only, to 92 × 0.005 = 0.46.
        Assert.Equal("Loading 46% (95)", text());
        Assert.Equal("MirevaTovakLoadingScene", f.Engine.Scenes.ActiveSceneName);
        Assert.Equal("Target", LoadingScene.LoadingSceneName);
    }

    [Fact]
    public void The_loader_opens_the_named_scene_when_the_load_is_done_and_turns_the_spinner()
    {
        var (f, _) = Loader();
        using var __ = f;
        f.StepTo(0.5f);
        var spinner = GameObject.Find(LoadingSceneActual.SpinnerName)!;
        var before = spinner.Transform.Rotation;
        f.Host.Step();
        Assert.NotEqual(before, spinner.Transform.Rotation);
        // Turned about its own x axis, it is seen to flip: its drawn height follows the cosine.
        var rect = spinner.GetComponent<RectTransform>()!;
        var heights = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            heights.Add(rect.ScreenRect.Height);
        }
        // The 60 samples span 1.2 s, enough to catch the image both nearly edge-on and nearly
        // face-on.
        Assert.InRange(heights.Min(), 0f, 5f);
        Assert.InRange(heights.Max(), 95f, 100f);

        // The 180 load frames take 3.6 s, and the last 0.1 s is slack for the switch.
        f.StepTo(0.5f + 180 * 0.02f + 0.1f);
        Assert.Equal("Target", f.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("TargetMarker"));
    }

    [Theory]
    [InlineData("NothingLoaded")]
    [InlineData("MirevaTovakIntro ")]
    public void A_target_that_is_no_scene_is_logged_and_the_loader_goes_back_to_Main(string target)
    {
        var (f, _) = Loader(target);
        using var __ = f;

        f.StepTo(0.5f);

        Assert.Equal("Main", f.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("MainMarker"));
        Assert.Contains("The loader has no scene \"" + target + "\" to open; going back to \"Main\".", f.Errors);
    }
}
