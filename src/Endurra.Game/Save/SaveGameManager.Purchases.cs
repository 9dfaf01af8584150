using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

// Buying weapons and levels of weapon properties, outfit buffs and pet abilities. The record is
// always found before any money is taken, and a purchase saves on success only.
public partial class SaveGameManager
{
    /// <summary>Buys a weapon for gold. A weapon already owned, or a key without a record, is refused free of charge.</summary>
    public void updatePossessionForJSONEventWeapons(long price, string KEY)
    {
        var weapon = getJSONEventWeaponByKey(KEY);
        if (weapon is null)
        {
            Log.Error("No weapon record for " + KEY + "; nothing was bought.");
            return;
        }
        if (weapon.inPossession)
        {
            Log.Warning(weapon.key + " is owned already; nothing was charged.");
            Sounds?.errorSound();
            return;
        }
        if (!substractGold(price)) return;
        weapon.inPossession = true;
        SaveNow();
    }

    /// <summary>Buys the next level of a weapon property for platin.</summary>
    public void upgradeLevelOfWeaponProperty(long price, string KEY, string KEY_PROPERTY)
    {
        var weapon = WeaponRecord(KEY);
        if (weapon is null)
        {
            Log.Error("No weapon record for " + KEY + "; nothing was upgraded.");
            return;
        }
        if (!substractPlatin(price)) return;
        weapon.upgradePropertyOrAddNew(KEY_PROPERTY);
        SaveNow();
    }

    /// <summary>Buys the next level of an outfit buff for ruby; the first level makes the piece owned.</summary>
    public void upgradeLevelOfUniformProperty(long price, string KEY, string KEY_PROPERTY)
    {
        if (!substractRuby(price)) return;
        getJSON().jsonMirevaTovakCustomization.upgradeLevel(KEY, KEY_PROPERTY);
        SaveNow();
    }

    /// <summary>Buys the next level of a pet ability for gold; the first level makes the pet owned.</summary>
    public void upgradeLevelOfPetProperty(long price, string KEY, string KEY_PROPERTY)
    {
        if (!substractGold(price)) return;
        getJSON().jsonMirevaTovakCustomization.upgradeLevelPet(KEY, KEY_PROPERTY);
        SaveNow();
    }
}
