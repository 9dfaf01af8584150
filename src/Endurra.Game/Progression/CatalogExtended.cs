using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Device;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The companion-texture panel on "CatalogExtended": lists the companion app's texture files,
/// dresses the worn body model in a chosen one, and offers the special body models, some of them
/// unlocked with loyalty points on the web service.
/// </summary>
public partial class CatalogExtended : Component
{
    public const string ObjectName = "CatalogExtended";
    public const string ChooseTexture = "choose texture";
    public const string CompanionFolderTail = "/vantelle.overkeep.vestrio/files";
    public const string NotFoundAlert = "Vestrio has not been found on your Device!\nInstall it to use custom Textures";
    public const float NotFoundSeconds = 5f;
    public const string SwimsuitQuest = "Get Durad's swimsuit";

    public GameObject? extendedCustomizationShop;
    public GameObject? dropDownFieldForTextures;
    public GameObject? extraPanel;
    public static string MY_OMG_PATH_FOR_VESTRIO = "";
    [NotCopied] public IStoryShopSave? savegame;
    public CameraManagerStoryMode? cameraManagerStoryMode;
    public Vantelles vantelles = new();
    public string GLOBAL_OPTION = "";

    protected override void Start()
    {
        savegame = GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<IStoryShopSave>();
        MY_OMG_PATH_FOR_VESTRIO = giveMeExtendedPathMagic();
        extraPanel?.SetActive(true);
    }

    /// <summary>The companion app's folder: two folders up from our data folder, then its own.</summary>
    public static string giveMeExtendedPathMagic() => CompanionFolderOf(SaveStorage.Current.DataFolder);

    public static string CompanionFolderOf(string dataPath)
    {
        var pieces = dataPath.Split('/');
        return string.Join("/", pieces.Take(Math.Max(pieces.Length - 2, 0))) + CompanionFolderTail;
    }

    /// <summary>The companion folder as read here: regular files only, none over the size limit.</summary>
    public static PlainFolder CompanionFolder() => new(MY_OMG_PATH_FOR_VESTRIO.Length > 0 ? MY_OMG_PATH_FOR_VESTRIO : giveMeExtendedPathMagic(),
        CompanionTextureFile.MaximumFileBytes);

    /// <summary>Commands compare exactly, case included.</summary>
    public void uiButtonDynamic(string OPTION)
    {
        savegame?.doClickSound();
        switch (OPTION)
        {
            case "CLOSE_VESTRIO": hideShopSet(); break;
            case "OPEN_VESTRIO": showShopSet(); break;
            case "APPLY_TEXTURE": applyTexture(); break;
            case "UNLOAD_TEXTURE": unloadTexture(); break;
        }
    }

    public void showShopSet()
    {
        doUpdateDropdown();
        extendedCustomizationShop?.SetActive(true);
        Catalog.Find()?.anythingElseUI?.SetActive(false);
        cameraManagerStoryMode?.switchTransformEndpostion("UNIFORM_TOP");
    }

    public void hideShopSet()
    {
        extendedCustomizationShop?.SetActive(false);
        Catalog.Find()?.hideCatalog();
    }

    public Dropdown? Chooser => dropDownFieldForTextures?.GetComponent<Dropdown>();

    public void doUpdateDropdown()
    {
        var chooser = Chooser;
        chooser?.ClearOptions();
        var folder = CompanionFolder();
        if (folder.Exists)
        {
            chooser?.ClearOptions();
            chooser?.AddOptions([ChooseTexture, .. folder.List()]);
            chooser?.SetValueWithoutNotify(0);
            chooser?.RefreshShownValue();
        }
        else
        {
            ConversationSystem.Current.ShowAlert(NotFoundAlert, NotFoundSeconds);
        }
        doBambo();
    }

    /// <summary>Unlock buttons show for locked models; model buttons are usable when theirs is unlocked.</summary>
    public void doBambo()
    {
        foreach (var (key, unlock, model) in vantelles.Unlockables)
        {
            bool unlocked = savegame?.isSpecialCustomizationUnlocked(key) ?? false;
            if (unlock is not null)
            {
                unlock.SetActive(!unlocked);
                SetUsable(unlock, !_unlockInFlight);
            }
            SetUsable(model, unlocked);
        }
        SetUsable(vantelles.SWIM_SUIT_BLUE, ConversationSystem.Current.Lua.GetQuestState(SwimsuitQuest) == "success");
        SetUsable(vantelles.SAILOR_WINTER_DEFAULT, true);
        SetUsable(vantelles.SAILOR_SUMMER_DEFAULT, true);
    }

    /// <summary>Records one of the body models as the story uniform.</summary>
    public void getUniform(string UNIFORM_IDENTIFIER)
    {
        savegame?.doClickSound();
        if (SlotOf(UNIFORM_IDENTIFIER) is not null) doCall(UNIFORM_IDENTIFIER);
    }

    private void doCall(string key) => savegame?.updateMirevasUniform(key);

    private static void SetUsable(GameObject? holder, bool usable)
    {
        if (holder?.GetComponent<Button>() is { } button) button.Interactable = usable;
    }
}
