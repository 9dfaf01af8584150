/*
 * Runs the shop's screens: a summary of category buttons, one content page per category, and a
 * checkout row for the entry being bought. uiButtonsSummary swaps the summary for a page, and
 * uiButtonsLense either puts an owned entry on the heroine or selects it for checkout, which
 * uiButtonCheckout hands to doSelectAndBuyIfPossible. Start fetches the save that these steps
 * share; without it nothing can be bought. uiReturnButton leads back to the summary and
 * uiQuitCatalog closes the shop.
 */
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The story catalogue on "Catalog": category buttons, one page per category, a checkout row and
/// the budget, with the shop camera gliding to the part of the heroine a page is about. Buying
/// and owning go through the story save; an owned entry is put on the heroine.
/// </summary>
public partial class Catalog : Component
{
    public const string ObjectName = "Catalog";
    public const float AlertSeconds = 3.5f;

    public Text? textCamLock;
    public Image? myColor;
    public GameObject? newCatalog;
    public GameObject? anythingElseUI;
    public GameObject? scrollContent;
    public CameraManagerStoryMode? cameraManagerStoryMode;

    public GameObject? catalogParentItemRecovery, catalogParentItemLenses, catalogParentItemPanties, catalogParentItemWeapons;
    public GameObject? catalogParentItemClothes, catalogParentItemClothes2, catalogParentItemClothes3, catalogParentItemClothes4;
    public GameObject? catalogParentItemHair, catalogParentItemAccessory, catalogParentItemFur, catalogParentItemZaduWeaponry;
    public GameObject? buttonQuitCatalog;

    public GameObject? contentcatalogOwnItemAdReward, contentcatalogParentItemRecovery, contentcatalogParentItemLenses;
    public GameObject? contentcatalogParentItemPanties, contentcatalogParentItemWeapons, contentcatalogParentItemClothes;
    public GameObject? contentcatalogParentItemClothes2, contentcatalogParentItemClothes3, contentcatalogParentItemClothes4;
    public GameObject? contentcatalogParentItemAccessory, contentcatalogParentItemHair, contentcatalogParentItemFur;
    public GameObject? contentcatalogParentItemZaduWeaponry;

    public GameObject? buttonCheckout, buttonCancel;
    public Text? itemToCheckout;
    public Text? itemConsumeableToCheckout;

    public Text? budgetDiamond, budgeUSD, budgetTrophyBronce, budgetTrophySilver, budgetTrophyGold, budgetTrophyFake;

    /// <summary>
    /// Null until Start has run, and afterwards too when the scene has no save object, so each use
    /// has to allow for null.
    /// </summary>
    [NotCopied] public IStoryShopSave? savegame;
    public Text? textSpongeStats;

    /// <summary>
    /// The key that checkout will try to buy; empty means nothing is selected. It is separate from
    /// the visible row, which can be hidden while the key stays.
    /// </summary>
    public string currentSelectedItemToPurchase = "";
    public string currentSelectedConsumeableItemToPurchase = "";

    /// <summary>The catalogue of the scene, on its fixed object.</summary>
    public static Catalog? Find() => GameObject.Find(ObjectName)?.GetComponent<Catalog>();

    protected override void Start()
    {
        // Fetched before the two hide calls because hideCatalog already uses the save.
        savegame = GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<IStoryShopSave>();
        hideContent();
        hideCatalog();
    }

    /// <summary>
    /// Built anew on each read, so it follows the current field values. A new category needs an
    /// entry here, one in ContentPages and a case in uiButtonsSummary; without the first, its
    /// button stays visible behind an open page.
    /// </summary>
    private IEnumerable<GameObject?> SummaryButtons =>
    [
        catalogParentItemRecovery, catalogParentItemLenses, catalogParentItemPanties, catalogParentItemWeapons,
        catalogParentItemClothes, catalogParentItemClothes2, catalogParentItemClothes3, catalogParentItemClothes4,
        catalogParentItemHair, catalogParentItemAccessory, catalogParentItemFur, catalogParentItemZaduWeaponry,
    ];

    /// <summary>
    /// Holds one page more than there are summary buttons: the ad reward page has no button in that
    /// list, though uiButtonsSummary can open it.
    /// </summary>
    private IEnumerable<GameObject?> ContentPages =>
    [
        contentcatalogOwnItemAdReward, contentcatalogParentItemRecovery, contentcatalogParentItemLenses,
        contentcatalogParentItemPanties, contentcatalogParentItemWeapons, contentcatalogParentItemClothes,
        contentcatalogParentItemClothes2, contentcatalogParentItemClothes3, contentcatalogParentItemClothes4,
        contentcatalogParentItemAccessory, contentcatalogParentItemHair, contentcatalogParentItemFur,
        contentcatalogParentItemZaduWeaponry,
    ];

    /// <summary>
    /// Does not close content pages itself; it relies on Start or uiReturnButton having done so, or
    /// the summary would appear together with an old page.
    /// </summary>
    public void showCatalog()
    {
        anythingElseUI?.SetActive(false);
        newCatalog?.SetActive(true);
        showSummary();
        onlyEnableForStartScene();
        showLabelsAndXButton();
        updateBudget();
        Camera("UNIFORM_TOP");
    }

    /// <summary>
    /// Of the content pages only the ad reward page is closed here; uiQuitCatalog goes through
    /// uiReturnButton first to close the others.
    /// </summary>
    public void hideCatalog()
    {
        newCatalog?.SetActive(false);
        anythingElseUI?.SetActive(true);
        contentcatalogOwnItemAdReward?.SetActive(false);
        savegame?.uiButtonShowStats();
        Camera("DEFAULT");
    }

    public void showSummary()
    {
        SetAll(SummaryButtons, true);
        updateBudget();
    }

    public void hideSummary() => SetAll(SummaryButtons, false);

    public void hideContent()
    {
        SetAll(ContentPages, false);
        HideCheckoutRow();
    }

    public void showLabelsAndXButton() => buttonQuitCatalog?.SetActive(true);

    public void hideLabelsAndXButton() => buttonQuitCatalog?.SetActive(false);

    /// <summary>Clothes and recovery only from the intro; the worn model's clothes button everywhere.</summary>
    public void onlyEnableForStartScene()
    {
        bool intro = LoadingScene.LoadingSceneName == AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        // Buttons are made unusable, not hidden, so outside the intro these five still show in the
        // summary.
        foreach (var button in (GameObject?[])[catalogParentItemClothes, catalogParentItemClothes2, catalogParentItemClothes3, catalogParentItemClothes4, catalogParentItemRecovery])
            SetUsable(button, intro);
        string worn = GameObject.Find(StoryObjects.Player)?.GetComponent<DarkMagicAvatar>()?.GLOBAL_UNIFORM_IDENTIFIER ?? "";
        var own = worn switch
        {
            "SAILOR_WINTER_DEFAULT" => catalogParentItemClothes,
            "SAILOR_SUMMER_DEFAULT" => catalogParentItemClothes2,
            "BLAZER_WINTER_DEFAULT" => catalogParentItemClothes3,
            "BLAZER_SUMMER_DEFAULT" => catalogParentItemClothes4,
            _ => null,
        };
        // Runs after the loop, which would otherwise switch this button off again. Outside the
        // intro with "BLAZER_WINTER_DEFAULT" worn, only the third clothes button of the five stays
        // usable; an identifier not listed above leaves all five off.
        SetUsable(own, true);
    }

    /// <summary>
    /// Reads every figure afresh from the save, so it must run after a purchase for the new amounts
    /// to show. Without a save the texts keep their old values.
    /// </summary>
    public void updateBudget()
    {
        if (savegame is not null)
        {
            SetNumber(budgetDiamond, savegame.getMirevasDiamonds());
            SetNumber(budgeUSD, savegame.getMirevasMoney());
            SetNumber(budgetTrophyBronce, savegame.getNumberOfBadges("BRONCE"));
            SetNumber(budgetTrophySilver, savegame.getNumberOfBadges("SILVER"));
            SetNumber(budgetTrophyGold, savegame.getNumberOfBadges("GOLD"));
            SetNumber(budgetTrophyFake, savegame.getNumberOfBadges("FAKE"));
        }
        // The click belongs to the refresh, so callers such as showSummary and a completed
        // purchase sound it without asking for it.
        savegame?.doClickSound();
    }

    /// <summary>
    /// The checkout row and summary go before the tab is looked at, so an unknown tab name leaves
    /// the summary hidden and opens no page.
    /// </summary>
    public void uiButtonsSummary(string currentTab)
    {
        HideCheckoutRow();
        hideSummary();
        savegame?.doClickSound();
        jumpScrollToTop();
        switch (currentTab)
        {
            case "uiRecovery": Open(contentcatalogParentItemRecovery, "FACE"); break;
            case "uiWeapons": Open(contentcatalogParentItemWeapons, "UNIFORM_TOP"); break;
            case "uiFur": Open(contentcatalogParentItemFur, "CAT"); break;
            // No marker means the camera keeps its present view when this page opens.
            case "uiPanties": Open(contentcatalogParentItemPanties, null); break;
            case "uiClothes": Open(contentcatalogParentItemClothes, "UNIFORM"); break;
            case "uiClothesType2": Open(contentcatalogParentItemClothes2, "UNIFORM"); break;
            case "uiClothesType3": Open(contentcatalogParentItemClothes3, "UNIFORM"); break;
            case "uiClothesType4": Open(contentcatalogParentItemClothes4, "UNIFORM"); break;
            case "uiLenses": Open(contentcatalogParentItemLenses, "FACE"); break;
            case "uiHair": Open(contentcatalogParentItemHair, "FACE"); break;
            case "uiAccessory": Open(contentcatalogParentItemAccessory, "UNIFORM"); break;
            case "uiWeaponry": Open(contentcatalogParentItemZaduWeaponry, "DEFAULT"); break;
            case "uiAdReward":
                // This case bypasses Open, so it closes the other pages itself and leaves the
                // camera alone.
                hideContent();
                contentcatalogOwnItemAdReward?.SetActive(true);
                break;
        }
    }

    // The camera moves before the page shows, so a page never opens on the old view.
    private void Open(GameObject? page, string? marker)
    {
        if (marker is not null) Camera(marker);
        page?.SetActive(true);
        updateLenses();
    }

    public void uiButtonsLense(string currentItemHairOrEye)
    {
        // Drops any earlier selection first, so that an owned entry being put on does not leave
        // another one waiting at the checkout.
        uiButtonCancel();
        string key = currentItemHairOrEye;
        // Consumables go to checkout even when the save lists them as owned, since they can be
        // bought again. Without a save each entry takes this way too.
        if (IsConsumable(key) || savegame is null || !savegame.isItemInMirevasPossesion(key))
        {
            doDefaultLogic(key);
            return;
        }
        savegame.doClickSound();
        var gates = GameObject.Find(StoryObjects.Player)?.GetComponent<AIPlaceObjects>();
        if (gates is not null)
        {
            // Both flags are raised before the passes below. Only the accessory flag is lowered
            // again here; the hair flag is still set when the method returns.
            gates.addNewHairStyle = true;
            gates.addNewAccessoryStyle = true;
        }
        var avatar = GameObject.Find(Avatar.ObjectName)?.GetComponent<Avatar>();
        // Each pass settles one more layer of pieces that depend on the one before.
        for (int i = 0; i < 4; i++) avatar?.updateCustomization(key);
        if (gates is not null) gates.addNewAccessoryStyle = false;
    }

    private static bool IsConsumable(string key) => key is "UPGRADE_SPONGE" or "BUY_CAT_FOOD" or "REVIVE_ZADU" or "RESET_NEG_EXP";

    /// <summary>
    /// Selects without paying: it shows the key as the row's text and remembers it, and money is
    /// touched only when uiButtonCheckout is pressed.
    /// </summary>
    public void doDefaultLogic(string currentItemHairOrEye)
    {
        if (itemToCheckout is not null)
        {
            itemToCheckout.Value = currentItemHairOrEye;
            itemToCheckout.GameObject.SetActive(true);
        }
        buttonCheckout?.SetActive(true);
        buttonCancel?.SetActive(true);
        currentSelectedItemToPurchase = currentItemHairOrEye;
        savegame?.doClickSound();
    }

    public void uiButtonCheckout() => doSelectAndBuyIfPossible();

    public void uiButtonCancel()
    {
        HideCheckoutRow();
        // HideCheckoutRow only hides, so the key has to be cleared here or a later checkout call
        // could still buy it.
        currentSelectedItemToPurchase = "";
    }

    /// <summary>
    /// Only stores and shows the chosen amount as text; nothing is bought by this call.
    /// </summary>
    public void uiButtonConsumeableItems(string amount)
    {
        savegame?.doClickSound();
        currentSelectedConsumeableItemToPurchase = amount;
        if (itemConsumeableToCheckout is not null) itemConsumeableToCheckout.Value = amount;
    }

    public void uiReturnButton()
    {
        ResetWheel();
        hideContent();
        showSummary();
        savegame?.doClickSound();
    }

    /// <summary>
    /// Returns to the summary before closing, so the next showCatalog does not open on the page
    /// that was left.
    /// </summary>
    public void uiQuitCatalog()
    {
        savegame?.doClickSound();
        uiReturnButton();
        ResetWheel();
        hideCatalog();
    }

    /// <summary>
    /// Takes any option of the shop camera, including "LOCK_CAM", which toggles the lock instead of
    /// moving. While the camera is locked, other options are ignored.
    /// </summary>
    public void uiButtonCameraSwitchManually(string newCameraPos) => Camera(newCameraPos);

    /// <summary>
    /// "FIX_SKIPABLE_ADS" restarts the game from its start-up scene. The story record is saved
    /// first: what is only in memory would go down with the scene.
    /// </summary>
    public void uiPlayRewardedAdd(string AD_TYPE)
    {
        // Any other type returns before anything is saved or destroyed.
        if (AD_TYPE != "FIX_SKIPABLE_ADS") return;
        savegame?.autoSave();
        var engine = Engine.Current;
        foreach (var root in engine.Scenes.ActiveScene.GetRootGameObjects()) Destroy(root);
        engine.Scenes.LoadScene(GameScenes.RestartScene);
    }

    public void showAlertImmediately(string message) => ConversationSystem.Current.ShowAlert(message, AlertSeconds);

    public void jumpScrollToTop()
    {
        if (scrollContent is null) return;
        var at = scrollContent.Transform.Position;
        // The top is world height 0; the other two coordinates are kept, so (12, 340, 0) becomes
        // (12, 0, 0).
        scrollContent.Transform.Position = new Vector3(at.X, 0f, at.Z);
    }

    /// <summary>Refreshes owned entries; nothing in the story record is ever owned, so nothing changes.</summary>
    public void updateLenses()
    {
    }

    /// <summary>
    /// Marks an entry's button as ready to equip. It relies on child order: the last child carries
    /// the label and the first the picture, so reordering the children would leave the entry
    /// unmarked or mark the wrong parts.
    /// </summary>
    public void doLenseRoutine(GameObject? tmpLenseColor)
    {
        if (tmpLenseColor is null || !tmpLenseColor || tmpLenseColor.GetComponent<Button>() is null) return;
        var t = tmpLenseColor.Transform;
        // Without this test the index ChildCount - 1 would be -1.
        if (t.ChildCount == 0) return;
        if (t.GetChild(t.ChildCount - 1).GetComponent<Text>() is { } label) label.Value = "Click to Equip";
        if (t.GetChild(0).GetComponent<Image>() is { } image && myColor is not null) image.Color = myColor.Color;
    }

    public void uiButtonEquip(string itemToEquip) { }

    public void uiShowShopButton() { }

    public void uiButtonRewardAd() { }

    public void updateSpongeStats() { }

    public void upgradeSpongeStats() { }

    public void doConsoleOutput(string myOutput) { }

    /// <summary>
    /// Leaves the selected key and its text untouched; callers that also want to drop the selection
    /// use uiButtonCancel.
    /// </summary>
    private void HideCheckoutRow()
    {
        buttonCheckout?.SetActive(false);
        buttonCancel?.SetActive(false);
        itemToCheckout?.GameObject.SetActive(false);
    }

    private void Camera(string marker) => cameraManagerStoryMode?.switchTransformEndpostion(marker);

    /// <summary>
    /// The wheel is looked up on each call, and a scene without one is simply skipped.
    /// </summary>
    private static void ResetWheel() => GameObject.Find(SpinTheWheel.ObjectName)?.GetComponent<SpinTheWheel>()?.resetWheel();

    private static void SetAll(IEnumerable<GameObject?> objects, bool active)
    {
        // Empty entries are passed over, so a scene need not fill every button or page field.
        foreach (var o in objects) o?.SetActive(active);
    }

    private static void SetUsable(GameObject? holder, bool usable)
    {
        if (holder?.GetComponent<Button>() is { } button) button.Interactable = usable;
    }

    private static void SetNumber(Text? text, int value)
    {
        // The invariant culture keeps the digits and sign the same on every device language: 1234
        // shows as "1234", without separators.
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
