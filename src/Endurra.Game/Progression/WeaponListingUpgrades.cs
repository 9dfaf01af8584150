/*
 * Shows one weapon property and sells its levels. fill must come first, because it stores the keys
 * and the base value that refresh and the click handler rely on, and it hooks up the button.
 * refresh then recomputes value, bar, level and price from the level it is given. A click works
 * out its price from the save game, not from the text on the button.
 */
using System.Globalization;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// One property of a weapon row: its stat bar (base value plus the bought levels) and the button
/// that buys its next level for platin.
/// </summary>
public class WeaponListingUpgrades : Component
{
    public string KEY = "";
    public string KEY_PROPERTY = "";

    /// <summary>The property's value at level 0.</summary>
    public int BASE_VALUE;

    public Text? textName;
    public Text? textValue;
    public Image? imageBarOrange;
    public WeaponUpgrade weaponUpgrade = new();

    /// <summary>
    /// Run once per row, since each run adds another click listener. The texts stand for level 0
    /// until refresh is called.
    /// </summary>
    internal void fill(Stats weapon, Stats.WeaponProperty property, float barMax)
    {
        KEY = weapon.key;
        KEY_PROPERTY = property.key;
        BASE_VALUE = property.value;
        textName?.Value = property.name;
        textValue?.Value = property.value.ToString(CultureInfo.InvariantCulture);
        imageBarOrange?.FillAmount = property.value / barMax;
        weaponUpgrade.textUpgradeValue?.Value = "+" + property.valueUpgrade.ToString(CultureInfo.InvariantCulture);
        // "X_" holds the place of the current level until refresh writes it.
        weaponUpgrade.textUpgradeLevelCurrentAndMax?.Value = "X_/" + property.levelMax.ToString(CultureInfo.InvariantCulture);
        weaponUpgrade.textButtonUpgrade?.Value = weapon.priceUpgrade.ToString(CultureInfo.InvariantCulture);
        weaponUpgrade.buttonUpgrade?.OnClick.AddListener(() => OnClick_PurchaseUpgrade(KEY, KEY_PROPERTY));
    }

    internal void refresh(Stats weapon, Stats.WeaponProperty property, long level, bool owned, float barMax)
    {
        // The cast makes the product 64-bit. With base 10, 5 per level and level 3 the value is
        // 25, which fills a quarter of the bar when barMax is 100.
        long value = (long)property.valueUpgrade * level + BASE_VALUE;
        textValue?.Value = value.ToString(CultureInfo.InvariantCulture);
        imageBarOrange?.FillAmount = value / barMax;
        weaponUpgrade.textUpgradeLevelCurrentAndMax?.Value = level.ToString(CultureInfo.InvariantCulture) + "/"
            + property.levelMax.ToString(CultureInfo.InvariantCulture);
        // Price of the next level, not the current one: priceUpgrade 40 at level 2 shows 120.
        weaponUpgrade.textButtonUpgrade?.Value = ((long)weapon.priceUpgrade * (level + 1)).ToString(CultureInfo.InvariantCulture);
        if (weaponUpgrade.buttonUpgrade is not { } button) return;
        // At levelMax the button is hidden, and a lower level shows it again. Ownership decides
        // whether a visible button can be pressed, not whether it is seen.
        bool open = level < property.levelMax;
        button.GameObject.SetActive(open);
        if (open) button.Interactable = owned;
    }

    /// <summary>Buys one level of the property: priceUpgrade × (level + 1) platin.</summary>
    public void OnClick_PurchaseUpgrade(string KEY, string KEY_PROPERTY)
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        long basePrice = save.getJSONWeapon(KEY)?.priceUpgrade ?? 0;
        // Stays null when the save has no entry for the weapon or none for the property; the price
        // is then that of level 1.
        var entry = save.getJSONEventWeaponByKey(KEY)?.weaponPropertySimplified.Find(p => p.key == KEY_PROPERTY);
        long price = entry is null ? basePrice : basePrice * (entry.levelCurrent + 1);
        // Switched off before the purchase; within this class refresh is what switches it on
        // again.
        weaponUpgrade.buttonUpgrade?.Interactable = false;
        save.upgradeLevelOfWeaponProperty(price, KEY, KEY_PROPERTY);
        // Both follow-ups run whether or not the level was bought.
        Battlefield.LobbyCanvas.Instance?.refreshPowerLevel();
        CounterManager.Instance?.logicLoadCounter();
    }

    [Serializable]
    public class WeaponUpgrade
    {
        public Text? textUpgradeValue;
        public Text? textUpgradeLevelCurrentAndMax;
        public Button? buttonUpgrade;
        public Text? textButtonUpgrade;
    }
}
