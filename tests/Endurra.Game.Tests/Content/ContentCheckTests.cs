/*
 * Both tests take their names from the registries and gather errors in a list, so one run reports
 * each failure with the scene or template it belongs to. Scenes get a fresh host each, so one
 * cannot disturb the next. Templates share a single host, where the copies pile up and finally run
 * together.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Content;

/// <summary>
/// Every scene and template the program registers, built in the headless host and run for a few
/// frames without an error in the log. The lists come from the registries, so what is registered
/// later is checked too.
/// </summary>
[Collection(GlobalState.Collection)]
public class ContentCheckTests
{
    private const int Frames = 10;

    private static GameTestHost WithEverything()
    {
        var host = new GameTestHost();
        GameStart.Register(host.Engine, GameStart.AllDemos);
        return host;
    }

    [Fact]
    public void Every_registered_scene_builds_and_runs_without_an_error()
    {
        string[] scenes;
        // The names are copied into an array because this host is disposed of at once, before the
        // loop opens others.
        using (var registry = WithEverything()) scenes = registry.Engine.Scenes.RegisteredScenes.ToArray();
        // Known scenes must be among the names; otherwise an empty registry would pass the loop
        // without checking anything.
        Assert.Superset(new HashSet<string> { GameScenes.StartScene, AllStaticMemberVariable.SCENE_NAME_START, AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, DemoScene.Name },
            scenes.ToHashSet());

        var errors = new List<string>();
        foreach (var name in scenes)
        {
            using var host = WithEverything();
            bool entered = false;
            // Subscribed before the load so the event cannot be missed. The |= keeps the flag set
            // even if the scene moves on to another one.
            host.Engine.Scenes.SceneLoaded += scene => entered |= scene.Name == name;
            host.Engine.Scenes.LoadScene(name);
            host.StepUntil(() => entered, $"\"{name}\" is entered", 100);
            host.Step(Frames);
            errors.AddRange(host.Errors.Select(e => $"{name}: {e}"));
        }

        Assert.Empty(errors);
    }

    [Fact]
    public void Every_registered_template_builds_and_its_copy_runs_without_an_error()
    {
        using var host = WithEverything();
        var paths = host.Engine.Templates.Paths.Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(paths);

        var errors = new List<string>();
        foreach (var path in paths)
        {
            int before = host.Logs.Lines.Count;
            var template = host.Engine.Templates.Get(path);
            if (template is not null) EngineObject.Instantiate(template);
            else errors.Add($"{path}: no template");
            host.Step();
            // Skips the errors logged before this template: if the earlier lines held 2 errors,
            // the first 2 are dropped and the rest are charged to this path.
            errors.AddRange(host.Errors.Skip(ErrorsIn(host, before)).Select(e => $"{path}: {e}"));
        }
        // Errors from here on come while all the copies run together, so they are reported by time
        // and not by path.
        int settled = host.Errors.Count();
        host.Step(Frames);
        errors.AddRange(host.Errors.Skip(settled).Select(e => $"after {Frames} frames: {e}"));

        Assert.Empty(errors);
    }

    private static int ErrorsIn(GameTestHost host, int lines) => host.Logs.Lines.Take(lines).Count(l => l.Level == Platform.Logging.LogLevel.Error);
}
