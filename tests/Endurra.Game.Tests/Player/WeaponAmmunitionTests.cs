/*
 * Follows a weapon's cartridges between the save and the scene's record, which splits them into a
 * reserve and a clip. Picking a weapon up moves the saved count into the reserve, and saving
 * writes reserve plus clip back as one number. The record exists only for a key with a
 * first-person model, so tests call EgoModel before PickUp. The write back is checked for a direct
 * call, for destroying the manager and for quitting.
 */
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class WeaponAmmunitionTests : IDisposable
{
    private readonly CarryFixture _f = new();

    public WeaponAmmunitionTests()
    {
        var clip = WeaponStatsTests.Catalogue("PISTOL_2", ("CLIPSIZE", "Clip", 10, 2, 5));
        var shotgun = WeaponStatsTests.Catalogue("SHOT_GUN_1", ("CLIPSIZE", "Clip", 10, 2, 5));
        _f.Save.Manager.jsonWeaponsFromServer = new JSONWeapons
        {
            jsonWeaponList = [new JSONWeapon { stats = clip }, new JSONWeapon { stats = shotgun }],
        };
        // Level 3 makes the clip 10 + 3 * 2 = 16. The buff of 25 percent set below raises that to
        // 20 for the pistol.
        foreach (var key in new[] { "PISTOL_2", "SHOT_GUN_1" })
            _f.Save.Manager.getJSONEventWeaponByKey(key)!.weaponPropertySimplified.Add(new() { key = "CLIPSIZE", levelCurrent = 3 });
        _f.Manager.clipSizeBuff = () => 25;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads the save held in memory. Tests that care about the file itself compare OnDisk as well.
    /// </summary>
    private long SavedBullets(string key) => _f.Save.Manager.getJSONEventWeapons().Find(w => w.key == key)!.weaponStats.bulletsHave;

    private void SetSavedBullets(string key, long count) =>
        _f.Save.Manager.getJSONEventWeapons().Find(w => w.key == key)!.weaponStats.bulletsHave = count;

    private ArmsStats.NeededStat PickUp(string key)
    {
        // This call fills the record from the save and the catalogue, so it has to come before the
        // record is read.
        _f.Manager.updateAmmonitionToUI(key, _f.Save.Record.jsonEventWeapons, _f.Save.Manager.jsonWeaponsFromServer);
        return _f.Manager.getArmsStatByKey(key)!;
    }

    [Fact]
    public void Pick_up_puts_the_saved_cartridges_in_reserve_and_the_round_trip_saves_reserve_and_clip()
    {
        var script = _f.EgoModel("PISTOL_2");
        // Cleared first so that the later check proves the pick-up itself gives the weapon back
        // its ability to fire.
        script.canfire = false;
        SetSavedBullets("PISTOL_2", 120);
        var stat = PickUp("PISTOL_2");
        Assert.Equal((120, 0, 20), (stat.ammo, stat.currentammo, stat.clipSize));
        Assert.True(script.canfire && script.canreload);

        stat.ammo = 100;
        stat.currentammo = 15;
        _f.Manager.updateAmmonitionToSaveGame();
        // 100 in reserve and 15 in the clip are saved as 115; the split between the two is not
        // kept.
        Assert.Equal(115, SavedBullets("PISTOL_2"));
        Assert.Equal(115, _f.Save.OnDisk().jsonEventWeapons.datesWeapons.Find(w => w.key == "PISTOL_2")!.weaponStats.bulletsHave);
    }

    [Fact]
    public void The_shotgun_takes_no_clip_buff()
    {
        _f.EgoModel("SHOT_GUN_1");
        Assert.Equal(16, PickUp("SHOT_GUN_1").clipSize);
    }

    /// <summary>
    /// The save still says 120 while the record holds 80 + 20, so filling the record again on the
    /// second pick-up would hand back spent cartridges.
    /// </summary>
    [Fact]
    public void A_second_pick_up_of_a_key_keeps_the_scenes_record()
    {
        _f.EgoModel("PISTOL_2");
        SetSavedBullets("PISTOL_2", 120);
        var stat = PickUp("PISTOL_2");
        stat.ammo = 80;
        stat.currentammo = 20;
        Assert.Same(stat, PickUp("PISTOL_2"));
        Assert.Equal((80, 20), (stat.ammo, stat.currentammo));
    }

    /// <summary>
    /// The save counts in 64 bits and the record in 32. A plain cast would turn 5,000,000,000 into
    /// 705,032,704, so the exact limit shows that the value is clamped.
    /// </summary>
    [Theory]
    [InlineData(5_000_000_000L, int.MaxValue)]
    [InlineData(-5_000_000_000L, int.MinValue)]
    public void A_saved_count_beyond_32_bits_is_clamped_not_wrapped(long saved, int reserve)
    {
        _f.EgoModel("PISTOL_2");
        SetSavedBullets("PISTOL_2", saved);
        Assert.Equal(reserve, PickUp("PISTOL_2").ammo);
    }

    [Fact]
    public void Loot_for_a_weapon_in_the_scene_raises_its_reserve_and_other_loot_is_saved_at_once()
    {
        _f.EgoModel("PISTOL_2");
        SetSavedBullets("PISTOL_2", 10);
        SetSavedBullets("MACHINE_GUN_1", 10);
        PickUp("PISTOL_2");
        int writes = _f.Save.Writes;

        // With a record in the scene, 10 + 30 goes to the reserve only, and the save stays at 10
        // without a write. The machine gun has no model here, so its loot goes straight to the
        // save and costs exactly one write.
        _f.Manager.addAmmoToWeapon("PISTOL_2", 30);
        Assert.Equal(40, _f.Manager.getArmsStatByKey("PISTOL_2")!.ammo);
        Assert.Equal(10, SavedBullets("PISTOL_2"));
        Assert.Equal(writes, _f.Save.Writes);

        _f.Manager.addAmmoToWeapon("MACHINE_GUN_1", 30);
        Assert.Equal(40, SavedBullets("MACHINE_GUN_1"));
        Assert.Equal(writes + 1, _f.Save.Writes);
    }

    /// <summary>
    /// PISTOL_1 is a known weapon that merely has no model in this scene, and BANANA is no weapon
    /// at all; callers get null for both and must check for it.
    /// </summary>
    [Fact]
    public void A_key_without_a_first_person_model_has_no_record()
    {
        Assert.Null(_f.Manager.getArmsStatByKey("PISTOL_1"));
        Assert.Null(_f.Manager.getArmsStatByKey("BANANA"));
    }

    [Fact]
    public void Leaving_the_scene_any_way_writes_the_cartridges_back()
    {
        _f.EgoModel("PISTOL_2");
        SetSavedBullets("PISTOL_2", 120);
        var stat = PickUp("PISTOL_2");
        stat.ammo = 90;
        EngineObject.Destroy(_f.Manager.GameObject);
        _f.Step();
        Assert.Equal(90, SavedBullets("PISTOL_2"));
        Assert.Equal(90, _f.Save.OnDisk().jsonEventWeapons.datesWeapons.Find(w => w.key == "PISTOL_2")!.weaponStats.bulletsHave);
    }

    [Fact]
    public void Quitting_writes_the_cartridges_back()
    {
        _f.EgoModel("PISTOL_2");
        SetSavedBullets("PISTOL_2", 120);
        PickUp("PISTOL_2").currentammo = 7;
        _f.Save.Game.Engine.NotifyQuitting();
        // The clip counts too: 120 in reserve and 7 loaded make 127.
        Assert.Equal(127, SavedBullets("PISTOL_2"));
    }
}
