/*
 * Opens the three shops through the real home scene, so the wiring between the save screen's
 * buttons and the shop panels is tested along with the panels. The constructor loads the scene and
 * waits for it, and the test then presses buttons found by name. A shop has to be closed before
 * the next is opened, because closing brings back the save screen that holds the buttons.
 */
using Endurra.Game.Content;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>The three shops at home, opened from the save screen's buttons.</summary>
[Collection(GlobalState.Collection)]
public class HomeShopsTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public HomeShopsTests()
    {
        GameStart.Register(_game.Engine, GameStart.AllDemos);
        _game.Engine.Scenes.LoadScene(MirevaTovakIntroScene.Name);
        // Waits until the scene is active, then runs five more frames so that its objects exist
        // before the test looks them up.
        _game.StepUntil(() => _game.Engine.Scenes.ActiveSceneName == MirevaTovakIntroScene.Name, "home opens", 300);
        _game.Step(5);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Finds the button but does not press it; the caller invokes OnClick. Single makes a missing
    /// or repeated name fail here.
    /// </summary>
    private static Button Pressed(string name) => GameObject.FindObjectsOfType<Button>(true).Single(b => b.GameObject.Name == name);

    [Fact]
    public void The_save_screen_opens_the_catalogue_the_vestrio_panel_and_the_gun_shop()
    {
        var catalog = GameObject.Find(Catalog.ObjectName)!.GetComponent<Catalog>()!;
        var screen = GameObject.Find(SaveGameScreen.Name)!;
        Assert.True(screen.ActiveSelf);

        Pressed("CatalogShop").OnClick.Invoke();
        Assert.True(catalog.newCatalog!.ActiveSelf);
        Assert.False(screen.ActiveSelf);
        catalog.uiQuitCatalog();
        Assert.True(screen.ActiveSelf);

        Pressed("CatalogShopExtended").OnClick.Invoke();
        var extended = GameObject.Find(CatalogExtended.ObjectName)!.GetComponent<CatalogExtended>()!;
        Assert.True(extended.extendedCustomizationShop!.ActiveSelf);
        extended.uiButtonDynamic("CLOSE_VESTRIO");
        Assert.True(screen.ActiveSelf);

        Pressed("CatalogShopWeapons").OnClick.Invoke();
        var gun = GameObject.Find(CatalogGun.ObjectName)!.GetComponent<CatalogGun>()!;
        Assert.True(gun.gunShop!.ActiveSelf);
        // The rows are counted after two frames, since opening the panel does not promise that
        // they exist in the same call.
        _game.Step(2);
        Assert.Equal(20, gun.gunShop.GetComponentInChildren<WeaponTemplateManager>()!.mirevasWeapons.Count);
        Assert.True(GameObject.Find(CameraManagerStoryMode.ObjectName)!.GetComponent<CameraManagerStoryMode>()!.stealthkill1Camera1!.Enabled);
    }
}
