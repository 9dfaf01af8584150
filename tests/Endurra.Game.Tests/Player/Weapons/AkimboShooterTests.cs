/*
 * Drives an akimboShooter through WeaponFixture and checks how one fire request is carried through
 * a clip, a reload and an empty gun. Akimbo hands the gun its two fire clips, voices and muzzle
 * before calling Ready, and each test then pulls once and steps frames. The request lives in a
 * static flag shared with other test classes, so the class joins the GlobalState collection, whose
 * tests xUnit runs one after another.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class AkimboShooterTests
{
    private static WeaponFixture<akimboShooter> Akimbo(int clip, int reserve, int clipSize)
    {
        var f = new WeaponFixture<akimboShooter>(clip, reserve, clipSize);
        f.Gun.fireAnim1 = new AnimationClip("fire1", WeaponFixture.FireLength);
        f.Gun.fireAnim2 = new AnimationClip("fire2", WeaponFixture.FireLength);
        f.Gun.fireAudioSource1 = f.FireVoice;
        f.Gun.fireAudioSource2 = f.FireVoice;
        f.Gun.muzzle1 = f.Muzzle;
        return f.Ready();
    }

    [Fact]
    public void One_request_fires_the_clip_side_after_side_reloads_and_fires_on()
    {
        using var f = Akimbo(clip: 5, reserve: 20, clipSize: 5);
        var sides = new List<int>();
        int last = f.Ammo.currentammo;
        f.Pull();
        for (int frame = 0; frame < 160; frame++)
        {
            f.Step();
            // A falling count marks a shot. The reload raises the count and adds no entry.
            if (f.Ammo.currentammo < last)
                sides.Add(f.Gun.fireleft ? 1 : 2);
            last = f.Ammo.currentammo;
        }

        Assert.Equal(new[] { 1, 2, 1, 2, 1 }, sides.Take(5));
        // One reload took 5 of the 20 in reserve.
        Assert.Equal(15, f.Ammo.ammo);
        // Five shots end on side 1, so the sixth on side 2 shows that the reload does not restart
        // the alternation.
        Assert.Equal(2, sides[5]);
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Equal(sides.Count, f.Aiming!.impactShots);
    }

    [Fact]
    public void With_no_reserve_left_the_empty_click_is_what_clears_the_request()
    {
        using var f = Akimbo(clip: 2, reserve: 0, clipSize: 5);
        f.Pull();
        f.StepSeconds(0.1f);
        // One of two cartridges is gone and the request still stands.
        Assert.Equal(1, f.Ammo.currentammo);
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        f.StepSeconds(0.3f);
        Assert.Equal(0, f.Ammo.currentammo);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Contains("emptySound", f.Played);
    }
}
