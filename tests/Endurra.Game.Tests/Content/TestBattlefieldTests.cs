/*
 * Plays through the test battlefield scene with simulated input and checks walking, weapon pickup,
 * firing and the yard's walls. The first test holds the forward key and follows the heroine as she
 * walks over a weapon, fires it and is stopped by the wall. The second moves her onto the weapons
 * lying in the yard one after another and fires each through the fire zone. Both read the weapon
 * in hand from the static MP_CLASS and fetch its first-person model from the WeaponCarryManager by
 * that key.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Content;

/// <summary>
/// The equipped weapon lives in a static field, so these tests must not overlap with others that
/// touch it; xUnit runs the classes of one collection one after another.
/// </summary>
[Collection(GlobalState.Collection)]
public class TestBattlefieldTests
{
    [Fact]
    public void The_heroine_walks_the_yard_with_the_desktop_keys_picks_up_weapons_and_the_walls_hold_her()
    {
        using var host = new GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Input.Mode = InputMode.Desktop;
        host.Engine.Scenes.LoadScene(TestBattlefieldScene.Name);
        host.Host.StepSeconds(0.5f);
        var heroine = GameObject.Find("Player")!;
        float startZ = heroine.Transform.Position.Z;
        Assert.InRange(heroine.Transform.Position.Y, -0.05f, 0.1f);
        Assert.Equal("PISTOL_1", AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON);
        var icons = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!.uiSkillbarIcons;
        Assert.True(icons.PISTOL_1!.GameObject.ActiveInHierarchy);
        Assert.False(icons.PISTOL_2!.GameObject.ActiveSelf);

        // The key is not released again in this test, so she keeps walking through the pickup, the
        // shot and the final wall check.
        host.Engine.Input.Next.HeldKeys.Add(KeyCode.W);
        host.Host.StepSeconds(2f);
        float walked = heroine.Transform.Position.Z - startZ;
        // Over two seconds this allows an average speed between 1.5 and 6 metres a second.
        Assert.InRange(walked, 3f, 12f);

        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        // Read again after the walk: it was PISTOL_1 at the start, so a machine gun key here
        // proves that walking over the weapon equipped it.
        var inHand = AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON;
        Assert.StartsWith("MACHINE_GUN", inHand);
        Assert.NotNull(carrier.getArmsStatByKey(inHand));
        Assert.True(heroine.GetComponent<ThirdPersonCharacter>()!.m_Crossbow);
        // The kit's first-person model of the key, with the script its table row names, hangs under the gun mount.
        var arms = carrier.getWeaponByKey(inHand)!;
        Assert.Same(carrier.egoWeaponsWithArmsParents.gunSpring, arms.Transform.Parent);
        Assert.Equal(WeaponKitTable.Load().Row(inHand)!.script, arms.GetComponent<WeaponFrame>()!.GetType().Name);

        // Held, FIRE shoots the weapon in hand at the crosshair, and she raises the gun for it.
        carrier.addAmmoToWeapon(inHand, 40);
        // The added cartridges have to be loaded into the gun first; firing before currentammo is
        // above zero would test an empty weapon.
        host.StepUntil(() => arms.GetComponent<WeaponFrame>()!.neededStat.currentammo > 0, "the rifle loads", 400);
        var zone = GameObject.Find("FIRE_ZONE")!.GetComponent<FireZoneHold>()!;
        // The handlers are called directly with null event data, which bypasses pointer hit
        // testing and only exercises the hold itself.
        zone.OnPointerDown(null!);
        host.Host.StepSeconds(0.15f);
        zone.OnPointerUp(null!);
        Assert.Equal(HeroineAnimator.Aiming, heroine.GetComponent<Platform.Animation.Animator>()!.GetCurrentAnimatorStateInfo().ShortName);

        host.Host.StepSeconds(6f);
        // She has walked for more than eight seconds by now, so a position still short of the
        // yard's edge means that the wall stopped her.
        Assert.InRange(heroine.Transform.Position.Z, 0f, TestBattlefieldScene.YardHalfSize - 0.1f);
        Assert.InRange(heroine.Transform.Position.Y, -0.1f, 0.3f);
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }

    [Fact]
    public void Each_of_the_twenty_weapons_picked_up_in_the_yard_fires_through_its_kit_script_while_the_fire_zone_is_held()
    {
        using var host = new GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.LoadScene(TestBattlefieldScene.Name);
        host.Host.StepSeconds(0.5f);
        var heroine = GameObject.Find("Player")!;
        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        var zone = GameObject.Find("FIRE_ZONE")!.GetComponent<FireZoneHold>()!;
        // Positions are recorded before anything is picked up. The first key is left out because
        // the loop never looks up PISTOL_1, which she already holds.
        var lying = AllStaticMemberVariable.WeaponKeys.Skip(1).ToDictionary(k => k, k => GameObject.Find(k)!.Transform.Position);

        foreach (var key in AllStaticMemberVariable.WeaponKeys)
        {
            if (key != "PISTOL_1")
            {
                // She is placed on the weapon instead of walking there, and the pickup then has to
                // happen by itself within the step limit.
                heroine.Transform.Position = lying[key];
                host.StepUntil(() => AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON == key, key + " in hand", 120);
            }
            var gun = carrier.getWeaponByKey(key)!.GetComponent<WeaponFrame>()!;
            // A fresh save owns cartridges for the first pistol only.
            carrier.addAmmoToWeapon(key, 40);
            // The gun must be active, loaded and finished reloading, or the press below could go
            // by without a shot.
            host.StepUntil(() => gun.GameObject.ActiveInHierarchy && gun.neededStat.currentammo > 0 && !gun.isreloading, key + " loaded", 400);
            int loaded = gun.neededStat.currentammo;
            zone.OnPointerDown(null!);
            host.Host.StepSeconds(0.3f);
            zone.OnPointerUp(null!);
            host.Host.Step();
            // Any drop counts, since an automatic weapon may fire several rounds in 0.3 seconds:
            // 30 to 27 passes, 30 to 30 fails.
            Assert.True(gun.neededStat.currentammo < loaded, key + " fired: " + loaded + " -> " + gun.neededStat.currentammo);
            // Switching weapons must also put the previous one away; a second active WeaponFrame
            // fails here.
            Assert.Single(GameObject.FindObjectsOfType<WeaponFrame>(), w => w.GameObject.ActiveInHierarchy);
            // Unseen but for its flash, which fires from the end of the gun in her hand.
            var laser = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!.LASER!.Transform;
            // The laser hangs in the same hierarchy for some guns, so its renderers are left out
            // of the check.
            Assert.All(gun.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true).Where(r => !r.Transform.IsChildOf(laser)), r => Assert.False(r.Enabled));
            // A gun without a single muzzle has to be a Thumper, which is checked by its left one;
            // the cast throws for another type.
            var flash = gun.muzzle ?? ((Thumper)gun).muzzleLeft!;
            Assert.Equal("HeldMuzzle", flash.Transform.Parent!.Name);
            Assert.Same(GameObject.Find(key)!.Transform, flash.Transform.Parent.Parent);
        }
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }
}
