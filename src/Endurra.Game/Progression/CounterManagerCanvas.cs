/*
 * Runs the shop counter's tabs and side panels: a switch resets the tab colours and hides the
 * panels, then lights one button and shows one panel. OnClick_SwitchInfo serves the main views and
 * hands most of them to CounterManager.showAmmo, while OnClick_ShowAddtionalOption opens the side
 * panels and fetches a panel's manager, where it needs one, from the panel's parent. Both record
 * the choice in rememberShopView. The counter is looked up through CounterManager.Instance at each
 * click, and without one the headline still changes. In the other direction, the counter's refresh
 * calls showBalances and fills the statistics and help texts held here.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>The shop counter's canvas: the header with the balances, the tab buttons and the panels they open.</summary>
public class CounterManagerCanvas : Component
{
    /// <summary>
    /// Heights go through showAmmo to every row: the AMMO view uses 150, the other views that pass
    /// through View use 460.
    /// </summary>
    public const float HEIGHT_SMALL = 150f;
    public const float HEIGHT_MEDIUM = 460f;
    public const float HEIGHT_LARGE = 560f;
    public const float HEIGHT_UPGRADES_1 = 710f;
    public const float HEIGHT_UPGRADES_2 = 850f;
    public const float HEIGHT_STATSLISTINGAMMO = 400f;

    public Color colorActive = new(0.98f, 0.66f, 0.16f);
    public Color colorInActive = new(0.24f, 0.27f, 0.34f);

    /// <summary>The tab or option last chosen.</summary>
    public string rememberShopView = "";

    public CanvasSidebars canvasSidebars = new();
    public CanvasSidebarsLeft canvasSidebarsLeft = new();
    public CanvasVerticalLayoutChildren canvasVerticalLayoutChildren = new();
    public Header header = new();

    /// <summary>Switches the main view: "AMMO", "SHOP", "INFO", "STATS", "QUESTION", "ZOMBIE", "VIDEO" or "CUSTOMIZE".</summary>
    public void OnClick_SwitchInfo(string KEY)
    {
        AudioManager.Instance?.playLightHighPitch();
        // Pressing SHOP again keeps the chosen filter and the scroll position; the other keys run
        // the whole switch again on each press.
        if (rememberShopView == KEY && KEY == "SHOP")
        {
            Log.Info("Dont Refresh");
            return;
        }
        // Both must come before the switch, since the cases turn their own button and panel on.
        // For views that go through showAmmo, that method then brings back the list container
        // hidden here.
        hideAll();
        hideAll2();
        refreshVerticalLayoutHeight();
        header.headlineRight?.Value = "";
        var counter = CounterManager.Instance;
        var s = canvasSidebars;
        switch (KEY)
        {
            case "AMMO":
                View("Ammunition Support", s.ammo, "AMMO", HEIGHT_SMALL);
                header.headlineRight?.Value = "Time left";
                break;
            case "SHOP":
                View("Good Girl's Gun Shop", s.shop, "SHOP", HEIGHT_MEDIUM);
                if (counter is not null)
                {
                    // Back to every weapon, without the click the player's own choice makes.
                    counter.textDropdownFilter?.Value = CounterManager.ShowEverything;
                    counter.doSound = false;
                    // Sets the dropdown without raising its change event, so the handler has to be
                    // called by hand below.
                    counter.dropdownFilter?.SetValueWithoutNotify(0);
                    counter.doSound = false;
                    // Option 0 shows every row whatever the caption says. The handler skips the
                    // click because doSound is false and then sets it to true, so the player's
                    // next choice is heard.
                    counter.OnValueChanged_Filter(0);
                }
                break;
            case "INFO": View("Information", s.special, "INFO", HEIGHT_MEDIUM); break;
            case "STATS": View("Stats Overview", s.stats, "STATS", HEIGHT_MEDIUM); break;
            case "QUESTION": View("Questions and Answers", s.questionmark, "QUESTION", HEIGHT_MEDIUM); break;
            case "ZOMBIE": View("Zombie Waves (coming soon)", s.zombie, "ZOMBIE", HEIGHT_MEDIUM); break;
            // VIDEO and CUSTOMIZE bypass View and so showAmmo, which means CURRENT_VIEW keeps its
            // former value while their panels are shown.
            case "VIDEO":
                header.headline?.Value = "Spin the REWARD WHEEL";
                Highlight(s.video);
                if (counter is not null)
                {
                    counter.ammo.siderbarParentAmmo?.SetActive(false);
                    counter.ammo.siderbarParentWheel?.SetActive(true);
                }
                break;
            case "CUSTOMIZE":
                // The saved outfit is worn again, so the dashboard shows what the save holds.
                SaveGameManager.Instance?.doLogicAfterConnectedToMaster();
                header.headline?.Value = "Customize your Avatar & buff your Gear";
                Highlight(s.customize);
                s.cloud?.Color = colorInActive;
                if (counter?.ammo.siderbarParentCustomization is { } outfits)
                {
                    counter.ammo.siderbarParentAmmo?.SetActive(false);
                    outfits.SetActive(true);
                    outfits.Transform.Parent?.GameObject.GetComponent<CustomizationManager>()?.scrollToTop();
                }
                break;
            default:
                Log.Error("Error OnClick_Switch " + KEY);
                break;
        }
        rememberShopView = KEY;
        // The rows' texts follow the view at once, not at the next tick.
        if (KEY is "AMMO" or "SHOP" or "STATS") counter?.logicLoadCounter();

        // showAmmo stores the view in CURRENT_VIEW and disables each row's own button. The refresh
        // at the end of the switch reads that view and may enable the button again, so it has to
        // run after this.
        void View(string headline, Image? button, string view, float height)
        {
            header.headline?.Value = headline;
            Highlight(button);
            counter?.showAmmo(view, height);
        }
    }

    /// <summary>Opens a side panel: "LEADERBOARD", "PETS", "EXP", "ACCOUNTDATA", "CLOUD", "DEATHMATCH" or "QUESTION".</summary>
    public void OnClick_ShowAddtionalOption(string KEY)
    {
        hideAll();
        hideAll2();
        var panels = CounterManager.Instance?.ammo;
        var s = canvasSidebars;
        switch (KEY)
        {
            case "LEADERBOARD":
                var table = panels?.siderbarParentLeaderboard?.Transform.Parent?.GameObject.GetComponent<Frontend.LeaderboardManager>();
                table?.readOnceSpecial();
                Open("Real-Time Leaderboard", s.leaderboard, panels?.siderbarParentLeaderboard);
                table?.resetScroll();
                break;
            case "PETS":
                Open("Pet Shop", s.petsManager, panels?.siderbarParentPets);
                var pets = panels?.siderbarParentPets?.Transform.Parent?.GameObject.GetComponent<PetsManager>();
                pets?.instentiateAll();
                pets?.scrollToTop();
                break;
            case "EXP": Open("Tovak's Black Damage", s.experience, panels?.siderbarParentExp); break;
            case "ACCOUNTDATA": Open("Account Data", s.accountdata, panels?.siderbarParentAccountData); break;
            case "CLOUD":
                var cloud = panels?.siderbarParentCloud?.Transform.Parent?.GameObject.GetComponent<Frontend.CloudBackupManager>();
                cloud?.minimumPowerlevel50ToDoBackup();
                cloud?.loadDataForPreview();
                Open("Back-up Options - Download & Upload", s.cloud, panels?.siderbarParentCloud);
                break;
            case "DEATHMATCH":
                Open("Deathmatch Boni", s.deathmatch, panels?.siderbarParentDeathmatch);
                var side = panels?.siderbarParentDeathmatch?.Transform.Parent?.GameObject.GetComponent<DeathmatchSideManager>();
                side?.showUI();
                side?.resetScroll();
                break;
            // Help is a main view, so the call is passed on; Open is not used, which leaves the
            // click sound and rememberShopView to OnClick_SwitchInfo.
            case "QUESTION": OnClick_SwitchInfo("QUESTION"); break;
        }

        void Open(string headline, Image? button, GameObject? panel)
        {
            // Overwriting the remembered key matters for SHOP: after "PETS", for instance, a press
            // on SHOP no longer equals the remembered key and opens the shop again.
            rememberShopView = KEY;
            header.headlineRight?.Value = "";
            header.headline?.Value = headline;
            AudioManager.Instance?.playLightHighPitch();
            Highlight(button);
            panels?.siderbarParentAmmo?.SetActive(false);
            panel?.SetActive(true);
        }
    }

    private void Highlight(Image? button) => button?.Color = colorActive;

    /// <summary>Every tab button back to the inactive colour.</summary>
    public void hideAll()
    {
        // A button missing from All() would keep the active colour after another tab is opened.
        foreach (var button in canvasSidebars.All()) button?.Color = colorInActive;
    }

    /// <summary>Hides every side panel and the weapon list's own panels.</summary>
    public void hideAll2()
    {
        var counter = CounterManager.Instance;
        // Without a counter the method ends here, so the three panels held by this canvas also
        // stay as they are.
        if (counter is null) return;
        // The weapon filter belongs to the weapon list.
        counter.dropdownFilter?.GameObject.SetActive(false);
        var a = counter.ammo;
        // Unlike CounterManager.hideAllParents, this list includes the weapon list itself, the
        // account data and the leaderboard. A side panel left out would stay visible next to the
        // one opened after it.
        foreach (var panel in new[]
                 {
                     a.siderbarParentAccountData, a.siderbarParentLeaderboard, a.siderbarParentExp, a.siderbarParentPets,
                     a.siderbarParentDeathmatch, a.siderbarParentAmmo, a.siderbarParentWheel, a.siderbarParentCustomization,
                     a.siderbarParentCloud,
                 })
            panel?.SetActive(false);
        var info = canvasVerticalLayoutChildren;
        info.StatsOverview?.GameObject.SetActive(false);
        info.QuestionmarkWeapons?.panel?.SetActive(false);
        info.OverviewWeapons?.SetActive(false);
    }

    /// <summary>Puts the rows back at the top.</summary>
    public void refreshVerticalLayoutHeight()
    {
        if (CounterManager.Instance?.ammo.additional.WeaponLayoutGroup is not { } column) return;
        var position = column.Transform.LocalPosition;
        column.Transform.LocalPosition = new Vector3(position.X, 0f, position.Z);
    }

    [Serializable]
    public class CanvasSidebars
    {
        public Image? video, ammo, shop, stats, zombie, customize, special, accountdata, petsManager, experience, deathmatch, leaderboard,
            questionmark, cloud;

        /// <summary>
        /// Entries may be null where a button is not assigned, so callers have to allow for that on
        /// each one.
        /// </summary>
        public IEnumerable<Image?> All() =>
            [video, ammo, shop, stats, zombie, customize, special, accountdata, petsManager, experience, deathmatch, leaderboard, questionmark, cloud];
    }

    [Serializable]
    public class CanvasSidebarsLeft
    {
        public Button? buttonExitPreview;
        public Button? buttonExitFreeMode;
    }

    /// <summary>
    /// showAmmo opens these for "STATS", "INFO" and "QUESTION", in the order of the fields, and
    /// both hideAllParents and hideAll2 close them.
    /// </summary>
    [Serializable]
    public class CanvasVerticalLayoutChildren
    {
        public OverviewStats? StatsOverview;
        public GameObject? OverviewWeapons;
        public QuestionmarkHolder? QuestionmarkWeapons;
    }

    /// <summary>The help panel: one text.</summary>
    [Serializable]
    public class QuestionmarkHolder
    {
        public GameObject? panel;
        /// <summary>
        /// Filled once, during the counter's first refresh, from the resource text, or left empty
        /// when that is missing.
        /// </summary>
        public Text? description;
    }

    /// <summary>
    /// The two headlines change with clicks, the four balances with each refresh of the counter, so
    /// a refresh never overwrites the title of the open panel.
    /// </summary>
    [Serializable]
    public class Header
    {
        public Text? headline;
        public Text? headlineRight;
        public Text? textPlayersGold;
        public Text? textPlayersPlatin;
        public Text? textPlayersRuby;
        public Text? textPlayersKills;

        public void showBalances(SaveGameManager save)
        {
            textPlayersGold?.Value = save.getGoldFormated();
            textPlayersPlatin?.Value = save.getPlatinFormated();
            textPlayersKills?.Value = save.getKillsFormated();
            textPlayersRuby?.Value = save.getRubyFormated();
        }
    }
}
