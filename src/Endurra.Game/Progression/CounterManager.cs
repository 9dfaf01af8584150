using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The shop counter of the main scene: the balances in the header and the weapon rows, kept
/// current by a self-restarting "LoadCounter" routine, and the switching of the row list
/// between its views.
/// </summary>
public partial class CounterManager : Component
{
    public const string LoadCounterRoutine = "LoadCounter";

    public static CounterManager? Instance;

    public CounterManagerCanvas? counterManagerCanvas;

    /// <summary>The view last shown by <see cref="showAmmo"/>.</summary>
    public string CURRENT_VIEW = "";

    /// <summary>Whether the next filter change plays the click.</summary>
    public bool doSound = true;

    public Ammo ammo = new();

    public AdditionalInfo additionalInfo = new();

    public JSONWeapons? jsonWeaponsFromServer;

    public List<WeaponListing> listWeaponListing = new();

    // The first refresh builds the rows once, even for a catalogue that yields none.
    private bool firstRefreshDone;

    protected override void Awake()
    {
        listWeaponListing = new List<WeaponListing>();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        hideAllParents();
        if (AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE) startCaroutine(2f);
    }

    /// <summary>Whether any refresh chain was started.</summary>
    public bool refreshChainStarted { get; private set; }

    /// <summary>Starts one more refresh chain with that period; each call adds a chain.</summary>
    public void startCaroutine(float myTime)
    {
        refreshChainStarted = true;
        StartRoutine(LoadCounterRoutine, myTime);
    }

    public void destroyCaroutine() => StopRoutine(LoadCounterRoutine);

    private IEnumerator LoadCounter(float myTime)
    {
        yield return new WaitForSeconds(myTime);
        try
        {
            logicLoadCounter();
        }
        catch (Exception e)
        {
            // A bad row must not stop the counter for the rest of the session.
            Log.Error("The shop counter refresh failed: " + e.Message);
        }
        StartRoutine(LoadCounterRoutine, myTime);
    }

    /// <summary>Loads the weapon catalogue unless a loaded one is held.</summary>
    public void setJSONFROMSERVER()
    {
        if (JSONWeapons.isLoaded(jsonWeaponsFromServer)) return;
        var lookup = GameObject.Find(ResourceContainer.ObjectName)?.GetComponent<ResourceContainer>();
        var catalogue = CatalogueText.readWeapons(lookup?.magicResourceJSON("JSON_WEAPONS")?.Text);
        if (catalogue is null) return;
        jsonWeaponsFromServer = catalogue;
        if (SaveGameManager.Instance is { } save) save.jsonWeaponsFromServer = catalogue;
    }

    /// <summary>One refresh: balances, the first-time build, then every row.</summary>
    public void logicLoadCounter()
    {
        setJSONFROMSERVER();
        var save = SaveGameManager.Instance;
        if (save?.newJSON is null) return;
        var overview = counterManagerCanvas?.canvasVerticalLayoutChildren;
        overview?.StatsOverview?.ammoStats.weaponNames?.Value = "";
        overview?.StatsOverview?.ammoStats.weaponValues?.Value = "";
        counterManagerCanvas?.header.showBalances(save);
        if (!firstRefreshDone)
        {
            firstRefreshDone = true;
            InstentiateAllElements();
            initList();
            ammo.siderbarParentCustomization?.Transform.Parent?.GameObject.GetComponent<CustomizationManager>()?.instentiateAll();
            additionalInfo.OverviewWeapons?.instentiateEverything(jsonWeaponsFromServer);
            overview?.QuestionmarkWeapons?.description?.Value = ResourceContainer.Instance?.magicResourceText()?.Text ?? "";
            setPossessionForWeapons();
            showAmmo("AMMO", CounterManagerCanvas.HEIGHT_SMALL);
            StartRoutine(RefreshLayoutLater());
        }
        foreach (var row in listWeaponListing) refreshRow(row, save);
    }

    private IEnumerator RefreshLayoutLater()
    {
        yield return new WaitForSeconds(0.5f);
        counterManagerCanvas?.refreshVerticalLayoutHeight();
    }

    /// <summary>Switches the row list to a view ("AMMO", "SHOP" or any other, which hides the rows).</summary>
    public void showAmmo(string TYPE, float height)
    {
        CURRENT_VIEW = TYPE;
        hideAllParents();
        foreach (var row in listWeaponListing)
        {
            hideAll(row);
            row.setOwnButtonEnabled(false);
            switch (TYPE)
            {
                case "AMMO":
                    row.GameObject.SetActive(row.IS_WEAPON_IN_POSSESSION);
                    row.weaponStats.parentGold?.SetActive(false);
                    row.weaponStats.parentPurchased?.SetActive(false);
                    row.ELEMENT_AMMO?.SetActive(true);
                    break;
                case "SHOP":
                    dropdownFilter?.GameObject.SetActive(true);
                    row.GameObject.SetActive(true);
                    bool purchased = row.weaponStats.textPrice?.Value == WeaponListing.Purchased;
                    row.weaponStats.parentGold?.SetActive(!purchased);
                    row.weaponStats.parentPurchased?.SetActive(purchased);
                    row.ELEMENT_STATS?.SetActive(true);
                    break;
                default:
                    row.GameObject.SetActive(false);
                    break;
            }
            row.setHeight(height);
        }
        var panels = counterManagerCanvas?.canvasVerticalLayoutChildren;
        switch (TYPE)
        {
            case "INFO": panels?.OverviewWeapons?.SetActive(true); break;
            case "STATS": panels?.StatsOverview?.GameObject.SetActive(true); break;
            case "QUESTION": panels?.QuestionmarkWeapons?.panel?.SetActive(true); break;
        }
        refreshVerticalLayoutGroup();
    }

    /// <summary>Shows the row list in its place and hides the side panels that share it.</summary>
    public void hideAllParents()
    {
        dropdownFilter?.GameObject.SetActive(false);
        ammo.siderbarParentAmmo?.SetActive(true);
        foreach (var panel in new[]
                 {
                     ammo.siderbarParentWheel, ammo.siderbarParentCloud, ammo.siderbarParentDeathmatch, ammo.siderbarParentCustomization,
                     ammo.siderbarParentPets, ammo.siderbarParentExp,
                 })
            panel?.SetActive(false);
        var panels = counterManagerCanvas?.canvasVerticalLayoutChildren;
        panels?.StatsOverview?.GameObject.SetActive(false);
        panels?.QuestionmarkWeapons?.panel?.SetActive(false);
        panels?.OverviewWeapons?.SetActive(false);
    }

    /// <summary>Shows the row and hides both of its areas.</summary>
    public void hideAll(WeaponListing item)
    {
        item.GameObject.SetActive(true);
        item.ELEMENT_AMMO?.SetActive(false);
        item.ELEMENT_STATS?.SetActive(false);
    }

    /// <summary>Turns the rows' container off and on so that its layout is computed again.</summary>
    public void refreshVerticalLayoutGroup()
    {
        var group = ammo.additional.WeaponLayoutGroup;
        if (group is null) return;
        group.GameObject.SetActive(false);
        group.GameObject.SetActive(true);
    }

    public void setPossessionForWeapons()
    {
        var save = SaveGameManager.Instance;
        foreach (var row in listWeaponListing)
        {
            hideAll(row);
            row.IS_WEAPON_IN_POSSESSION = save?.getJSONEventWeaponByKey(row.KEY)?.inPossession ?? false;
        }
    }

    public void scrollTopRight() => StartRoutine(ScrollTopDelay(0.1f));

    private IEnumerator ScrollTopDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (ammo.parentScroll is { } scroll)
            scroll.LocalPosition = new Vector3(scroll.LocalPosition.X, 0f, scroll.LocalPosition.Z);
    }

    public int getListWeaponListingLength() => listWeaponListing.Count;

    public void OnClick_TestAddGold() => SaveGameManager.Instance?.addGold(100);

    /// <summary>Restarts the four pistols' intervals; the argument is not used.</summary>
    public void OnClick_RefreshCounter(string KEY)
    {
        foreach (var pistol in new[] { "PISTOL_1", "PISTOL_2", "PISTOL_3", "PISTOL_4" })
            SaveGameManager.Instance?.updateEventDateForJSONEventWeapons(pistol);
    }

    /// <summary>The scene references the counter works with.</summary>
    [Serializable]
    public class Ammo
    {
        public Transform? parentScroll;
        public GameObject? siderbarParentAmmo;
        public GameObject? siderbarParentWheel;

        /// <summary>The pet panel; its parent carries the <see cref="PetsManager"/>.</summary>
        public GameObject? siderbarParentPets;

        /// <summary>The outfit panel; its parent carries the <see cref="CustomizationManager"/>.</summary>
        public GameObject? siderbarParentCustomization;

        public GameObject? siderbarParentAccountData;
        public GameObject? siderbarParentLeaderboard;
        public GameObject? siderbarParentCloud;
        public GameObject? siderbarParentExp;
        public GameObject? siderbarParentDeathmatch;
        public Additional additional = new();
    }

    [Serializable]
    public class AdditionalInfo
    {
        public OverviewWeapons? OverviewWeapons;
    }

    /// <summary>The templates a weapon row is built from and the column that holds the rows.</summary>
    [Serializable]
    public class Additional
    {
        public WeaponListing? weaponListing;
        public WeaponListingUpgrades? weaponListingUpgrades;
        public RectTransform? WeaponLayoutGroup;
    }
}
