using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

/// <summary>Opens and closes the story gun shop panel on "CatalogGun".</summary>
public class CatalogGun : Component
{
    public const string ObjectName = "CatalogGun";
    public const string OpenGunShop = "OPEN_GUN_SHOP";
    public const string CloseGunShop = "CLOSE_GUN_SHOP";

    public GameObject? gunShop;
    [NotCopied] public IStoryShopSave? savegame;

    protected override void Start() => savegame = GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<IStoryShopSave>();

    /// <summary>Commands compare exactly, case included.</summary>
    public void uiButtonDynamic(string OPTION)
    {
        savegame?.doClickSound();
        if (OPTION == OpenGunShop) showShopSet();
        else if (OPTION == CloseGunShop) hideShopSet();
    }

    public void showShopSet()
    {
        gunShop?.SetActive(true);
        savegame?.uiButtonHideStats();
        Catalog.Find()?.anythingElseUI?.SetActive(false);
        GameObject.Find(CameraManagerStoryMode.ObjectName)?.GetComponent<CameraManagerStoryMode>()
            ?.switchTransformWeaponsEndpositions(CameraManagerStoryMode.OpenGunShopStart);
    }

    public void hideShopSet()
    {
        gunShop?.SetActive(false);
        savegame?.uiButtonShowStats();
        Catalog.Find()?.anythingElseUI?.SetActive(true);
    }
}
