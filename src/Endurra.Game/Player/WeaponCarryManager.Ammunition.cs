using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

public partial class WeaponCarryManager
{
    /// <summary>Weapons whose clip size never takes the outfit's buff.</summary>
    public static readonly IReadOnlySet<string> UnbuffedClipKeys = new HashSet<string>
    {
        "PISTOL_3", "SHOT_GUN_1", "SPECIAL_ARCHER", "SPECIAL_CROSSBOW", "SPECIAL_ROCKET_LAUNCHER",
    };

    /// <summary>The percentage the worn outfit adds to clip sizes; set by the battlefield from the buff manager.</summary>
    public Func<long>? clipSizeBuff;

    // Keys whose ammunition this scene already set up: a later pick-up keeps the scene's record.
    private readonly HashSet<string> _ammunitionSetUp = new();

    public void updateAmmonitionToUI(string key, JSONEventWeapons? saved, JSONWeapons? getJSONServer)
    {
        int index = CarriedWeaponSlots.IndexOf(key);
        if (index >= 0) doShitLogic(Alive(egoWeaponsWithArms.Get(index)), saved, getJSONServer);
    }

    /// <summary>Sets up a first-person model's ammunition: the saved cartridges all in reserve, the clip empty.</summary>
    public void doShitLogic(GameObject? model, JSONEventWeapons? saved, JSONWeapons? getJSONServer)
    {
        var generic = weaponCarryManagerGeneric!;
        var key = generic.getKEY(model);
        if (key == WeaponCarryManagerGeneric.NoKey) return;
        if (!_ammunitionSetUp.Add(key)) return;
        var record = saved?.datesWeapons?.Find(w => w?.key == key);
        if (record is null) Platform.Logging.Log.Warning("No saved record of " + key + "; it starts with no cartridges.");
        int reserve = AmmoCounts.Narrow(record?.weaponStats?.bulletsHave ?? 0);
        var manager = SaveGameManager.Instance;
        int clip = gimmeCalculatedValue(manager?.getJSONEventWeaponByKey(key), manager?.getJSONWeapon(key), "CLIPSIZE");
        clip = BuffedClip(key, clip, clipSizeBuff?.Invoke() ?? 0);
        generic.setCurrentAmmo(model, 0, reserve, clip);
        generic.setResetCanFireCanReload(model);
    }

    /// <summary>The clip size with the outfit's percentage, cut toward zero in single precision.</summary>
    public static int BuffedClip(string key, int clip, long buffPercent)
    {
        if (UnbuffedClipKeys.Contains(key)) return clip;
        return clip + (int)(buffPercent / 100f * clip);
    }

    public int gimmeCalculatedValue(JSONEventWeapons.EventWeapon? saved, Stats? stat, string PROPERT_KEY) =>
        AmmoCounts.Narrow(WeaponStatValue.Calculate(saved, stat, PROPERT_KEY));

    /// <summary>The ammunition record of a key's first-person model; none before the key's first pick-up.</summary>
    public ArmsStats.NeededStat? getArmsStatByKey(string mP_EUQIPPED_WEAPON)
    {
        if (!CarriedWeaponSlots.IsWeaponKey(mP_EUQIPPED_WEAPON)) return null;
        var model = getWeaponByKey(mP_EUQIPPED_WEAPON);
        return model is null ? null : weaponCarryManagerGeneric!.getCurrentAmmo(model);
    }

    /// <summary>Ammunition loot: into the scene's reserve of a weapon set up here, else straight into the save.</summary>
    public void addAmmoToWeapon(string KEY, int AMMO_TO_ADD)
    {
        var model = CarriedWeaponSlots.IsWeaponKey(KEY) ? getWeaponByKey(KEY) : null;
        if (model is null)
        {
            SaveGameManager.Instance?.giveAmmo(AMMO_TO_ADD, KEY);
            return;
        }
        weaponCarryManagerGeneric!.addAmmo(model, AMMO_TO_ADD);
    }

    /// <summary>Writes every weapon's reserve and clip of this scene back to the save, and saves once.</summary>
    public void updateAmmonitionToSaveGame()
    {
        var manager = SaveGameManager.Instance;
        if (manager is null) return;
        foreach (var weapon in manager.getJSONEventWeapons())
        {
            if (getArmsStatByKey(weapon.key) is { } record) manager.saveAmmo(weapon.key, record.ammo, record.currentammo);
        }
        manager.autoSaveReturn();
    }

    // Every way out of the battlefield (the exit, a lost room, the window closed) unloads the scene
    // or quits; the cartridges reach the save either way.
    private bool _writtenBack;

    protected override void OnDestroy()
    {
        Platform.Hosts.Engine.Current.Quitting -= WriteBackOnce;
        WriteBackOnce();
    }

    /// <summary>Writes back at most once per scene, and only when a weapon was set up here.</summary>
    public void WriteBackOnce()
    {
        if (_writtenBack || _ammunitionSetUp.Count == 0) return;
        _writtenBack = true;
        updateAmmonitionToSaveGame();
    }
}
