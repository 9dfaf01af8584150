/*
 * Checks the flamethrower's fuel use, its flame emission and what it does with an empty tank or no
 * grenades. Tank hangs an emitter under the gun's flames object before Ready, so tests can read
 * the jet's rate. Most tests step whole frames, while the fuel theory calls BurnFuel directly to
 * control the frame time.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class FlamethrowerTests
{
    private static WeaponFixture<flamethrower> Tank(int clip, int reserve)
    {
        var f = new WeaponFixture<flamethrower>(clip, reserve, clipSize: 100);
        var flames = new GameObject("flames");
        flames.Transform.SetParent(f.Model.Transform, false);
        var jet = new GameObject("jet").AddComponent<ParticleEmitter>();
        jet.Transform.SetParent(flames.Transform, false);
        // Starting from zero means that a rate seen later was set by the gun.
        jet.RateOverTime = 0f;
        f.Gun.flames = flames.Transform;
        return f.Ready();
    }

    [Fact]
    public void Held_for_a_second_it_burns_five_whole_units_and_only_while_the_trigger_is_held()
    {
        using var f = Tank(clip: 50, reserve: 0);
        var jet = f.Model.GetComponentInChildren<ParticleEmitter>()!;
        for (int i = 0; i < 60; i++)
        {
            // The trigger counts as held only while it is pulled before each step; the single step
            // after the loop, without a pull, must stop both jet and fuel use.
            f.Pull();
            f.Step();
            if (i == 30) Assert.Equal(flamethrower.FlameRate, jet.RateOverTime);
        }
        Assert.Equal(45, f.Ammo.currentammo);
        f.Step();
        Assert.Equal(0f, jet.RateOverTime);
        Assert.Equal(45, f.Ammo.currentammo);
    }

    /// <summary>
    /// One unit burns per 0.2 s. A frame of 0.19 s charges nothing and one of 0.21 s charges 1; 30
    /// frames of 1/60 s make 0.5 s, or 2.5 units, of which 2 are charged.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 100, 5)]
    [InlineData(0.19f, 1, 0)]
    [InlineData(0.21f, 1, 1)]
    [InlineData(0.1f, 20, 10)]
    [InlineData(1f / 60f, 30, 2)]
    [InlineData(1f / 144f, 144, 5)]
    public void Fuel_is_charged_in_whole_units_and_the_rest_carries_over(float frameTime, int frames, int units)
    {
        using var f = Tank(clip: 80, reserve: 0);
        for (int i = 0; i < frames; i++) f.Gun.BurnFuel(frameTime);
        Assert.Equal(80 - units, f.Ammo.currentammo);
    }

    [Fact]
    public void With_no_fuel_at_all_the_held_axis_clicks_and_letting_go_allows_a_reload_again()
    {
        using var f = Tank(clip: 0, reserve: 0);
        // The button itself is held here, not the request flag, because the click and the reload
        // lock follow the held axis.
        f.Host.Engine.Input.Next.MouseButtons[0] = true;
        f.Step(2);
        Assert.Contains("emptySound", f.Played);
        Assert.False(f.Gun.canreload);
        f.Host.Engine.Input.Next.MouseButtons[0] = false;
        f.Step(2);
        Assert.True(f.Gun.canreload);
        // Letting go frees the reload, but without fuel the gun still may not fire.
        Assert.False(f.Gun.canfire);
    }

    [Fact]
    public void With_no_grenades_the_throw_pose_still_plays_but_nothing_is_thrown()
    {
        using var f = Tank(clip: 50, reserve: 0);
        f.Gun.grenadethrower = GrenadeArmFixture.Arm(f.Host);
        f.Selector.grenade = 0;
        // This passes the first second after load, in which no throw is accepted.
        f.StepSeconds(1f);

        f.Host.Engine.Input.Next.HeldKeys.Add(Platform.Input.KeyCode.G);
        f.Step();
        f.Host.Engine.Input.Next.HeldKeys.Clear();
        Assert.True(f.Gun.retract);
        f.StepSeconds(1.5f);
        Assert.False(f.Gun.retract);
        Assert.Equal(0, f.Selector.grenade);
        Assert.Empty(GameObject.FindObjectsOfType<grenade>());
    }
}
