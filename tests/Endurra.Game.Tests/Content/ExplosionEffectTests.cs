/*
 * Sets off a copy of the explosion template and follows it through time: three emitters with live
 * particles and a lit flash at first, the flash out after 0.6 seconds, and the whole object gone
 * two seconds later.
 */
using Endurra.Game.Content;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class ExplosionEffectTests
{
    [Fact]
    public void A_blast_bursts_fire_smoke_and_sparks_flashes_and_clears_away()
    {
        using var host = new GameTestHost();
        var template = BattlefieldEffects.Explosion();

        var blast = EngineObject.Instantiate(template);
        blast.SetActive(true);
        host.Host.Step(2);

        Assert.Equal(3, blast.GetComponentsInChildren<ParticleEmitter>().Count(e => e.ParticleCount > 0));
        var flash = blast.GetComponent<Light>()!;
        Assert.InRange(flash.Intensity, 0.1f, 3f);
        host.Host.StepSeconds(0.6f);
        Assert.Equal(0f, flash.Intensity);
        host.Host.StepSeconds(2f);
        // The variable still holds its reference; it equals null because the engine's comparison
        // treats a destroyed object as null.
        Assert.True(blast == null);
        Assert.False(template.ActiveSelf);
    }
}
