/*
 * Exercises scene loading spread over frames and the lookup of assets by path, through the static
 * Resources class and the engine of the current EngineTestHost. Scene tests register a builder
 * with a frame count, start the load and read its progress between steps. Asset tests make a
 * temporary root folder, hand it to the host and delete it at the end.
 */
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Platform.Tests.Engine;

using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class SceneAndResourceTests
{
    [Fact]
    public void Background_load_reports_progress_over_frames_then_switches()
    {
        using var host = new EngineTestHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("Battlefield_Map_1", () => new GameObject("Fountain"), loadFrames: 4);
        var op = scenes.LoadSceneAsync("Battlefield_Map_1")!;
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            seen.Add(op.Progress);
        }
        // Loading fills the first 0.9 evenly, so 4 frames give 0.9 × 1/4 = 0.225 a frame. The last
        // frame also activates the scene and therefore reads 1 instead of 0.9.
        var expected = new[] { 0.225f, 0.45f, 0.675f, 1f };
        for (int i = 0; i < 4; i++) Assert.Equal(expected[i], seen[i], 4);
        Assert.True(op.IsDone);
        Assert.Equal("Battlefield_Map_1", scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("Fountain"));
    }

    [Fact]
    public void Held_activation_stops_at_ninety_percent()
    {
        using var host = new EngineTestHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("Main", () => { }, loadFrames: 2);
        var op = scenes.LoadSceneAsync("Main")!;
        op.AllowSceneActivation = false;
        // Five steps are more than the 2 load frames, so only the held activation keeps the
        // operation from finishing.
        host.Step(5);
        Assert.Equal(0.9f, op.Progress, 4);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Main", scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("json/../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Paths_that_leave_the_asset_root_are_refused(string path)
    {
        var root = Directory.CreateTempSubdirectory("assets-");
        try
        {
            // A real file just outside the root makes "../secret" reachable if the path were
            // followed, so null does not merely mean a missing file.
            File.WriteAllText(Path.Combine(root.Parent!.FullName, "secret.txt"), "no");
            using var host = new EngineTestHost(new TestHostOptions { AssetRoot = root.FullName });
            Assert.Null(Resources.Load<TextAsset>(path));
        }
        finally
        {
            root.Delete(true);
        }
    }

    [Fact]
    public void Text_assets_load_without_extension_and_registered_assets_win()
    {
        var root = Directory.CreateTempSubdirectory("assets-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "json"));
            File.WriteAllText(Path.Combine(root.FullName, "json", "json_pets.json"), "{\"pets\":[]}");
            // Declared inside the try, the host is disposed before the finally block deletes its
            // asset root.
            using var host = new EngineTestHost(new TestHostOptions { AssetRoot = root.FullName });
            Assert.Equal("{\"pets\":[]}", Resources.Load<TextAsset>("json/json_pets")!.Text);

            var texture = new Texture2D(2, 2, "generated");
            host.Engine.Resources.Register("Textures/Uniform", texture);
            Assert.Same(texture, Resources.Load<Texture2D>("Textures/Uniform"));

            Assert.Null(Resources.Load<Texture2D>("Textures/Missing"));
            // A miss returns null and logs one line with the path, rather than throwing.
            Assert.Single(host.Logs.Lines, l => l.Message.Contains("Textures/Missing"));
        }
        finally
        {
            root.Delete(true);
        }
    }
}
