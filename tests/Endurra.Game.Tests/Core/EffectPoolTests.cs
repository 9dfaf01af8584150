/*
 * Checks that EffectPool reuses the copies of an effect that ends by itself and makes a new copy
 * of one that does not. Both tests spawn from a template, step the host's time and compare object
 * identity and active state.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class EffectPoolTests
{
    [Fact]
    public void A_finished_splatter_is_hidden_then_shown_again_at_the_next_hit_and_bursts_anew()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var template = BattlefieldEffects.Splatter("TinySplatter", new Color(0.7f, 0f, 0f), 20);
        var pool = new EffectPool();

        var first = pool.Spawn(template, new Vector3(1f, 0f, 0f));
        // Five frames of 0.02 are 0.1 seconds, so the first copy is still showing and the second
        // hit needs its own object.
        host.Step(5);
        var second = pool.Spawn(template, new Vector3(2f, 0f, 0f));
        Assert.NotSame(first, second);
        // The first copy is now 1.7 seconds old and the second 1.6, so both have run out.
        host.StepSeconds(1.6f);
        Assert.False(first.ActiveSelf);
        Assert.True(EngineObject.IsAlive(first), "kept for the next hit, not destroyed");

        var third = pool.Spawn(template, new Vector3(5f, 1f, 0f));
        // Either copy may return; the test leaves the pool's choice open.
        Assert.True(third == first || third == second, "a hidden copy comes back");
        Assert.Equal(new Vector3(5f, 1f, 0f), third.Transform.Position);
        Assert.True(third.ActiveSelf);
        host.Step(1);
        Assert.True(third.GetComponent<ParticleEmitter>()!.IsLive, "the burst plays again");
        // Its time runs from the new hit, not the first one.
        host.StepSeconds(1.3f);
        Assert.True(third.ActiveSelf);
        // About 1.32 seconds after the new hit the copy was still visible, and at about 1.62 it
        // must be hidden.
        host.StepSeconds(0.3f);
        Assert.False(third.ActiveSelf);
    }

    [Fact]
    public void A_template_without_a_timed_removal_is_copied_every_time()
    {
        using var host = new GameTestHost();
        var template = new GameObject("lasting");
        // The template itself is inactive, so the final check on ActiveSelf also shows that a
        // spawned copy is switched on.
        template.SetActive(false);
        var pool = new EffectPool();
        var a = pool.Spawn(template, Vector3.Zero);
        // Even after 30 seconds the copy is not given back for reuse, so the next spawn must
        // return another object.
        host.StepSeconds(30f);
        Assert.NotSame(a, pool.Spawn(template, Vector3.Zero));
        Assert.True(a.ActiveSelf);
    }
}
