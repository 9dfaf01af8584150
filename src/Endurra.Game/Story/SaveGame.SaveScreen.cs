/*
 * Runs the save-game screen: opening it, showing one of its areas, toggling the info texts and
 * handing shop requests to the shop objects. The area buttons go through OnlyArea, which clears
 * the areas and info texts, shows the chosen area and raises ScreenShown; initUIButtons does the
 * like for the stats area. What gets cleared is decided by the Areas and InfoTexts lists. The
 * visible state lives in the scene objects themselves, not in separate flags.
 */
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

// The save-game screen: its eight areas, the info label and texts, and the shop buttons.
public partial class SaveGame
{
    public const string ShopOpen = "OPEN SHOP";
    public const string ShopExtendedOpen = "VESTRIO";
    public const string ShopClosed = "GO START TO OPEN SHOP";
    public const string ShopExtendedClosed = "GO START TO OPEN VESTRIO";

    public GameObject? showSaveGame;
    public GameObject? buttonHide;
    public GameObject? areaStats, areaCondition, areaChallenge, areaCustomize, areaImport, areaFreeze, areaEvent, areaPossession;
    public GameObject? infotextLabel;
    public GameObject? infotexttextStats, infotexttextCondition, infotexttextChallenge, infotexttextCustomize, infotexttextEvent;
    public GameObject? catalogShop, catalogShopExtended;

    /// <summary>
    /// Built on each read, so it follows the fields as they are now, and entries may be null. An
    /// area left out of this list would stay visible when another one is opened.
    /// </summary>
    private GameObject?[] Areas => [areaStats, areaCondition, areaChallenge, areaCustomize, areaImport, areaFreeze, areaEvent, areaPossession];

    /// <summary>
    /// Import, freeze and possession have no info text, so this list is shorter than Areas.
    /// </summary>
    private GameObject?[] InfoTexts => [infotexttextStats, infotexttextCondition, infotexttextChallenge, infotexttextCustomize, infotexttextEvent];

    /// <summary>Raised when the screen opens or an area is switched, so the areas can show fresh values.</summary>
    public event Action? ScreenShown;

    /// <summary>Opens the screen; its shops only open from home.</summary>
    public void uiButtonShowStats()
    {
        // A missing screen is only logged; the method goes on to the shop buttons and the event.
        if (!Alive(showSaveGame)) Log.Warning("No \"ShowSaveGame\" screen in this scene to open.");
        Switch(showSaveGame, true);
        Switch(uIButtons.buttonKillCoolDown, false);
        audioManagerArchive?.playAudioClick();
        // Decides both whether the shops can be pressed and what they say. In another scene
        // catalogShop is not interactable and reads "GO START TO OPEN SHOP".
        bool home = LoadingScene.LoadingSceneName == AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
        ShopButton(catalogShop, home, home ? ShopOpen : ShopClosed);
        ShopButton(catalogShopExtended, home, home ? ShopExtendedOpen : ShopExtendedClosed);
        // Raised last, so that handlers run with the screen switched on and the shop labels set.
        ScreenShown?.Invoke();
    }

    public void initUIButtons()
    {
        showLeftSideBarIf(false);
        deactivateInfoLabelAndText();
        foreach (var area in Areas) Switch(area, false);
        // Has to follow the loop: areaStats is in Areas too and would be hidden again.
        Switch(areaStats, true);
        ScreenShown?.Invoke();
    }

    public void deactivateAllAreas()
    {
        deactivateInfoLabelAndText();
        foreach (var area in Areas) Switch(area, false);
    }

    public void deactivateInfoLabelAndText()
    {
        Switch(infotextLabel, false);
        foreach (var text in InfoTexts) Switch(text, false);
    }

    public void uiButtonStats() => OnlyArea(areaStats);

    public void uiButtonCondition() => OnlyArea(areaCondition);

    public void uiButtonCustomize() => OnlyArea(areaCustomize);

    public void uiButtoImport() => OnlyArea(areaImport);

    public void uiButtoFreeze() => OnlyArea(areaFreeze);

    public void uiButtonChallenge() => OnlyArea(areaChallenge);

    public void uiButtonEvent() => OnlyArea(areaEvent);

    public void uiButtonPossession() => OnlyArea(areaPossession);

    /// <summary>The label alone, or with the info text of each open area that has one.</summary>
    public void uiButtonToggleInfo()
    {
        // The label's own active state is the toggle's memory, so whatever hides the label, such
        // as a change of area, makes the next press show the info again.
        if (Alive(infotextLabel) && infotextLabel!.ActiveSelf)
        {
            deactivateInfoLabelAndText();
            return;
        }
        Switch(infotextLabel, true);
        (GameObject? area, GameObject? text)[] pairs =
        [
            (areaStats, infotexttextStats), (areaCondition, infotexttextCondition), (areaChallenge, infotexttextChallenge),
            (areaCustomize, infotexttextCustomize), (areaEvent, infotexttextEvent),
        ];
        // With the condition area open this shows infotexttextCondition; with the freeze area open
        // no pair matches and the label stands alone.
        foreach (var (area, text) in pairs)
            if (Alive(area) && area!.ActiveSelf) Switch(text, true);
    }

    public void hideButtonHideX() => Switch(buttonHide, false);

    public void showButtonHideX() => Switch(buttonHide, true);

    public void uiButtonDynamicStuff(string OPTION)
    {
        // An option that matches no case does nothing and logs nothing.
        switch (OPTION)
        {
            case "SHOW_CATALOG":
                uiButtonHideStats();
                Tell("Catalog", "showCatalog", null);
                break;
            case "SHOW_EXTENDED_CATALOG":
                uiButtonHideStats();
                Tell(CatalogExtended.ObjectName, "uiButtonDynamic", "OPEN_VESTRIO");
                break;
            // Unlike the two catalogs above, this shop is called without uiButtonHideStats first.
            case "SHOW_WEAPON_CATALOG":
                Tell("CatalogGun", "uiButtonDynamic", "OPEN_GUN_SHOP");
                break;
        }
    }

    public void uiButtonInfo() => Log.Info("INFO");

    public void uiMenuButtonExitMenu()
    {
        Switch(parentPreviousStuff, true);
        Switch(gameobjectTestCanvasCrosshair, true);
    }

    public void uiMenuButtonExitScene() { }

    public void uiButtonExitGame()
    {
        // Saving comes before the quit request so the record is written while the game still runs.
        // A write that fails with an I/O or access error is logged and does not hold up the quit.
        autoSaveReturn();
        Engine.Current.RequestQuit();
    }

    private void OnlyArea(GameObject? area)
    {
        // Clearing first also takes away the info text of the area being left; the event waits
        // until the new area is on.
        deactivateAllAreas();
        Switch(area, true);
        ScreenShown?.Invoke();
    }

    private static void ShopButton(GameObject? button, bool usable, string label)
    {
        if (!Alive(button)) return;
        // A button object without a Button component still gets its label below.
        if (button!.GetComponent<Button>() is { } b) b.Interactable = usable;
        var first = button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).GameObject : null;
        // The first child is tried first; if it carries no Text, an icon for instance, the whole
        // button is searched. With no Text found the label is skipped.
        var text = first?.GetComponent<Text>() ?? button.GetComponentInChildren<Text>(true);
        if (text is not null) text.Value = label;
    }

    // The shops are others' objects, found by name; a scene without one skips the step.
    private static void Tell(string objectName, string method, object? argument)
    {
        // The method travels as a string, so renaming it on the target is not caught by the
        // compiler.
        if (GameObject.Find(objectName) is { } target) target.SendMessage(method, argument);
        else Log.Warning("No \"" + objectName + "\" in this scene; " + method + " is skipped.");
    }
}
