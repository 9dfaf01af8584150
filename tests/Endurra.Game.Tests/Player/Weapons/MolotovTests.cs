/*
 * Follows the molotov through a throw, the taking of the next bottle, the empty hand and hiding.
 * The Molotov helper supplies a bottle template, the clips and three stand-alone objects for
 * lighter, rag and hand, whose active flags show the stage reached. Tests press the real mouse
 * button or raise only the fire request, because the weapon treats the two differently. Thrown
 * bottles are found by their rigid bodies.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;
using WrapMode = Endurra.Platform.Animation.WrapMode;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class MolotovTests
{
    // Fire clip 0.2 s: lighter until 0.06, rag until 0.128, thrown at 0.128, hand again at 0.2.
    private static WeaponFixture<molotov> Molotov(int clip, int reserve)
    {
        var f = new WeaponFixture<molotov>(clip, reserve, clipSize: 1);
        f.Gun.player = f.Controller.Transform;
        f.Host.Engine.Templates.Register("test/bottle", () =>
        {
            var bottle = new GameObject("bottle");
            bottle.AddComponent<SphereCollider>();
            // Without gravity the bottle keeps its upward speed, which the throw test reads a
            // frame after the launch.
            bottle.AddComponent<Rigidbody>().UseGravity = false;
            return bottle;
        });
        f.Gun.projectile = f.Host.Engine.Templates.Get("test/bottle");
        f.Gun.idleAnim = new AnimationClip("idle", 1f) { WrapMode = WrapMode.Loop };
        f.Gun.emptyAnim = new AnimationClip("empty", 0.2f);
        f.Gun.lighterparticles = new GameObject("lighter");
        f.Gun.bottleparticles = new GameObject("rag");
        f.Gun.handmolotov = new GameObject("hand");
        return f.Ready();
    }

    /// <summary>
    /// Counts every rigid body in the scene, which works only while nothing but bottles has one.
    /// </summary>
    private static Rigidbody[] Bottles() => GameObject.FindObjectsOfType<Rigidbody>();

    /// <summary>
    /// Holds the button for a single frame, so one call asks for one throw.
    /// </summary>
    private static void PressFire(WeaponFixture<molotov> f)
    {
        f.Host.Engine.Input.Next.MouseButtons[0] = true;
        f.Step();
        f.Host.Engine.Input.Next.MouseButtons[0] = false;
    }

    [Fact]
    public void A_throw_lights_the_lighter_then_the_rag_throws_the_bottle_and_takes_the_next_one()
    {
        using var f = Molotov(clip: 1, reserve: 3);
        Assert.True(f.Clips.IsPlaying("idle"));
        Assert.False(f.Gun.lighterparticles!.ActiveSelf);

        PressFire(f);
        Assert.True(f.Gun.lighterparticles.ActiveSelf);
        Assert.False(f.Gun.bottleparticles!.ActiveSelf);
        // Past 0.06 s but short of 0.128 s, the flame has moved from lighter to rag and no bottle
        // has left. The next 0.07 s crosses 0.128 s and throws it.
        f.StepSeconds(0.07f);
        Assert.Equal((false, true), (f.Gun.lighterparticles.ActiveSelf, f.Gun.bottleparticles.ActiveSelf));
        Assert.Empty(Bottles());

        f.StepSeconds(0.07f);
        var thrown = Assert.Single(Bottles());
        Assert.False(f.Gun.handmolotov!.ActiveSelf);
        Assert.Equal(0, f.Ammo.currentammo);
        Assert.Equal(3, f.Selector.currentammoLeft);
        f.Step();
        Assert.True(thrown.Velocity.Z > 0f && thrown.Velocity.Y > 0f);

        // Brings the time past 0.2 s, the end of the fire clip, where the hand reappears and the
        // reload begins.
        f.StepSeconds(0.08f);
        Assert.True(f.Gun.handmolotov.ActiveSelf);
        Assert.False(f.Gun.bottleparticles.ActiveSelf);
        Assert.True(f.Gun.isreloading);
        Assert.False(f.Selector.canswitch);

        // Halfway through the reload the bottle has already moved from reserve to clip, 3 becoming
        // 2, though switching stays barred until the clip ends.
        f.StepSeconds(0.5f * WeaponFixture.ReloadLength);
        Assert.Equal((1, 2), (f.Ammo.currentammo, f.Ammo.ammo));
        Assert.Equal(2, f.Selector.currentammoLeft);
        f.StepSeconds(0.5f * WeaponFixture.ReloadLength);
        Assert.False(f.Gun.isreloading);
        Assert.True(f.Selector.canswitch && f.Controller.canclimb);
        f.Step(2);
        Assert.True(f.Clips.IsPlaying("idle"));
    }

    /// <summary>
    /// The request is raised without the mouse button, and the bottle must stay in the hand.
    /// </summary>
    [Fact]
    public void The_fire_request_alone_throws_nothing()
    {
        using var f = Molotov(clip: 1, reserve: 3);
        f.Pull();
        f.StepSeconds(0.5f);
        Assert.Empty(Bottles());
        Assert.Equal(1, f.Ammo.currentammo);
    }

    [Fact]
    public void After_the_last_bottle_the_empty_hand_shows_and_a_request_only_clicks()
    {
        using var f = Molotov(clip: 1, reserve: 0);
        PressFire(f);
        f.StepSeconds(0.25f);
        Assert.Single(Bottles());
        Assert.True(f.Clips.IsPlaying("empty"));
        Assert.False(f.Gun.canfire);
        Assert.False(f.Gun.isreloading);

        // Waits out the 0.2 s empty clip, so the press and request below meet an idle empty hand.
        f.StepSeconds(0.3f);
        PressFire(f);
        f.Pull();
        f.StepSeconds(0.3f);
        Assert.Single(Bottles());
        // Here the request is lowered after the click, and the count of bottles stays at one.
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Contains("emptySound", f.Played);
    }

    /// <summary>
    /// The same call takes two paths: with canfire true it plays the hide clip and leaves retract
    /// down, with canfire false it raises retract, which doNormal lowers again.
    /// </summary>
    [Fact]
    public void Hidden_while_it_can_throw_it_plays_the_hide_clip_else_it_pulls_back()
    {
        using var f = Molotov(clip: 1, reserve: 0);
        f.Gun.doRetract();
        Assert.True(f.Clips.IsPlaying("hide"));
        Assert.False(f.Gun.retract);

        f.Gun.canfire = false;
        f.Gun.doRetract();
        Assert.True(f.Gun.retract);
        f.Gun.doNormal();
        Assert.False(f.Gun.retract);
    }
}
