/*
 * Checks the pump and case ejection of the blaster, and compares a manual reload across three gun
 * types. Blaster supplies the pump clip, sound and case before Ready; Cases counts the ejected
 * copies in the scene. ReloadByHand runs the same reload on whichever weapon type it is given.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class BlasterTests
{
    private static WeaponFixture<blaster> Blaster(int clip, int reserve, int clipSize)
    {
        var f = new WeaponFixture<blaster>(clip, reserve, clipSize);
        f.Gun.pumpAnim = new AnimationClip("pump", 0.3f);
        f.Gun.pumpSound = f.Gun.readySound;
        f.Gun.shell = new GameObject("case");
        // The pattern case is hidden, so no loose case shows on the model before a shot.
        f.Gun.shell.SetActive(false);
        f.Gun.shellPos = f.Model.Transform;
        return f.Ready();
    }

    /// <summary>
    /// The clone suffix leaves the pattern itself out of the count, and inactive objects are
    /// included so that a hidden copy is counted too.
    /// </summary>
    private static int Cases() => GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.Name == "case(Clone)");

    [Fact]
    public void Every_shot_pumps_out_a_case_and_a_request_during_the_pump_is_used_up()
    {
        using var f = Blaster(clip: 5, reserve: 0, clipSize: 6);
        f.Pull();
        f.Step();
        Assert.Equal(1, f.Aiming!.impactShots);
        f.StepSeconds(0.25f);
        Assert.True(f.Clips.IsPlaying("pump"));
        Assert.Equal(1, Cases());

        // This pull falls inside the 0.3 s pump: the request is cleared, yet the clip stays at 4
        // and no second hit is counted.
        f.Pull();
        f.Step();
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Equal(4, f.Ammo.currentammo);
        Assert.Equal(1, f.Aiming.impactShots);
    }

    [Fact]
    public void The_last_cartridge_still_pumps_where_the_pump_gun_does_not()
    {
        using var f = Blaster(clip: 1, reserve: 0, clipSize: 6);
        f.Pull();
        f.StepSeconds(0.7f);
        Assert.Equal(0, f.Ammo.currentammo);
        Assert.Equal(1, Cases());
    }

    /// <summary>
    /// Starting from 3 of 10 with 50 in reserve, a top-up takes 7 and leaves 43, while a whole clip
    /// takes 10, leaves 40 and loses the 3.
    /// </summary>
    [Theory]
    [InlineData("genericShooter", 10, 43)]
    [InlineData("blaster", 10, 40)]
    [InlineData("slugger", 10, 40)]
    public void A_reload_by_hand_tops_up_only_on_the_generic_gun_the_magazine_guns_lose_what_was_left(string script, int clipAfter, int reserveAfter)
    {
        var (clip, reserve) = script switch
        {
            "blaster" => ReloadByHand<blaster>(),
            "slugger" => ReloadByHand<slugger>(),
            _ => ReloadByHand<genericShooter>(),
        };
        Assert.Equal((clipAfter, reserveAfter), (clip, reserve));
    }

    private static (int Clip, int Reserve) ReloadByHand<T>() where T : WeaponFrame, new()
    {
        using var f = new WeaponFixture<T>(clip: 3, reserve: 50, clipSize: 10).Ready();
        // Raising the static flag stands for the player's reload request. The wait outlasts the
        // reload clip, so the counts returned are the final ones.
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        f.StepSeconds(WeaponFixture.ReloadLength + 0.1f);
        Assert.False(f.Gun.isreloading);
        return (f.Ammo.currentammo, f.Ammo.ammo);
    }
}
