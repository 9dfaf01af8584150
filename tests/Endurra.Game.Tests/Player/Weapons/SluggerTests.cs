/*
 * Checks that a slugger shot creates a projectile and reports one aimed hit without going through
 * the ray component. The fixture is given a slug template before Ready, then one request is fired
 * and the counts are read.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class SluggerTests
{
    private static int Slugs() => GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.Name == "slug(Clone)");

    [Fact]
    public void Each_shot_lands_one_aimed_hit_from_the_flash_and_creates_one_slug_but_casts_no_ray()
    {
        using var f = new WeaponFixture<slugger>(clip: 4, reserve: 0, clipSize: 4);
        f.Host.Engine.Templates.Register("test/slug", () => new GameObject("slug"));
        f.Gun.projectile = f.Host.Engine.Templates.Get("test/slug");
        f.Gun.projectilePos = f.Model.Transform;
        // An unusual spread is planted on the ray component. Finding it unchanged at the end, with
        // weaponfirer null, shows that the slugger never took hold of that component.
        f.Firer.inaccuracy = 0.5f;
        f.Ready();

        f.Pull();
        f.Step();

        Assert.Equal(1, f.Aiming!.impactShots);
        Assert.Equal(1, Slugs());
        Assert.Equal(3, f.Ammo.currentammo);
        Assert.True(f.Muzzle.ActiveSelf);
        Assert.Null(f.Gun.weaponfirer);
        Assert.Equal(0.5f, f.Firer.inaccuracy);
    }
}
