/*
 * Checks that a pulser shot yields one aimed hit, one projectile clone and one round spent, and
 * that a requested reload swaps the whole clip. Pulser prepares the weapon fixture with a
 * projectile template, and the tests then raise a request and step time.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class PulserTests
{
    /// <summary>
    /// The template has to be registered before Get can return it, and the projectile fields are
    /// set before Ready brings the weapon up.
    /// </summary>
    private static WeaponFixture<pulser> Pulser(int clip, int reserve, int clipSize)
    {
        var f = new WeaponFixture<pulser>(clip, reserve, clipSize);
        f.Host.Engine.Templates.Register("test/pulse", () => new GameObject("pulse"));
        f.Gun.projectile = f.Host.Engine.Templates.Get("test/pulse");
        f.Gun.projectilePos = f.Model.Transform;
        return f.Ready();
    }

    /// <summary>
    /// Matches the "(Clone)" suffix, so only instances count and an object named plain "pulse" does
    /// not.
    /// </summary>
    private static int Pulses() => GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.Name == "pulse(Clone)");

    [Fact]
    public void Each_shot_lands_one_aimed_hit_and_sends_one_projectile()
    {
        using var f = Pulser(clip: 10, reserve: 0, clipSize: 10);
        f.Pull();
        f.Step();
        Assert.Equal(1, f.Aiming!.impactShots);
        Assert.Equal(1, Pulses());
        Assert.Equal(9, f.Ammo.currentammo);
        Assert.True(f.Muzzle.ActiveSelf);
    }

    [Fact]
    public void A_reload_by_hand_puts_in_a_whole_clip()
    {
        using var f = Pulser(clip: 3, reserve: 50, clipSize: 10);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        f.StepSeconds(WeaponFixture.ReloadLength + 0.1f);
        // Ten rounds leave the reserve although only seven were missing: 50 - 10 = 40, and the
        // three still in the clip are not carried over.
        Assert.Equal((10, 40), (f.Ammo.currentammo, f.Ammo.ammo));
        Assert.False(f.Gun.isreloading);
    }
}
