/*
 * Tests how the Thumper reloads in two halves and which of its two muzzles flashes, using the
 * shared WeaponFixture to build the rig, pull the trigger and step time.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class ThumperTests
{
    /// <summary>
    /// Half of a clip of 2 is one round. A reserve of 1 fills the first half and leaves nothing for
    /// the second, giving 1 and 0; a reserve of 5 gives both halves and keeps 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(5, 2, 3)]
    public void A_full_reload_loads_half_a_clip_twice(int reserve, int clipAfter, int reserveAfter)
    {
        using var f = new WeaponFixture<Thumper>(clip: 0, reserve: reserve, clipSize: 2).Ready();
        // No reload is requested here: readying the weapon with an empty clip is enough to start
        // one.
        f.StepSeconds(WeaponFixture.ReloadLength + 0.1f);
        Assert.False(f.Gun.isreloading);
        Assert.Equal((clipAfter, reserveAfter), (f.Ammo.currentammo, f.Ammo.ammo));
    }

    [Fact]
    public void The_right_muzzle_flashes_for_the_shot_that_empties_a_clip_of_one_and_the_left_otherwise()
    {
        using var f = new WeaponFixture<Thumper>(clip: 2, reserve: 0, clipSize: 2);
        var left = new GameObject("muzzleLeft");
        var right = new GameObject("muzzleRight");
        left.SetActive(false);
        right.SetActive(false);
        f.Gun.muzzleLeft = left;
        f.Gun.muzzleRight = right;
        f.Ready();
        f.Pull();
        f.Step();
        Assert.Equal((true, false), (left.ActiveSelf, right.ActiveSelf));
        Assert.Equal(1, f.Aiming!.impactShots);
        // The second pull waits until the 0.2 s fire clip is over. It then shoots with one round
        // left, which is the case for the right muzzle.
        f.StepSeconds(WeaponFixture.FireLength + 0.05f);
        f.Pull();
        f.Step();
        Assert.Equal((false, true), (left.ActiveSelf, right.ActiveSelf));
        Assert.Equal(2, f.Aiming.impactShots);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
    }
}
