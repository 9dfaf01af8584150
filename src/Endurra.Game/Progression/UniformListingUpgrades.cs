using System.Globalization;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>One buff of an outfit piece: its level and the button that buys the next one for ruby.</summary>
public class UniformListingUpgrades : Component
{
    public string KEY_PROPERTY = "";

    /// <summary>The piece's priceUpgrade; level L+1 costs BASE_PRICE × (L + 1).</summary>
    public int BASE_PRICE;

    public PetListingUpgrades.WeaponUpgrade weaponUpgrade = new();

    internal void fill(JSONUniform piece, Stats.WeaponProperty buff, long level)
    {
        KEY_PROPERTY = buff.key;
        BASE_PRICE = piece.priceUpgrade;
        weaponUpgrade.textUpgrade?.Value = buff.name;
        weaponUpgrade.textUpgradeValue?.Value = "+" + buff.valueUpgrade.ToString(CultureInfo.InvariantCulture) + "%";
        string key = piece.key, property = buff.key;
        weaponUpgrade.buttonUpgrade?.OnClick.AddListener(() => OnClick_PurchaseUpgrade(key, property));
        refresh(buff, level);
    }

    /// <summary>Level and price; a button hidden at the top level is not shown again.</summary>
    internal void refresh(Stats.WeaponProperty buff, long level)
    {
        weaponUpgrade.textUpgradeLevelCurrentAndMax?.Value = level.ToString(CultureInfo.InvariantCulture) + "/"
            + buff.levelMax.ToString(CultureInfo.InvariantCulture);
        weaponUpgrade.textButtonUpgrade?.Value = ((long)BASE_PRICE * (level + 1)).ToString(CultureInfo.InvariantCulture);
        if (level >= buff.levelMax) weaponUpgrade.buttonUpgrade?.GameObject.SetActive(false);
    }

    /// <summary>Buys one level of the buff; the list, the summary and the power level follow whatever the outcome.</summary>
    public void OnClick_PurchaseUpgrade(string KEY, string KEY_PROPERTY)
    {
        Log.Info("Upgrade: " + KEY + " " + KEY_PROPERTY);
        if (SaveGameManager.Instance is { } save)
        {
            long level = save.getCurrentLevel(KEY, KEY_PROPERTY);
            save.upgradeLevelOfUniformProperty(BASE_PRICE * (level + 1), KEY, KEY_PROPERTY);
        }
        GameObject.Find(CustomizationManager.ObjectName)?.GetComponent<CustomizationManager>()?.refreshUniformList();
        GameObject.Find(DashboardOutfit.ObjectName)?.GetComponent<DashboardOutfit>()?.refresh();
        LobbyCanvas.Instance?.refreshPowerLevel();
    }
}
