using Endurra.Game.Progression;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

// The twenty weapon records: ownership, refill dates and ammunition. Two lookups differ on
// purpose: ownership and dates find the first key that contains the text, counters and
// ammunition the key that equals it.
public partial class SaveGameManager
{
    public List<JSONEventWeapons.EventWeapon> getJSONEventWeapons() => getJSON().jsonEventWeapons.datesWeapons;

    /// <summary>The first record whose key contains the text, or none.</summary>
    public JSONEventWeapons.EventWeapon? getJSONEventWeaponByKey(string KEY) =>
        getJSONEventWeapons().Find(w => w.key.Contains(KEY, StringComparison.Ordinal));

    /// <summary>The keys of the owned weapons, in record order.</summary>
    public List<string> getAllWeaponsInPossession() =>
        getJSONEventWeapons().Where(w => w.inPossession).Select(w => w.key).ToList();

    /// <summary>Stamps the weapon's last free-ammunition refill with the current time and saves.</summary>
    public void updateEventDateForJSONEventWeapons(string KEY)
    {
        var weapon = getJSONEventWeaponByKey(KEY);
        if (weapon is null)
        {
            Log.Error("No weapon record for " + KEY + "; its date was not changed.");
            return;
        }
        weapon.date = CounterManager.currentDateTimeText();
        SaveNow();
    }

    /// <summary>Takes back every weapon but the first pistol.</summary>
    public void resetCheaterPossession()
    {
        foreach (var weapon in getJSONEventWeapons())
        {
            if (weapon.key != "PISTOL_1") weapon.inPossession = false;
        }
    }

    /// <summary>Ammunition taken in the shop; saved at once.</summary>
    public void giveAmmo(long GIVEN_AMMO, string KEY) => AddBullets(GIVEN_AMMO, KEY);

    /// <summary>Ammunition picked up on the battlefield; saved at once.</summary>
    public void addAmmoHistory(long GIVEN_AMMO, string KEY) => AddBullets(GIVEN_AMMO, KEY);

    /// <summary>
    /// Keeps a carried weapon's reserve plus loaded clip as its bullets; the weapon carrier saves
    /// once after writing back every weapon.
    /// </summary>
    public void saveAmmo(string key, int ammo, int currentammo)
    {
        var weapon = WeaponRecord(key);
        if (weapon is null) return;
        weapon.weaponStats.bulletsHave = (long)ammo + currentammo;
    }

    // Fight counters: they change many times per fight and reach the file with the next save.
    public void addDealDamage(long value, string KEY)
    {
        var weapon = WeaponRecord(KEY);
        if (weapon is not null) weapon.weaponStats.damageDealt += value;
    }

    public void addKill(string KEY)
    {
        var weapon = WeaponRecord(KEY);
        if (weapon is not null) weapon.weaponStats.zombiesKilled++;
    }

    public void addExp(string KEY, long EXP)
    {
        var weapon = WeaponRecord(KEY);
        if (weapon is not null) weapon.weaponStats.expCollected += EXP;
    }

    /// <summary>The experience of all weapons in thousands, cut toward zero.</summary>
    public long getAllExperienceInK()
    {
        long sum = 0;
        foreach (var weapon in getJSONEventWeapons()) sum += weapon.weaponStats.expCollected;
        return (long)(sum / 1000f);
    }

    private void AddBullets(long bullets, string key)
    {
        var weapon = WeaponRecord(key);
        if (weapon is null) return;
        weapon.weaponStats.bulletsHave += bullets;
        weapon.weaponStats.bulletsCollected += bullets;
        SaveNow();
    }

    /// <summary>The record whose key equals the text; a key without one is logged and gives none.</summary>
    private JSONEventWeapons.EventWeapon? WeaponRecord(string key)
    {
        var weapon = getJSONEventWeapons().Find(w => w.key == key);
        if (weapon is null) Log.Error("No weapon record for " + key + ".");
        return weapon;
    }
}
