/*
 * Shows one pet ability and sells its next level. PetsManager calls fill once per row, which
 * stores the keys and base price, wires the button and ends in refresh. A click reads the level
 * from the save, requests the upgrade at the matching price and has the manager refresh its rows
 * from the save, this one included.
 */
using System.Globalization;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One ability of a pet: its level and the button that buys the next one for gold.</summary>
public class PetListingUpgrades : Component
{
    public string KEY = "";
    public string KEY_PROPERTY = "";

    /// <summary>The pet's priceUpgrade; level L+1 costs BASE_PRICE × (L + 1).</summary>
    public int BASE_PRICE;

    public WeaponUpgrade weaponUpgrade = new();

    internal void fill(JSONPet pet, Stats.WeaponProperty ability, int level)
    {
        KEY = pet.key;
        KEY_PROPERTY = ability.key;
        // Must be set before refresh is called below, since the price shown there is worked out
        // from it.
        BASE_PRICE = pet.priceUpgrade;
        weaponUpgrade.textUpgrade?.Value = ability.name;
        bool percent = ability.key is "CASH" or "BLACKCASH";
        weaponUpgrade.textUpgradeValue?.Value = "+" + ability.valueUpgrade.ToString(CultureInfo.InvariantCulture) + (percent ? "%" : "");
        // Each call adds another listener, so filling the same row twice would make one click buy
        // twice.
        weaponUpgrade.buttonUpgrade?.OnClick.AddListener(() => OnClick_PurchaseUpgrade(KEY, KEY_PROPERTY));
        refresh(ability, level);
    }

    internal void refresh(Stats.WeaponProperty ability, int level)
    {
        weaponUpgrade.textUpgradeLevelCurrentAndMax?.Value = level.ToString(CultureInfo.InvariantCulture) + "/"
            + ability.levelMax.ToString(CultureInfo.InvariantCulture);
        // The cast comes before the multiplication, so it runs in 64 bits: 500,000,000 at level 4
        // gives 2,500,000,000, more than an int holds.
        weaponUpgrade.textButtonUpgrade?.Value = AllStaticMemberVariable.getPrettyFormatNumber((long)BASE_PRICE * (level + 1));
        // At the maximum, such as level 5 of 5, the button is hidden; at 4 of 5 it still shows.
        weaponUpgrade.buttonUpgrade?.GameObject.SetActive(level < ability.levelMax);
    }

    /// <summary>Buys one level of the ability; the list refreshes whatever the outcome.</summary>
    public void OnClick_PurchaseUpgrade(string KEY, string KEY_PROPERTY)
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        // The level is read afresh from the save, so the price follows the stored level and not
        // the text on the row.
        int level = save.getCurrentLevelPet(KEY, KEY_PROPERTY);
        save.upgradeLevelOfPetProperty((long)BASE_PRICE * (level + 1), KEY, KEY_PROPERTY);
        // The row sits under the "PetsManager" object.
        var manager = GetComponentInParent<PetsManager>(true) ?? GameObject.Find(PetsManager.ObjectName)?.GetComponent<PetsManager>();
        manager?.refreshPetList();
        Battlefield.LobbyCanvas.Instance?.refreshPowerLevel();
    }

    [Serializable]
    public class WeaponUpgrade
    {
        public Text? textUpgrade;
        public Text? textUpgradeValue;
        public Text? textUpgradeLevelCurrentAndMax;
        public Button? buttonUpgrade;
        public Text? textButtonUpgrade;
    }
}
