/*
 * Checks that a bow fires by launching a projectile, holds a request until it is drawn, and
 * reloads by whole clips. Bow registers the projectile template and sets the draw and lower clips
 * before Ready. Flying counts launched copies.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class BowTests
{
    private static WeaponFixture<bow> Bow(int clip, int reserve, int clipSize)
    {
        var f = new WeaponFixture<bow>(clip, reserve, clipSize);
        // The template must be registered before Get fetches it. Its name differs from that of the
        // arrow held on the bow, so Flying cannot confuse the two.
        f.Host.Engine.Templates.Register("test/arrow", () => new GameObject("flying"));
        f.Gun.projectile = f.Host.Engine.Templates.Get("test/arrow");
        f.Gun.projectilePos = f.Model.Transform;
        f.Gun.arrow = new GameObject("arrow");
        f.Gun.aimAnim = new AnimationClip("draw", 0.4f);
        f.Gun.unaimAnim = new AnimationClip("lower", 0.3f);
        return f.Ready();
    }

    private static int Flying() => GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.Name == "flying(Clone)");

    [Fact]
    public void A_lowered_bow_keeps_the_request_and_looses_the_arrow_once_drawn()
    {
        using var f = Bow(clip: 1, reserve: 0, clipSize: 1);
        f.Pull();
        f.StepSeconds(0.5f);
        Assert.Equal(0, Flying());
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyShooting);

        AllStaticMemberVariable.mirevaIsCurrentlyAiming = true;
        // The draw clip lasts 0.4 s: nothing has flown after 0.38 s, and the arrow is away by 0.48
        // s.
        f.StepSeconds(0.38f);
        Assert.Equal(0, Flying());
        f.StepSeconds(0.1f);
        Assert.Equal(1, Flying());
        Assert.False(f.Gun.arrow!.ActiveSelf);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        // The shot travels as an object, so the aimed hit used by the other guns is not called.
        Assert.Equal(0, f.Aiming!.impactShots);
    }

    /// <summary>
    /// A reserve of 3 fills a clip of 5 only to 3, while 12 gives 5 and leaves 7.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 0)]
    [InlineData(12, 5, 5, 7)]
    public void An_empty_bow_reloads_a_whole_clip(int reserve, int size, int clipAfter, int reserveAfter)
    {
        using var f = Bow(clip: 0, reserve: reserve, clipSize: size);
        f.StepSeconds(WeaponFixture.ReloadLength + 0.1f);
        Assert.Equal((clipAfter, reserveAfter), (f.Ammo.currentammo, f.Ammo.ammo));
        Assert.True(f.Gun.arrow!.ActiveSelf);
        // The bow is loaded but was not raised here, so it may not fire yet.
        Assert.False(f.Gun.canfire);
    }
}
