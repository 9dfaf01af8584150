/*
 * Runs scenes and start-up components frame by frame in a GameTestHost and reads the engine's
 * state afterwards. The first two tests share WithRestartAndMain, which registers a forwarding
 * scene and a marked Main scene; the other two build their objects straight into a new host.
 * Objects are created without naming a host, so a host has to exist before the first GameObject.
 */
using Endurra.Game.Core;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// work on process-wide engine state.
/// </summary>
[Collection(GlobalState.Collection)]
public class SceneFlowTests
{
    private const string Restart = "ZSceneInitGlobal";

    private static GameTestHost WithRestartAndMain()
    {
        var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        f.Engine.Scenes.Register(Restart, () => new GameObject("Forwarder").AddComponent<LoadSceneZero>());
        f.Engine.Scenes.Register("Main", () => new GameObject("MainMarker"));
        return f;
    }

    [Fact]
    public void The_restart_scene_opens_Main_a_tenth_of_a_second_after_it_starts()
    {
        using var f = WithRestartAndMain();
        f.Engine.Scenes.LoadScene(Restart);
        // The step lets the restart scene become active, so the tenth of a second is counted from
        // here.
        f.Host.Step();
        Assert.Equal(Restart, f.Engine.Scenes.ActiveSceneName);
        double started = f.Engine.Time.TimeAsDouble;

        f.StepTo((float)started + 0.08f);
        Assert.Equal(Restart, f.Engine.Scenes.ActiveSceneName);
        // Allows one frame of 0.02 s beyond the tenth; the check above stops at 0.08 s, one frame
        // short of it.
        f.StepTo((float)started + 0.1f + 0.02f);
        Assert.Equal("Main", f.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("MainMarker"));
    }

    [Fact]
    public void Kept_objects_survive_a_scene_change_and_the_restart()
    {
        using var f = WithRestartAndMain();
        f.Engine.Scenes.LoadScene("Main");
        f.Host.Step();
        var kept = new GameObject("Kept");
        kept.AddComponent<DDOL>();
        var child = new GameObject("KeptChild");
        child.Transform.SetParent(kept.Transform);
        // Lacks DDOL, so its loss shows that the scene change really clears objects.
        var plain = new GameObject("Plain");

        f.Engine.Scenes.LoadScene(Restart);
        // One second outlasts the 0.1 s forward, so the kept pair goes through both changes of
        // scene.
        f.StepTo(1f);

        Assert.Equal("Main", f.Engine.Scenes.ActiveSceneName);
        Assert.True(EngineObject.IsAlive(kept) && EngineObject.IsAlive(child));
        Assert.False(EngineObject.IsAlive(plain));
    }

    [Fact]
    public void The_back_key_quits_in_the_frame_it_goes_down()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        new GameObject("Quitter").AddComponent<QuitOnEscapeOrBack>();
        f.Host.Step(3);
        Assert.False(f.Engine.QuitRequested);

        f.Engine.Input.Next.HeldKeys.Add(KeyCode.Escape);
        f.Host.Step();
        Assert.True(f.Engine.QuitRequested);
    }

    [Fact]
    public void The_story_start_up_puts_the_cat_before_the_heroine_and_calls_it_quietly()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var player = new GameObject("Player");
        player.Transform.Position = new System.Numerics.Vector3(3f, 0f, 1f);
        player.Transform.EulerAngles = new System.Numerics.Vector3(0f, 90f, 0f);
        var cat = new GameObject("CuCat");
        var hud = new GameObject("OptionsWithScript").AddComponent<CatActionProbe>();

        new GameObject("Init").AddComponent<InitStuffRoutine>();

        // No step has run since InitStuffRoutine was added, so it must place the cat and call it
        // while being added.
        var expected = player.Transform.Position + player.Transform.Forward * 0.2f;
        Assert.True(System.Numerics.Vector3.Distance(expected, cat.Transform.Position) < 1e-4f);
        Assert.Equal(["CAT_CALL_NOWHISTLE"], hud.Actions);
    }

    private sealed class CatActionProbe : Component
    {
        public readonly List<string> Actions = new();

        /// <summary>
        /// This type is private to the test, so game code can reach the method only by its name at
        /// run time; renaming it would leave Actions empty.
        /// </summary>
        public void uiButtonDynamicOptionsCat(string curAction) => Actions.Add(curAction);
    }
}
