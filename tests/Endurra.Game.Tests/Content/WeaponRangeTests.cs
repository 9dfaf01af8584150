/*
 * Checks the weapon kit's table and then uses the weapons on the shooting range scene.
 * WeaponRangeScene.Build sets the range up directly, without loading a scene by name, and the
 * tests find the selector, controls and lamps in it. A shot is requested by setting the static
 * mirevaIsCurrentlyShooting flag and stepping the host, while the grenade is thrown with a key.
 * Results are read from ammunition counts, the impact probe and the objects left in the scene.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Player.Weapons;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class WeaponRangeTests
{
    [Fact]
    public void The_kit_table_gives_each_of_the_twenty_keys_a_built_script_in_key_order()
    {
        using var host = new GameTestHost();
        var table = WeaponKitTable.Load();
        // Comparing the sequences checks content and order together, so a missing, extra or
        // swapped row fails.
        Assert.Equal(AllStaticMemberVariable.WeaponKeys, table.weapons.Select(w => w.KEY));
        Assert.All(table.weapons, w =>
        {
            Assert.Contains(w.script, WeaponKitTable.Scripts);
            Assert.InRange(w.fireTime, 0.05f, 2f);
            Assert.InRange(w.reloadTime, 0.2f, 3f);
            Assert.True(w.projectilecount >= 1);
        });
        Assert.Equal("revolver", table.Row("PISTOL_3")!.script);
        Assert.Equal("Thumper", table.Row("SHOT_GUN_1")!.script);
    }

    [Fact]
    public void On_the_range_every_weapon_can_be_picked_loads_itself_fires_and_reaches_the_aimed_hit()
    {
        using var host = new GameTestHost();
        // The probe sits under the name AimingDynamicManager before the range is built, and its
        // impactShots counter shows whether a shot arrived.
        var aiming = new GameObject("AimingDynamicManager").AddComponent<ImpactProbe>();
        WeaponRangeScene.Build();
        var controls = GameObject.FindObjectOfType<WeaponRangeControls>()!;
        // Weapons that are not selected may be inactive, so they have to be included to reach
        // twenty.
        var weapons = GameObject.FindObjectsOfType<WeaponFrame>(includeInactive: true);
        Assert.Equal(20, weapons.Length);
        host.Host.Step();

        for (int i = 0; i < weapons.Length; i++)
        {
            var selector = controls.selector!;
            controls.Select(i);
            var gun = selector.Weapons[i]!.GetComponent<WeaponFrame>()!;
            Assert.Equal(gun.neededStat.ammo, selector.currentammoLeft);
            // The table test caps reloadTime at 3 seconds, so five leave room for the longest
            // reload to finish.
            host.Host.StepSeconds(5f);
            int loaded = gun.neededStat.currentammo;
            Assert.True(loaded > 0, gun.KEY + " loaded itself");
            // The counter runs on across weapons, so its value before this shot is needed for
            // comparison.
            int hits = aiming.impactShots;
            AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;
            host.Host.StepSeconds(0.1f);
            // Exactly one round must go: 8 loaded has to become 7, and a second shot within the
            // 0.1 seconds fails as well as none.
            Assert.True(loaded - 1 == gun.neededStat.currentammo, gun.KEY + " fired once: " + gun.neededStat.currentammo + " " + AllStaticMemberVariable.mirevaIsCurrentlyShooting + " " + gun.isreloading + " " + gun.canfire);
            Assert.Equal(hits + 1, aiming.impactShots);
        }
    }

    [Fact]
    public void On_the_range_the_grenade_button_lobs_a_grenade_that_bursts()
    {
        using var host = new GameTestHost();
        WeaponRangeScene.Build();
        var selector = GameObject.FindObjectOfType<weaponselector>()!;
        // Past the first weapon's own reload: no throw while a clip plays.
        host.StepSeconds(2f);
        host.Engine.Input.Next.HeldKeys.Add(Endurra.Platform.Input.KeyCode.G);
        host.Step();
        // The key is down for a single frame, so one press can use up only one grenade.
        host.Engine.Input.Next.HeldKeys.Clear();
        Assert.Equal(9, selector.grenade);
        host.StepSeconds(0.5f);
        Assert.NotEmpty(GameObject.FindObjectsOfType<grenade>());
        // Together with the wait above, the grenade has had about three seconds to burst and
        // remove itself, leaving only the explosion.
        host.StepSeconds(2.5f);
        Assert.NotEmpty(GameObject.FindObjectsOfType<explosionForce>());
        Assert.Empty(GameObject.FindObjectsOfType<grenade>());
    }

    [Fact]
    public void On_the_range_a_shot_lamp_goes_out_and_leaves_its_broken_bulb()
    {
        using var host = new GameTestHost();
        WeaponRangeScene.Build();
        var lamp = GameObject.Find("NoiseLamp")!;
        var selector = GameObject.FindObjectOfType<weaponselector>()!;
        var pistol = selector.Weapons[0]!.GetComponent<WeaponFrame>()!;
        // Spread would scatter the ray around the aim, and the small lamp could be missed by
        // chance.
        pistol.spreadNormal = 0f;
        var eye = GameObject.Find("FPCamera")!.Transform;
        var toward = lamp.Transform.Position - eye.Position;
        // Yaw is measured from +z towards +x: a lamp 1 m to the right and 1 m ahead gives 45
        // degrees.
        selector.Transform.LocalEulerAngles = new(0f, MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, 0f);
        var pivot = GameObject.Find("GameObjectPivot")!.Transform;
        // The recoil step tilts the view up before the ray leaves, so aim that much lower.
        float up = MathF.Atan2(toward.Y, new System.Numerics.Vector2(toward.X, toward.Z).Length()) * 180f / MathF.PI;
        // A negative x angle looks up, hence the minus sign. The added term lowers the aim by
        // about a third of a degree for each unit of recoil.
        pivot.LocalEulerAngles = new(-up + pistol.recoil * 0.016644949f * 20f, 0f, 0f);
        host.StepSeconds(2f);

        AllStaticMemberVariable.mirevaIsCurrentlyShooting = true;
        host.Step(3);
        Assert.True(lamp.IsDestroyed);
        Assert.NotNull(GameObject.Find("brokenlamp(Clone)"));
        // The neighbouring lamp must survive, which shows that the shot broke only what it hit.
        Assert.False(GameObject.Find("GlideLamp")!.IsDestroyed);
    }
}
