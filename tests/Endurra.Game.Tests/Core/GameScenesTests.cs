/*
 * Runs the game's real scene flow on a headless engine and checks what each scene leaves behind.
 * GameScenes.Start goes through the restart scene into Main, while RegisterAll only makes the
 * scenes known so that a test can load one itself. Time moves only when a test steps the host, so
 * each check follows enough steps for the scene change it looks at. The tests share the singletons
 * behind the Instance properties, which is why they run in one collection and each build their own
 * host.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class GameScenesTests
{
    [Fact]
    public void The_game_passes_through_the_restart_scene_into_Main_with_its_managers_and_save()
    {
        using var host = new GameTestHost();
        // Created before the game starts so that it is in place for the start-up screen's replies,
        // and disposed before the host because using declarations unwind in reverse order.
        using var replies = new Frontend.ReplyWaiter(host);
        GameScenes.Start(host.Engine);
        host.Host.Step();
        Assert.Equal("ZSceneInitGlobal", host.Engine.Scenes.ActiveSceneName);

        // The restart scene moves on to Main by itself; 0.2 simulated seconds is enough for that
        // change.
        host.Host.StepSeconds(0.2f);
        Assert.Equal("Main", host.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(AudioManager.Instance);
        Assert.NotNull(GameObject.Find("AudioManager")!.GetComponent<AudioManagerArchive>());
        Assert.Same(ResourceContainer.Instance, GameObject.Find("ResourceContainer")!.GetComponent<ResourceContainer>());
        Assert.NotNull(WeaponIcons.Instance!.getImageFromKey("SNIPER_RIFLE_1"));
        Assert.NotNull(MotionTextManager.Instance);
        Assert.NotNull(CanvasLoggerManager.Instance);
        Assert.NotNull(SaveGameManager.Instance?.newJSON);
        // Starting a game with an empty data folder already writes a save file.
        Assert.True(File.Exists(host.SaveFilePath));

        // Tests have no network: the start-up screen stops at its first panel.
        replies.StepUntil(() => Endurra.Game.Frontend.MainRegistrationCanvas.Instance!.textInfo!.Value == Endurra.Game.Frontend.MainRegistrationCanvas.TextNoInternet,
            "the no-internet panel");
        Assert.True(GameObject.Find("ParentProceed1")!.ActiveInHierarchy);
        Assert.False(Endurra.Game.Frontend.SuperiorManager.Instance!.myCanvas!.ActiveSelf);
        Assert.False(CanvasLoggerManager.Instance!.parentLogger!.ActiveSelf); // the event log waits for its button
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }

    [Fact]
    public void A_restart_rebuilds_Main_and_keeps_the_save_game_manager()
    {
        using var host = new GameTestHost();
        GameScenes.Start(host.Engine);
        host.Host.StepSeconds(0.3f);
        // Both references are taken before the restart, because afterwards Instance may point at a
        // new object.
        var manager = SaveGameManager.Instance;
        var firstLog = CanvasLoggerManager.Instance;

        host.Engine.Scenes.LoadScene(GameScenes.RestartScene);
        host.Host.Step();
        Assert.Equal("ZSceneInitGlobal", host.Engine.Scenes.ActiveSceneName);
        host.Host.StepSeconds(0.2f);

        Assert.Equal("Main", host.Engine.Scenes.ActiveSceneName);
        // The save manager must survive as the same object, while the event log belongs to Main
        // and is built anew. The count of one guards against the rebuilt Main adding a second
        // manager beside the kept one.
        Assert.Same(manager, SaveGameManager.Instance);
        Assert.NotSame(firstLog, CanvasLoggerManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<SaveGameManager>());
    }

    /// <summary>
    /// The order is fixed, so equal indexes in two snapshots mean the same singleton; the test of
    /// two games compares them by index.
    /// </summary>
    private static object?[] Singletons() =>
        [AudioManager.Instance, ResourceContainer.Instance, WeaponIcons.Instance, MotionTextManager.Instance, CanvasLoggerManager.Instance, SaveGameManager.Instance];

    [Fact]
    public void Two_games_one_after_the_other_share_no_singleton()
    {
        object?[] first, afterDispose;
        using (var host = new GameTestHost())
        {
            GameScenes.Start(host.Engine);
            host.Host.StepSeconds(0.3f);
            first = Singletons();
            // The engine is disposed by hand so that the snapshot is taken before the host's own
            // Dispose resets the global state. The nulls therefore come from the engine's teardown
            // and not from that reset.
            host.Engine.Dispose();
            afterDispose = Singletons();
        }
        using var second = new GameTestHost();
        GameScenes.Start(second.Engine);
        second.Host.StepSeconds(0.3f);
        var again = Singletons();

        // Without this check a singleton that was never created would pass the null check after
        // disposal unnoticed.
        Assert.All(first, Assert.NotNull);
        Assert.All(afterDispose, Assert.Null);
        for (int i = 0; i < first.Length; i++)
        {
            Assert.NotNull(again[i]);
            Assert.NotSame(first[i], again[i]);
        }
    }

    [Fact]
    public void An_unreadable_save_is_set_aside_and_the_player_is_told_once()
    {
        using var host = new GameTestHost();
        // The file has to be there before the start, as the save is read while the game starts up.
        File.WriteAllText(host.SaveFilePath, "garbage");
        GameScenes.Start(host.Engine);
        host.Host.StepSeconds(0.7f);

        // The suffix is the host's start time to the second: 2026-03-14 09:26:53.589 becomes
        // 20260314-092653, with the milliseconds dropped. A different default clock needs a
        // different name here.
        const string kept = "SaveGameEndurraTrialix.json.unreadable-20260314-092653";
        Assert.Equal("garbage", File.ReadAllText(Path.Combine(host.DataFolderPath, kept)));
        var panel = GameObject.Find("PanelSetAsideSave");
        // An object can be active and still not be shown, so the panel's state and its
        // RectTransform are checked separately.
        Assert.True(panel is not null && panel.ActiveInHierarchy);
        Assert.True(panel.GetComponent<Platform.Ui.RectTransform>()!.IsShown);
        Assert.Equal(
            "It was kept as \"" + kept + "\" in " + host.DataFolderPath + ", untouched. A new game was started.",
            panel.Transform.Find("Message")!.GetComponent<Platform.Ui.Text>()!.Value);
        Assert.Contains("Unreadable save game kept as " + kept,
            CanvasLoggerManager.Instance!.Rows().Select(r => r.itemEntry.description!.Value));

        GameObject.Find("ButtonCloseSetAsideSave")!.GetComponent<Platform.Ui.Button>()!.OnClick.Invoke();
        Assert.False(panel.ActiveSelf);

        // The bad file was moved away and a new game begun, so a second pass through the restart
        // scene finds nothing to report. The panel may be missing or merely inactive; both count
        // as not shown.
        host.Engine.Scenes.LoadScene(GameScenes.RestartScene);
        host.Host.StepSeconds(0.7f);
        Assert.Equal("Main", host.Engine.Scenes.ActiveSceneName);
        Assert.False(GameObject.Find("PanelSetAsideSave")?.ActiveInHierarchy ?? false);
        Assert.DoesNotContain(CanvasLoggerManager.Instance!.Rows(), r => r.itemEntry.description!.Value.StartsWith("Unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loader_scene_carries_the_player_on_to_the_named_story_scene()
    {
        using var host = new GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        // The target is handed over in a static field, so it must be set before the loader scene
        // is loaded.
        LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        host.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE);
        host.Host.Step(2);
        var loader = GameObject.FindObjectOfType<LoadingSceneActual>()!;
        Assert.False(loader.infoText!.ActiveSelf);
        Assert.True(loader.bgStoryMode!.ActiveSelf);

        host.Host.StepSeconds(0.45f);
        Assert.StartsWith("Loading ", GameObject.Find(LoadingSceneActual.TextName)!.GetComponent<Platform.Ui.Text>()!.Value);
        // Converts the background load from frames to seconds at 60 frames per second, with 0.1 s
        // to spare for the scene change.
        host.Host.StepSeconds(GameScenes.BackgroundLoadFrames / 60f + 0.1f);
        Assert.Equal("MirevaTovakIntro", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Every_scene_name_of_the_game_is_registered()
    {
        using var host = new GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        string[] names =
        [
            "Main", "ZSceneInitGlobal", "MirevaTovakLoadingScene", "MirevaTovakIntro", "SceneMirevasCloudBackup",
            "SceneMirevasCloudLeaderboard", "SceneMirevasCloudLoyalty", "Battlefield_Map_1", "Battlefield_Map_2",
            "Battlefield_Map_3", "Battlefield_Map_1_DeathMatch",
        ];
        Assert.All(names, n => Assert.True(host.Engine.Scenes.IsRegistered(n), n));
        // Skips Main, the restart scene and the loader, which other tests here run; the last two
        // also move on by themselves. The other eight must still be active one step after loading,
        // and those listed as empty need a back button as their way out.
        foreach (var name in names.Skip(3))
        {
            host.Engine.Scenes.LoadScene(name);
            host.Host.Step();
            Assert.Equal(name, host.Engine.Scenes.ActiveSceneName);
            if (GameScenes.EmptyScenes.Contains(name)) Assert.NotNull(GameObject.Find("ButtonBack"));
        }
    }
}
