using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The story shops of the intro: the catalogue "Catalog", the companion-texture panel
/// "CatalogExtended", the gun shop "CatalogGun" and the shop camera "CameraManagerStoryMode"
/// with its body views and weapon rack. <paramref name="anythingElseUI"/> is the rest of the
/// story HUD (the save-game screen), hidden while a shop is open.
/// </summary>
public static class StoryShopsScenePart
{
    public const string CanvasName = "CanvasStoryShops";

    public sealed record Parts(Catalog Catalog, CatalogExtended Extended, CatalogGun Gun, WeaponTemplateManager GunShop,
        CameraManagerStoryMode Camera, Canvas Canvas);

    public static Parts Build(Vector3 heroineSpot, GameObject? anythingElseUI)
    {
        var camera = StoryShopCamera.Build(heroineSpot);
        var canvas = UiFactory.Canvas(CanvasName, sortingOrder: 30);
        var catalog = CatalogPanel.Build(canvas.Transform, camera, anythingElseUI);
        var extended = CompanionTexturePanel.Build(canvas.Transform, camera);
        var gun = GunShopPanel.Build(canvas.Transform);
        gun.gunShop!.SetActive(false);
        new GameObject("ExperienceManager").AddComponent<ExperienceManager>();

        var toggle = camera.GameObject.AddComponent<StoryShopCameraSwitch>();
        toggle.shopCamera = camera.stealthkill1Camera1;
        toggle.panels.AddRange([catalog.newCatalog!, extended.extendedCustomizationShop!, gun.gunShop]);
        var shop = gun.gunShop.GetComponentInChildren<WeaponTemplateManager>(true)!;
        return new Parts(catalog, extended, gun, shop, camera, canvas);
    }
}
