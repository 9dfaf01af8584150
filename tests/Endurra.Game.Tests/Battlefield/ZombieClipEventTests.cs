/*
 * Spawns a single zombie or ghoul in a ZombieFixture, starts an eat, crawl, roar or flinch, and
 * steps the engine past the clip's end. The checks then read the animator values, the agent's
 * speed or the capsule, which the clip's events must have changed.
 */
using Endurra.Game.Battlefield;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>The zombie clips' events drive the attack, the flinch and the roar to their ends.</summary>
[Collection(GlobalState.Collection)]
public class ZombieClipEventTests
{
    [Fact]
    public void The_end_of_the_eat_clip_frees_the_zombie_to_walk_and_bite_again()
    {
        using var fx = new ZombieFixture();
        var zombie = fx.Spawn();
        var fountain = new GameObject("LifeSpanFontainTarget");
        zombie.GetComponent<AICharacterControlZombie>()!.SetTarget(fountain.Transform);
        var body = zombie.GetComponent<ThirdPersonCharacterZombie>()!;
        var agent = zombie.GetComponent<NavMeshAgent>()!;

        body.DoEatLogic("AttackEat");
        // Half a second lands inside the clip: the flag is still set and the agent is slowed to
        // 0.005, almost a standstill.
        fx.Game.Host.StepSeconds(0.5f);
        Assert.True(body.getAnimatorValueTo("AttackEat"));
        Assert.Equal(0.005f, agent.Speed);
        // Out of reach, so the bite check does not start the next bite.
        fountain.Transform.Position = new System.Numerics.Vector3(0f, 0f, 30f);

        fx.Game.Host.StepSeconds(1.5f);
        Assert.False(body.getAnimatorValueTo("AttackEat"));
        // After two seconds in all, the zombie walks at nine tenths of its remembered speed,
        // compared to four decimals.
        Assert.Equal(0.9f * body.RememberSpeed, agent.Speed, 4);
    }

    [Fact]
    public void The_crawl_clip_lays_the_zombies_capsule_down_to_the_crawling_size()
    {
        using var fx = new ZombieFixture();
        var zombie = fx.Spawn();
        var capsule = zombie.GetComponent<CapsuleCollider>()!;
        fx.Game.Host.StepSeconds(0.5f);
        // Makes sure the capsule starts out tall, so that the height of 0.7 below proves a change.
        Assert.True(capsule.Height > 1f);

        zombie.GetComponent<ThirdPersonCharacterZombie>()!.DoGoToCrawlLogic("GoToCrawl");
        fx.Game.Host.StepSeconds(1.5f);

        Assert.Equal((0.2f, 0.7f), (capsule.Radius, capsule.Height));
        Assert.Equal(new System.Numerics.Vector3(0f, 0.32f, 0f), capsule.Center);
    }

    [Fact]
    public void A_supreme_ghoul_stands_until_its_roar_is_over_then_walks()
    {
        using var fx = new ZombieFixture();
        var ghoul = fx.Spawn(ZombieController.SupremeGhoulPath);
        var agent = ghoul.GetComponent<NavMeshAgent>()!;
        Assert.Equal(0f, agent.Speed);

        // The roar is still holding the ghoul at 1.6 seconds and must have let go 0.4 seconds
        // later.
        fx.Game.Host.StepSeconds(1.6f);
        Assert.Equal(0f, agent.Speed);
        fx.Game.Host.StepSeconds(0.4f);
        Assert.True(agent.Speed > 0f);
    }

    [Fact]
    public void A_head_shot_flinch_of_the_ghoul_ends_with_its_walking_speed()
    {
        using var fx = new ZombieFixture();
        var ghoul = fx.Spawn(ZombieController.SupremeGhoulPath);
        // Waits until the roar is over, so that the speed of 0 it causes cannot mix with the
        // flinch.
        fx.Game.Host.StepSeconds(2.5f);
        var body = ghoul.GetComponent<ThirdPersonCharacterZombie>()!;

        body.doHeadShotHit();
        fx.Game.Host.StepSeconds(1.5f);

        Assert.False(body.getAnimatorValueTo("HeadShot"));
        // Here the full remembered speed returns, without the factor of 0.9 that follows a bite.
        Assert.Equal(body.RememberSpeed, ghoul.GetComponent<NavMeshAgent>()!.Speed, 4);
    }
}
