using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// One weapon's row of the shop counter: its free-ammunition countdown in the ammunition view,
/// its price, stats and upgrades in the shop view.
/// </summary>
public class WeaponListing : Component
{
    public const string Purchased = "purchased";

    public string KEY = "";
    public int AMMO_GIVEN;
    public bool IS_WEAPON_IN_POSSESSION;
    public int PRICE_VALUE;

    /// <summary>The ammunition area.</summary>
    public GameObject? ELEMENT_AMMO;

    /// <summary>The stats area.</summary>
    public GameObject? ELEMENT_STATS;

    /// <summary>Receives the stat and upgrade rows.</summary>
    public GameObject? VERTICAL_LAYOUT_SUB;

    public Text? textDescription;

    public WeaponCounter weaponCounter = new();
    public WeaponStats weaponStats = new();
    public List<WeaponListingUpgrades> UPGRADES = new();

    /// <summary>The row's own button: a second pick-up button in the ammunition view.</summary>
    public Button? ownButton;

    public LayoutElement? layoutElement;

    internal void fill(JSONWeapon weapon, Sprite? icon)
    {
        var stats = weapon.stats;
        KEY = stats.key;
        AMMO_GIVEN = weapon.eventWeapon.ammoGiven;
        PRICE_VALUE = stats.price;
        weaponCounter.textName?.Value = stats.name;
        weaponCounter.textBulletsGiven?.Value = "+" + AMMO_GIVEN.ToString(CultureInfo.InvariantCulture) + " Bullets";
        weaponCounter.imageWeapon?.Sprite = icon;
        weaponStats.textPrice?.Value = AllStaticMemberVariable.getPrettyFormatNumber(stats.price);
        textDescription?.Value = stats.description;
        weaponCounter.buttonPickUpAmmo?.OnClick.AddListener(() => OnClick_PickUpAmmo(KEY));
        ownButton?.OnClick.AddListener(() => OnClick_PickUpAmmo(KEY));
        weaponStats.buttonPurchase?.OnClick.AddListener(() => OnClick_PurchaseWeapon(KEY));
    }

    public void setOwnButtonEnabled(bool enabled) => ownButton?.Interactable = enabled;

    /// <summary>The row's size becomes (0, height) for the column to lay it out.</summary>
    public void setHeight(float height)
    {
        layoutElement?.PreferredHeight = height;
        GetComponent<RectTransform>()?.SizeDelta = new System.Numerics.Vector2(0f, height);
    }

    /// <summary>Takes the free delivery; the next interval starts now.</summary>
    public void OnClick_PickUpAmmo(string KEY)
    {
        setOwnButtonEnabled(false);
        weaponCounter.buttonPickUpAmmo?.GameObject.SetActive(false);
        AudioManager.Instance?.playPickupAmmo();
        var save = SaveGameManager.Instance;
        save?.updateEventDateForJSONEventWeapons(KEY);
        save?.giveAmmo(AMMO_GIVEN, KEY);
        MotionTextManager.Instance?.instentiateTextWithMotion2D("+" + AMMO_GIVEN.ToString(CultureInfo.InvariantCulture)
            + " Bullets (" + AllStaticMemberVariable.getWeaponAbbreviationKey(KEY) + ")");
    }

    /// <summary>Buys the weapon for gold; the save game refuses a short balance with the error sound.</summary>
    public void OnClick_PurchaseWeapon(string KEY) => SaveGameManager.Instance?.updatePossessionForJSONEventWeapons(PRICE_VALUE, KEY);

    /// <summary>The countdown area.</summary>
    [Serializable]
    public class WeaponCounter
    {
        public Text? textName;
        public Image? imageBarGrey;
        public Image? imageBarOrange;
        public Text? textTime;
        public Button? buttonPickUpAmmo;
        public Image? imageWeapon;
        public Text? textBulletsGiven;
        public Text? textBulletsInPossession;
        public Text? textLevelCurrent;
    }

    /// <summary>The price area.</summary>
    [Serializable]
    public class WeaponStats
    {
        public Button? buttonPurchase;
        public GameObject? parentGold;
        public GameObject? parentPurchased;
        public Text? textPrice;
    }
}
