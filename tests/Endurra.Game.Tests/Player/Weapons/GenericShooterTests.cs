/*
 * Checks the basic gun cycle that a genericShooter goes through: ready, fire, click, reload, aim
 * and grenade throw. Each test builds a WeaponFixture, usually brings it past the ready clip with
 * Ready, raises static request flags, and steps frames before reading ammo, flags and played
 * sounds. Timing matters throughout, since requests are accepted or used up depending on which
 * clip is playing. The shared flags are why the class belongs to the GlobalState collection.
 */
using Endurra.Game.Core;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class GenericShooterTests
{
    [Fact]
    public void A_shot_spends_a_cartridge_reaches_the_aimed_hit_once_and_flashes_the_muzzle()
    {
        using var f = new WeaponFixture(clip: 12, reserve: 40).Ready();
        // Three projectiles per shot must still cost one cartridge and count as one aimed hit.
        f.Firer.projectilecount = 3;
        f.Pull();
        f.Step();

        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Equal(11, f.Ammo.currentammo);
        Assert.Equal(1, f.Aiming!.impactShots);
        Assert.True(f.Muzzle.ActiveSelf);
        Assert.Contains("fireSound", f.Played);
        f.StepSeconds(0.1f);
        Assert.False(f.Muzzle.ActiveSelf);
        // The selector's count, which is kept apart from the gun's, has followed the shot.
        Assert.Equal(11, f.Selector.currentammo);
    }

    [Fact]
    public void A_request_while_the_fire_clip_plays_is_used_up_and_a_held_trigger_fires_once_the_clip_ends()
    {
        using var f = new WeaponFixture().Ready();
        f.Pull();
        f.Step();
        // The fire clip of the first shot is still playing, so this request is cleared without a
        // shot and is not saved for later.
        f.Pull();
        f.Step();
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Equal(11, f.Ammo.currentammo);

        // Held for the length of the fire clip and a little more: exactly one more shot.
        for (int i = 0; i < 14; i++)
        {
            f.Pull();
            f.Step();
        }
        Assert.Equal(10, f.Ammo.currentammo);
    }

    [Fact]
    public void Right_after_the_model_is_shown_the_ready_clip_uses_requests_up()
    {
        using var f = new WeaponFixture();
        // Ready is left out on purpose: the model has just been shown, so its ready clip is still
        // running when the pull comes.
        f.Model.SetActive(true);
        f.Step();
        f.Pull();
        f.Step();
        Assert.Equal(12, f.Ammo.currentammo);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Contains("readySound", f.Played);
    }

    [Fact]
    public void A_reload_locks_switching_and_climbing_loads_at_its_half_and_unlocks_at_its_end()
    {
        using var f = new WeaponFixture(clip: 3, reserve: 10).Ready();
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        f.Step();
        Assert.True(f.Gun.isreloading);
        Assert.False(f.Selector.canswitch);
        Assert.False(f.Controller.canclimb);
        // The magazine is hidden from the start of the reload until the cartridges are loaded.
        Assert.False(f.Magazine.ActiveSelf);
        Assert.Contains("reloadSound", f.Played);

        // This goes just past the middle of the reload. The clip of 3 needs 9 to reach 12, leaving
        // 1 of the 10, while the locks stay on until the second wait passes the end.
        f.StepSeconds(0.52f);
        Assert.Equal((12, 1), (f.Ammo.currentammo, f.Ammo.ammo));
        Assert.Equal(1, f.Selector.currentammoLeft);
        Assert.True(f.Magazine.ActiveSelf);
        Assert.True(f.Gun.isreloading);

        f.StepSeconds(0.52f);
        Assert.False(f.Gun.isreloading);
        Assert.True(f.Selector.canswitch);
        Assert.True(f.Controller.canclimb);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyReloading);
    }

    [Fact]
    public void A_weapon_just_given_its_cartridges_loads_itself()
    {
        using var f = new WeaponFixture(clip: 0, reserve: 30).Ready();
        // No request is raised: an empty clip with a reserve is enough to start the reload.
        f.StepSeconds(WeaponFixture.ReloadLength + 0.1f);
        Assert.Equal((12, 18), (f.Ammo.currentammo, f.Ammo.ammo));
    }

    [Fact]
    public void A_reload_request_with_a_full_clip_waits_for_the_first_shot()
    {
        using var f = new WeaponFixture().Ready();
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        // A full clip has nothing to load, yet the request is kept, not dropped.
        f.StepSeconds(0.5f);
        Assert.False(f.Gun.isreloading);
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyReloading);

        f.Pull();
        f.Step();
        // The shot makes room for one cartridge, and the waiting request starts the reload once
        // the fire clip is over. The reserve then pays for just that one.
        f.StepSeconds(WeaponFixture.FireLength + 0.05f);
        Assert.True(f.Gun.isreloading);
        f.StepSeconds(WeaponFixture.ReloadLength);
        Assert.Equal((12, 39), (f.Ammo.currentammo, f.Ammo.ammo));
    }

    [Fact]
    public void With_clip_and_reserve_empty_a_request_gives_one_click_and_no_shot()
    {
        using var f = new WeaponFixture(clip: 0, reserve: 0).Ready();
        f.Pull();
        f.Step();
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.False(f.Gun.canfire);
        Assert.False(f.Gun.canreload);
        Assert.Equal(0, f.Aiming!.impactShots);
        // Exactly one click must be heard, so a click repeated for the same pull would fail here.
        Assert.Single(f.Played, n => n == "emptySound");
    }

    [Fact]
    public void A_shot_in_a_scene_without_an_aiming_manager_still_fires()
    {
        // The aimed hit goes through the manager, so the gun has to cope with there being none and
        // still spend its cartridge.
        using var f = new WeaponFixture(withAimingManager: false).Ready();
        f.Pull();
        f.Step();
        Assert.Equal(11, f.Ammo.currentammo);
    }

    [Fact]
    public void Aiming_narrows_the_spread_and_zooms_the_weapon_camera()
    {
        using var f = new WeaponFixture().Ready();
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = true;
        // The camera moves towards its aim field over time, so the test waits and accepts a range,
        // while the spread and the target field are compared exactly.
        f.StepSeconds(2f);
        Assert.Equal(f.Gun.spreadAim, f.Firer.inaccuracy);
        Assert.Equal(f.Gun.weaponaimFOV, f.Gun.weaponnextfield);
        Assert.InRange(f.WeaponCamera.FieldOfView, 20f, 25f);

        // The spread is handed over before the pose is taken, so the firer follows a frame later.
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = false;
        f.Step(2);
        Assert.Equal(f.Gun.spreadNormal, f.Firer.inaccuracy);
    }

    [Fact]
    public void The_last_cartridge_starts_a_reload_once_its_fire_clip_has_ended()
    {
        using var f = new WeaponFixture(clip: 1, reserve: 5).Ready();
        f.Pull();
        f.Step();
        Assert.Equal(0, f.Ammo.currentammo);
        // The clip is empty in the same frame, but the fire clip is still playing and holds the
        // reload back.
        Assert.False(f.Gun.isreloading);
        f.StepSeconds(WeaponFixture.FireLength + 0.05f);
        Assert.True(f.Gun.isreloading);
        f.StepSeconds(WeaponFixture.ReloadLength);
        // With 5 in reserve for a clip of 12, all 5 are loaded and none remain.
        Assert.Equal((5, 0), (f.Ammo.currentammo, f.Ammo.ammo));
    }

    [Fact]
    public void A_held_grenade_button_throws_at_most_once_a_second_and_retracts_the_gun_meanwhile()
    {
        using var f = new WeaponFixture().Ready();
        var thrower = new Endurra.Platform.Objects.GameObject("grenadethrower");
        var arm = thrower.AddComponent<Endurra.Platform.Animation.Animation>();
        // This arm has a clip but no throwgrenade script, so the test covers the pose and the
        // timing, not a flying grenade.
        arm.AddClip(new Endurra.Platform.Animation.AnimationClip("throwAnim", 0.5f));
        thrower.SetActive(false);
        f.Gun.grenadethrower = thrower;
        // Throws count from the level's load: none in its first second.
        f.Host.Engine.Input.Next.HeldKeys.Add(Endurra.Platform.Input.KeyCode.G);
        f.StepSeconds(0.6f);
        Assert.False(f.Gun.retract);
        f.StepSeconds(0.1f);
        f.Host.Engine.Input.Next.HeldKeys.Add(Endurra.Platform.Input.KeyCode.G);
        f.Step();
        Assert.True(f.Gun.retract);
        Assert.True(thrower.ActiveSelf);
        float first = f.Selector.lastGrenade;

        // The 0.5 s arm clip has ended and the gun is back, but less than a second has passed, so
        // the held key must not have changed the time of the last throw.
        f.StepSeconds(0.6f);
        Assert.False(f.Gun.retract);
        Assert.Equal(first, f.Selector.lastGrenade);
        // Now about 1.1 s have passed since the first throw, so the key still held starts the
        // second.
        f.StepSeconds(0.5f);
        Assert.True(f.Selector.lastGrenade > first + 1f);
        Assert.True(f.Gun.retract);
    }
}
