/*
 * Checks the machine gun's visible cartridge belt, its choice between a long and a short reload,
 * and its behaviour with nothing left to load. Each test builds a loaded gun through the
 * Machinegun helper, raises requests through the fixture or the static reload flag, steps time and
 * compares clips, ammunition and belt. The belt is read as a string of ones and zeros, one for
 * each of the eight cartridge objects.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class MachinegunTests
{
    private const float ShortReloadLength = 0.6f;

    private static WeaponFixture<machinegun> Machinegun(int clip, int reserve, int clipSize)
    {
        var f = new WeaponFixture<machinegun>(clip, reserve, clipSize);
        f.Gun.reload2Anim = new AnimationClip("reload2", ShortReloadLength);
        // The ready sound is borrowed to fill the field; no test here checks which sound a reload
        // plays.
        f.Gun.reload2Sound = f.Gun.readySound;
        var belt = Enumerable.Range(1, 8).Select(i =>
        {
            var bullet = new GameObject("bullet" + i);
            bullet.Transform.SetParent(f.Model.Transform, false);
            return bullet;
        }).ToArray();
        (f.Gun.bullet1, f.Gun.bullet2, f.Gun.bullet3, f.Gun.bullet4) = (belt[0], belt[1], belt[2], belt[3]);
        (f.Gun.bullet5, f.Gun.bullet6, f.Gun.bullet7, f.Gun.bullet8) = (belt[4], belt[5], belt[6], belt[7]);
        // Ready comes last so that the gun already has its belt and second reload clip when it is
        // brought up.
        return f.Ready();
    }

    /// <summary>
    /// The first character stands for bullet1 and the last for bullet8. ActiveSelf is each
    /// cartridge's own flag, whatever the state of its parent model.
    /// </summary>
    private static string Shown(machinegun gun) =>
        string.Concat(new[] { gun.bullet1, gun.bullet2, gun.bullet3, gun.bullet4, gun.bullet5, gun.bullet6, gun.bullet7, gun.bullet8 }
            .Select(b => b!.ActiveSelf ? '1' : '0'));

    /// <summary>
    /// From seven rounds up the belt is full and no next bullet is set. From six down to one it
    /// shows one more than the clip holds, so 3 rounds give four cartridges and bullet4 comes next;
    /// an empty clip shows none.
    /// </summary>
    [Theory]
    [InlineData(12, "11111111", null)]
    [InlineData(8, "11111111", null)]
    [InlineData(7, "11111111", null)]
    [InlineData(6, "11111110", "bullet7")]
    [InlineData(3, "11110000", "bullet4")]
    [InlineData(1, "11000000", "bullet2")]
    [InlineData(0, "00000000", "bullet1")]
    public void The_belt_shows_the_cartridges_the_clip_still_holds(int clip, string shown, string? next)
    {
        using var f = Machinegun(clip, reserve: 0, clipSize: 20);
        Assert.Equal(shown, Shown(f.Gun));
        Assert.Equal(next, f.Gun.nextbullet?.Name);
    }

    [Fact]
    public void Two_shots_from_eight_leave_seven_on_the_belt_and_the_emptied_belt_takes_the_long_reload()
    {
        using var f = Machinegun(clip: 8, reserve: 100, clipSize: 20);
        for (int shot = 0; shot < 2; shot++)
        {
            f.Pull();
            // The wait outlasts the fire clip, so the next pull can give a shot of its own.
            f.StepSeconds(WeaponFixture.FireLength + 0.05f);
        }
        Assert.Equal("11111110", Shown(f.Gun));
        Assert.Equal("bullet7", f.Gun.nextbullet?.Name);

        for (int shot = 0; shot < 6; shot++)
        {
            f.Pull();
            f.StepSeconds(WeaponFixture.FireLength + 0.05f);
        }
        Assert.True(f.Clips.IsPlaying("reload"));
        f.StepSeconds(WeaponFixture.ReloadLength);
        Assert.Equal((20, 80), (f.Ammo.currentammo, f.Ammo.ammo));
    }

    /// <summary>
    /// Rounds left in the clip are not returned: with 3 in the clip and 100 in reserve, 20 are
    /// loaded and 80 remain, not 83. A reserve of 4 is loaded whole and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(3, 100, "reload2", 20, 80)]
    [InlineData(10, 100, "reload", 20, 80)]
    [InlineData(10, 4, "reload2", 4, 0)]
    public void A_reload_by_hand_loses_what_was_left_and_takes_the_short_pair_for_a_short_belt_or_reserve(
        int clip, int reserve, string played, int clipAfter, int reserveAfter)
    {
        using var f = Machinegun(clip, reserve, clipSize: 20);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        f.Step();
        Assert.True(f.Clips.IsPlaying(played));
        f.StepSeconds(WeaponFixture.ReloadLength + 0.1f);
        Assert.Equal((clipAfter, reserveAfter), (f.Ammo.currentammo, f.Ammo.ammo));
        Assert.False(f.Gun.isreloading);
    }

    [Fact]
    public void The_machine_gun_reload_loads_a_little_past_a_third_of_its_clip()
    {
        using var f = Machinegun(clip: 3, reserve: 100, clipSize: 20);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        // At 0.18 s of the 0.6 s clip nothing is loaded yet; a further 0.06 s must bring the
        // rounds in, which puts the loading point between 30 and 40 percent.
        f.StepSeconds(0.3f * ShortReloadLength);
        Assert.Equal(3, f.Ammo.currentammo);
        f.StepSeconds(0.1f * ShortReloadLength);
        Assert.Equal(20, f.Ammo.currentammo);
    }

    [Fact]
    public void An_empty_belt_with_no_reserve_clicks_while_fire_is_held_and_leaves_the_request_raised()
    {
        using var f = Machinegun(clip: 0, reserve: 0, clipSize: 20);
        f.Pull();
        f.Step();
        Assert.DoesNotContain("emptySound", f.Played);
        Assert.True(f.Gun.canreload);

        // The request alone made no click; the held button does, and it also withdraws permission
        // to reload.
        f.Host.Engine.Input.Next.MouseButtons[0] = true;
        f.Step();
        Assert.Contains("emptySound", f.Played);
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.False(f.Gun.canreload);
    }
}
