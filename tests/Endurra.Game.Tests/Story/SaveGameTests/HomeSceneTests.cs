/*
 * Runs the home scene in a complete game host instead of the smaller SaveGameFixture, so the
 * scene's own objects, buttons and timers do the work. Open loads a scene and lets it settle, and
 * Save then finds the SaveGame that this scene created. The tests drive the game through button
 * clicks, elapsed time and the heroine's position, and read the outcome from scene objects and the
 * loader's target name.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story.SaveGameTests;

/// <summary>Home as the player meets it: the story HUD, the save screen, the re-dressing and the way out.</summary>
[Collection(GlobalState.Collection)]
public class HomeSceneTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public HomeSceneTests()
    {
        GameStart.Register(_game.Engine, GameStart.AllDemos);
    }

    public void Dispose() => _game.Dispose();

    private void Open(string scene)
    {
        _game.Engine.Scenes.LoadScene(scene);
        // The scene has up to 300 steps to become active. The five further steps give its objects
        // time to start before a test looks at them.
        _game.StepUntil(() => _game.Engine.Scenes.ActiveSceneName == scene, scene + " opens", 300);
        _game.Step(5);
    }

    /// <summary>
    /// Looked up anew on each use, because the object belongs to the scene that is open. It is
    /// usable only after Open; without the object the lookup fails with a null reference.
    /// </summary>
    private static SaveGame Save => GameObject.Find(StoryObjects.SaveGameName)!.GetComponent<SaveGame>()!;

    [Fact]
    public void Home_loads_the_story_save_shows_its_id_and_opens_the_save_screen_with_its_shops()
    {
        Open(MirevaTovakIntroScene.Name);
        var save = Save;

        Assert.NotNull(GameObject.Find(Avatar.ObjectName)?.GetComponent<Avatar>());
        Assert.NotNull(GameObject.Find(MyNotifications.ObjectName)?.GetComponent<MyNotifications>());
        // Only the start is compared, because the version text follows the id in the same label.
        Assert.StartsWith("Exlusive:   ID: " + save.newJSON!.jsonAntiCheat.randomeDeviceID, save.infotextLabel!.GetComponent<Text>()!.Value);
        // The catalogue closes itself as the scene starts, and that opens the save screen.
        Assert.True(save.showSaveGame!.ActiveSelf);
        GameObject.Find("ButtonHide")!.GetComponent<Button>()!.OnClick.Invoke();
        // Hiding is checked after 30 steps, while showing the screen further down has to work
        // within the click itself.
        _game.Step(30);
        Assert.False(save.showSaveGame.ActiveSelf);

        GameObject.Find("ButtonSaveGame")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(save.showSaveGame.ActiveSelf);
        // The argument true lets the search include inactive children.
        Assert.Equal(SaveGame.ShopOpen, save.catalogShop!.GetComponentInChildren<Text>(true)!.Value);
        // The statistics are read one step after the click, so they have a frame to be filled.
        _game.Step();
        Assert.Contains("Gold badges: 0", save.areaStats!.GetComponentsInChildren<Text>().Select(t => t.Value).First(v => v.StartsWith("Gold", StringComparison.Ordinal)));
    }

    [Fact]
    public void Home_re_dresses_the_heroine_from_the_record_within_a_second()
    {
        Open(MirevaTovakIntroScene.Name);
        Save.updateMirevasUniform("PAJAMAS");
        var body = GameObject.Find(StoryObjects.Player)!.GetComponent<DarkMagicAvatar>()!;
        // Changing the record alone does not dress the body; that is left to the periodic
        // re-dressing.
        Assert.NotEqual("PAJAMAS", body.GLOBAL_UNIFORM_IDENTIFIER);

        // Slightly more than the one-second period, so one pass falls within the wait.
        _game.StepSeconds(1.1f);

        Assert.Equal("PAJAMAS", body.GLOBAL_UNIFORM_IDENTIFIER);
    }

    [Fact]
    public void The_main_menu_story_entry_and_the_door_go_through_the_loader()
    {
        _game.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_START);
        _game.Step(3);
        var menu = GameObject.FindObjectOfType<MainMenu>(true)!;
        menu.OnClick_ButtonsDynamicCenter("GOTO_STORY_MODE");
        _game.Step();
        // The menu entry must lead to the loader first. Home becomes active only afterwards,
        // within at most 600 steps.
        Assert.Equal(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE, _game.Engine.Scenes.ActiveSceneName);
        _game.StepUntil(() => _game.Engine.Scenes.ActiveSceneName == MirevaTovakIntroScene.Name, "home opens", 600);
        _game.Step(5);

        var door = GameObject.Find("WayToSchool")!;
        var heroine = GameObject.Find(StoryObjects.Player)!;
        // Sets the heroine's body down at the door, keeping its X and Z, so that her being there
        // triggers the exit, with no call to the door.
        heroine.GetComponent<Endurra.Platform.Physics.Rigidbody>()!.Position = door.Transform.Position with { Y = 0.05f };
        // Waits for the loader's target name and not for the active scene, so the test ends once
        // school is requested, before it has to open.
        _game.StepUntil(() => LoadingScene.LoadingSceneName == WayToSchool.SchoolScene, "she leaves for school", 120);
    }
}
