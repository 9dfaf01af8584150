/*
 * Checks how WeaponCarryManager hangs picked-up weapons on the heroine's bones, moves them to her
 * hand and drops them. grapWeapon stores the object in the static slot of its key and parents it
 * to a bone. switchWeapon_2_0 then searches those slots from dummyCounter and puts the weapon it
 * finds in RightHand. The slots and equipped flags are static, so the fixture is disposed after
 * each test and the collection keeps the classes from running side by side.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Animation;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class WeaponCarryingTests : IDisposable
{
    private readonly CarryFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The four keys cover four different bones. The position is checked on X only, the rotation in
    /// full.
    /// </summary>
    [Theory]
    [InlineData("PISTOL_1", "RightLeg", -0.047f, 90f, 0f, 2.98f)]
    [InlineData("SHOT_GUN_3", "Spine1", -0.115f, 37.387f, 84.138f, -2.3f)]
    [InlineData("MACHINE_GUN_4", "LeftUpLeg", -0.0564693f, 138.93f, -5.57f, -7.995f)]
    [InlineData("SPECIAL_ROCKET_LAUNCHER", "Hips", -0.0008f, 69.2f, 93.88f, 0f)]
    public void A_picked_up_weapon_hangs_on_its_bone(string key, string bone, float x, float ex, float ey, float ez)
    {
        var weapon = CarryFixture.WorldWeapon(key);
        _f.Manager.grapWeapon(weapon.Transform);
        Assert.Equal(bone, weapon.Transform.Parent!.Name);
        Assert.Equal(x, weapon.Transform.LocalPosition.X, 4);
        var expected = new GameObject("expected").Transform;
        expected.LocalEulerAngles = new Vector3(ex, ey, ez);
        // Rotations are compared as quaternions because several sets of Euler angles can describe
        // the same one. The absolute value is taken because q and -q are the same rotation.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected.LocalRotation, weapon.Transform.LocalRotation)), 4);
        int index = CarriedWeaponSlots.IndexOf(key);
        Assert.Same(weapon, CarriedWeaponSlots.Carried(index));
        Assert.True(CarriedWeaponSlots.Equipped(index));
    }

    /// <summary>
    /// The two calls differ on purpose: a key taken through grapWeapon must also block
    /// putWeaponOnBack. The refused object keeps no parent, so it stays where it lay.
    /// </summary>
    [Fact]
    public void A_second_object_of_a_carried_key_is_refused()
    {
        var first = CarryFixture.WorldWeapon("PISTOL_2");
        var second = CarryFixture.WorldWeapon("PISTOL_2");
        _f.Manager.grapWeapon(first.Transform);
        _f.Manager.putWeaponOnBack(second.Transform);
        Assert.Same(first, AllStaticMemberVariable.PISTOL_2);
        Assert.Null(second.Transform.Parent);
        Assert.Equal("RightLeg", first.Transform.Parent!.Name);
    }

    /// <summary>
    /// SHOT_GUN_1 has index 4, and the counter is left one past the weapon found, at 5. The second
    /// NEXT therefore starts behind the only weapon and has to wrap around the end of the slots to
    /// reach it again.
    /// </summary>
    [Fact]
    public void Switching_next_searches_from_the_index_the_last_switch_left()
    {
        var shotgun = CarryFixture.WorldWeapon("SHOT_GUN_1");
        _f.Manager.grapWeapon(shotgun.Transform);
        _f.Manager.switchWeapon_2_0("NEXT");
        Assert.Equal("RightHand", shotgun.Transform.Parent!.Name);
        Assert.Equal(5, _f.Manager.dummyCounter);
        Assert.Equal("SHOT_GUN_1", AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON);

        _f.Manager.switchWeapon_2_0("NEXT");
        Assert.Equal("RightHand", shotgun.Transform.Parent!.Name);
        Assert.Equal(5, _f.Manager.dummyCounter);
        Assert.Equal(new Vector3(0.038f, -0.0153f, 0.0136f), shotgun.Transform.LocalPosition);
    }

    [Fact]
    public void Switching_before_wraps_below_zero()
    {
        var sniper = CarryFixture.WorldWeapon("SNIPER_RIFLE_1");
        _f.Manager.grapWeapon(sniper.Transform);
        // Set by hand to fix where the backward search begins. It finds the only weapon after
        // wrapping and leaves the counter at 11 again.
        _f.Manager.dummyCounter = 11;
        _f.Manager.switchWeapon_2_0("BEFORE");
        Assert.Equal("RightHand", sniper.Transform.Parent!.Name);
        Assert.Equal(11, _f.Manager.dummyCounter);
    }

    /// <summary>
    /// Grabbing sets the equipped flag of both weapons, so the switch must clear the pistol's flag
    /// as well as set the rifle's. It takes two switches because the pistol's slot comes first.
    /// </summary>
    [Fact]
    public void A_switch_leaves_only_the_weapon_in_hand_flagged_and_the_pose_follows_it()
    {
        var pistol = CarryFixture.WorldWeapon("PISTOL_1");
        var rifle = CarryFixture.WorldWeapon("SHOT_GUN_2");
        _f.Manager.grapWeapon(pistol.Transform);
        _f.Manager.grapWeapon(rifle.Transform);
        _f.Manager.switchWeapon_2_0("NEXT");
        _f.Manager.switchWeapon_2_0("NEXT");
        // The pose is brought into line by this separate call, after the switches have settled
        // which weapon is in hand.
        _f.Manager.updateCorrectAnimation();
        Assert.Equal("RightHand", rifle.Transform.Parent!.Name);
        Assert.Equal("RightLeg", pistol.Transform.Parent!.Name);
        Assert.False(AllStaticMemberVariable.boolMirevaHasPISTOL_1Equipped);
        Assert.True(AllStaticMemberVariable.boolMirevaHasSHOT_GUN_2Equipped);
        var body = _f.Heroine.GetComponent<ThirdPersonCharacter>()!;
        // The weapon here is a SHOT_GUN_2, so m_Crossbow is not reserved for the crossbow.
        Assert.True(body.m_Crossbow);
        Assert.True(_f.Heroine.GetComponent<Animator>()!.GetBool("HoldingRifle"));
    }

    /// <summary>
    /// With all slots empty the search must end by itself and leave the counter where it was.
    /// </summary>
    [Fact]
    public void Switching_with_nothing_carried_only_logs()
    {
        _f.Manager.switchWeapon_2_0("NEXT");
        Assert.Equal(0, _f.Manager.dummyCounter);
        Assert.Contains(_f.Save.Game.Logs.Lines, l => l.Message == "XX");
    }

    [Fact]
    public void Dropping_leaves_copies_in_front_of_her_and_keeps_the_first_person_models()
    {
        var script = _f.EgoModel("PISTOL_1");
        script.neededStat.ammo = 33;
        var pistol = CarryFixture.WorldWeapon("PISTOL_1");
        var rifle = CarryFixture.WorldWeapon("SHOT_GUN_2");
        _f.Manager.grapWeapon(pistol.Transform);
        _f.Manager.grapWeapon(rifle.Transform);
        _f.Heroine.Transform.Position = new Vector3(2f, 0f, 1f);
        _f.Manager.dropWeapons();
        // The copy has the same name as the weapon it replaces, so the original is excluded by
        // reference. The lookup comes before the step, after which the originals count as
        // destroyed.
        var copy = GameObject.FindObjectsOfType<Transform>().Single(t => t.Name == "SHOT_GUN_2" && t.GameObject != rifle);
        // She stands at Z 1 and the copy lies 0.2 further along that axis.
        Assert.Equal(new Vector3(2f, 0f, 1.2f), copy.Position);
        _f.Step();

        Assert.True(pistol.IsDestroyed && rifle.IsDestroyed);
        Assert.Null(AllStaticMemberVariable.PISTOL_1);
        Assert.False(AllStaticMemberVariable.boolMirevaHasSHOT_GUN_2Equipped);
        Assert.Null(copy.Parent);
        var box = copy.GetComponent<Platform.Physics.BoxCollider>()!;
        Assert.Equal(0.8377841f, box.Size.Z, 5);
        // The record belongs to the first-person model, so its 33 cartridges outlive the dropped
        // weapon.
        Assert.Equal(33, _f.Manager.getArmsStatByKey("PISTOL_1")!.ammo);
    }

    /// <summary>
    /// An unknown key does not give null but the carried PISTOL_1, together with an error line.
    /// Asking for PISTOL_1 by its own key gives null here although one is carried, so the result
    /// must not be taken as a test of what she carries.
    /// </summary>
    [Fact]
    public void Unknown_key_answers_the_carried_first_pistol_and_logs()
    {
        var pistol = CarryFixture.WorldWeapon("PISTOL_1");
        _f.Manager.grapWeapon(pistol.Transform);
        Assert.Same(pistol, _f.Manager.getWeaponByKey("BANANA"));
        Assert.Contains(_f.Save.Game.Logs.Lines, l => l.Level == LogLevel.Error && l.Message == "Weaponcarrymanager getWeaponByKeyBANANA");
        Assert.Null(_f.Manager.getWeaponByKey("PISTOL_1"));
    }

    /// <summary>
    /// Steps through the catalogue's states in order: none loaded, loaded but empty, and one with a
    /// matching entry. Only the last may answer true, and the first two must not throw.
    /// </summary>
    [Fact]
    public void Laser_needs_a_catalogue_entry_that_says_so()
    {
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON = "SNIPER_RIFLE_2";
        _f.Save.Manager.jsonWeaponsFromServer = null;
        Assert.False(_f.Manager.hasWeaponLaser());
        _f.Save.Manager.jsonWeaponsFromServer = new JSONWeapons { jsonWeaponList = [] };
        Assert.False(_f.Manager.hasWeaponLaser());
        _f.Save.Manager.jsonWeaponsFromServer.jsonWeaponList.Add(new JSONWeapon { stats = new Stats { key = "SNIPER_RIFLE_2", laser = true } });
        Assert.True(_f.Manager.hasWeaponLaser());
    }

    /// <summary>
    /// Set and Get work by index and the named fields show the same values: 4 is SHOT_GUN_1 and 19,
    /// the last of twenty, is SPECIAL_ROCKET_LAUNCHER. Outside 0 to 19, Get answers null and Set
    /// does nothing, which the final count of one model confirms.
    /// </summary>
    [Fact]
    public void The_skill_bar_and_first_person_records_hold_one_field_per_key_in_key_order()
    {
        var icons = new WeaponCarryManager.UISkillbarIcons();
        var icon = new GameObject("ui_SHOT_GUN_1").AddComponent<Platform.Ui.Image>();
        icons.Set(CarriedWeaponSlots.IndexOf("SHOT_GUN_1"), icon);
        var models = new WeaponCarryManager.EgoWeaponsWithArms();
        var model = new GameObject("ARMS_SPECIAL_ROCKET_LAUNCHER");
        models.Set(19, model);

        Assert.Same(icon, icons.SHOT_GUN_1);
        Assert.Same(model, models.SPECIAL_ROCKET_LAUNCHER);
        Assert.Equal(20, icons.icons.Count);
        Assert.Same(icon, icons.icons[4]);
        Assert.Null(icons.Get(20));
        Assert.Null(models.Get(-1));
        models.Set(20, model);
        Assert.Single(models.models, m => m is not null);
    }
}
