/*
 * Exercises the severing of zombie body parts: what flies off, which texts appear, when the zombie
 * dies and how it moves afterwards. Most tests take a prepared zombie from the Zombie helper,
 * lower one part with Weaken so that the next hit severs it, call decapitateRagdollReal and then
 * inspect the zombie's parts, the loose pieces and the hit texts. Where pieces or the zombie
 * itself must be gone, a frame is stepped before looking. The torso and template tests call
 * torsoLogic and getInsteniatedObjectByKey directly.
 */
using Endurra.Game.Battlefield;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class DismembermentTests
{
    /// <summary>
    /// Gives the zombie 100,000 life, far more than a hit takes, so severing a part does not also
    /// kill it. A test that wants a kill lowers TOTAL_LIFE_TO_DEATH to 1 afterwards.
    /// </summary>
    private static (GameObject zombie, ZombieLife life, DummyRagdollTarget parts) Zombie(ZombieFixture fx)
    {
        var zombie = fx.Spawn();
        var life = zombie.GetComponent<ZombieLife>()!;
        life.TOTAL_LIFE = life.TOTAL_LIFE_TO_DEATH = 100_000;
        // The first severed part would grow back; these tests look at later ones.
        life.torsusFirstNotDestroyed = false;
        return (zombie, life, zombie.GetComponent<AICharacterControlZombie>()!.targetDummyRagdollTarget!);
    }

    /// <summary>
    /// Leaves the part at 1, so one hit uses it up. The key must exist in bodyParts; for an unknown
    /// key Find returns null and this throws.
    /// </summary>
    private static void Weaken(ZombieLife life, string key) => life.bodyParts.Find(p => p.KEY == key)!.VALUE = 1;

    [Fact]
    public void A_head_shot_that_leaves_life_flings_the_head_and_says_so_without_a_kill()
    {
        using var fx = new ZombieFixture();
        var (zombie, life, parts) = Zombie(fx);
        Weaken(life, "Head");

        fx.Dismemberment.decapitateRagdollReal(zombie, "Head", false);
        fx.Game.Host.Step(1);

        Assert.True(parts.ragdollZombieParts.head == null);
        Assert.True(parts.ragdollDummy.head == null);
        Assert.Equal(1, ZombieFixture.Live("Loose_head"));
        var texts = fx.HitTexts();
        Assert.Contains("Decapitated!: Head", texts);
        // A gain line starting with "(+" appears although the zombie lives on, so severing pays by
        // itself, apart from a kill.
        Assert.Contains(texts, t => t.StartsWith("(+"));
        Assert.DoesNotContain("Zombie destroyed!", texts);
    }

    [Fact]
    public void The_shot_that_severs_and_kills_says_both_removes_the_zombie_and_drops_loot()
    {
        using var fx = new ZombieFixture();
        var (zombie, life, _) = Zombie(fx);
        Weaken(life, "LeftLegDown");
        // With both the leg and the total life at 1, a single hit severs and kills.
        life.TOTAL_LIFE_TO_DEATH = 1;

        fx.Dismemberment.decapitateRagdollReal(zombie, "LeftLegDown", false);
        fx.Game.Host.Step(1);

        var texts = fx.HitTexts();
        Assert.Contains("Decapitated!: Left Lower Leg", texts);
        Assert.Contains("Zombie destroyed!", texts);
        // The local still holds its reference. The comparison is true because a destroyed engine
        // object compares equal to null, which a plain reference check would not show.
        Assert.True(zombie == null);
        Assert.Equal(1, ZombieFixture.Live("GoldbarItem"));
    }

    [Fact]
    public void A_dead_zombie_not_yet_removed_pays_its_kill_once()
    {
        using var fx = new ZombieFixture();
        var (zombie, life, _) = Zombie(fx);
        life.TOTAL_LIFE_TO_DEATH = 1;

        // No frame runs between these three calls, so the zombie killed by the first is still
        // there to be hit by the other two. The last one changes the part and the flag as well, to
        // show that neither opens a second payment.
        fx.Dismemberment.decapitateRagdollReal(zombie, "Torso", false);
        fx.Dismemberment.decapitateRagdollReal(zombie, "Torso", false);
        fx.Dismemberment.decapitateRagdollReal(zombie, "Hips", true);

        var texts = fx.HitTexts();
        Assert.Single(texts, t => t == "Zombie destroyed!");
        Assert.Single(texts, t => t.EndsWith(" Exp"));
    }

    [Fact]
    public void An_upper_arm_with_its_forearm_flings_forearm_hand_and_arm_and_cannot_be_hit_again()
    {
        using var fx = new ZombieFixture();
        var (zombie, life, parts) = Zombie(fx);
        // Only the upper arm is weakened; the forearm and hand come off because they hang from it.
        Weaken(life, "RightArmUp");

        fx.Dismemberment.decapitateRagdollReal(zombie, "RightArmUp", false);
        fx.Game.Host.Step(1);

        Assert.Equal((1, 1, 1), (ZombieFixture.Live("Loose_rightArmDown"), ZombieFixture.Live("Loose_rightHand"), ZombieFixture.Live("Loose_rightArmUp")));
        var p = parts.ragdollZombieParts;
        Assert.True(p.rightArm == null && p.rightArmForearm == null && p.rightHand == null);
        // The hit boxes of both arm pieces must go along with the visible ones, or later shots
        // could still strike an arm that is no longer there.
        Assert.True(parts.ragdollDummy.rightArm == null && parts.ragdollDummy.rightArmForearm == null);
    }

    [Fact]
    public void A_severed_leg_makes_the_zombie_crawl_slower()
    {
        using var fx = new ZombieFixture();
        var (zombie, life, _) = Zombie(fx);
        var agent = zombie.GetComponent<Platform.Navigation.NavMeshAgent>()!;
        // A known starting speed makes the band below meaningful: 0.15 to 0.45 is a quarter to
        // three quarters of 0.6.
        agent.Speed = 0.6f;
        Weaken(life, "RightLegUp");

        // No frame is stepped before the checks, so crawling, speed and offset have to change
        // within the call itself.
        fx.Dismemberment.decapitateRagdollReal(zombie, "RightLegUp", false);

        Assert.True(zombie.GetComponent<ThirdPersonCharacterZombie>()!.isCrawling());
        Assert.InRange(agent.Speed, 0.15f, 0.45f);
        Assert.Equal(0f, agent.BaseOffset);
    }

    [Fact]
    public void A_torso_without_its_first_piece_can_lose_only_the_third_or_fourth_then_nothing()
    {
        using var fx = new ZombieFixture();
        var (zombie, _, parts) = Zombie(fx);
        var p = parts.ragdollZombieParts;
        var templates = GameObject.Find("DummyInstentiate")!.GetComponent<DummyInstentiate>()!;
        // Takes the first piece away by hand and steps a frame so that it counts as gone before
        // torsoLogic looks at the torso.
        EngineObject.Destroy(p.torso1);
        fx.Game.Host.Step(1);

        fx.Dismemberment.torsoLogic("ZOMBIE", parts, templates);
        fx.Game.Host.Step(1);
        Assert.True(p.torso2 != null);
        // Exactly one of the two may be gone. The == binds tighter than ^, so this compares "third
        // gone" with "fourth gone" and fails if both or neither are.
        Assert.True(p.torso3 == null ^ p.torso4 == null);

        fx.Dismemberment.torsoLogic("ZOMBIE", parts, templates);
        fx.Game.Host.Step(1);
        // Adds both kinds because either piece may have been the one to go. A sum still at 1 after
        // the second call shows that nothing more came off.
        int flown = ZombieFixture.Live("Loose_torso3") + ZombieFixture.Live("Loose_torso4");
        Assert.Equal(1, flown);
        Assert.True(p.torso2 != null);
    }

    /// <summary>
    /// Each row gives a zombie type and part key, then the family and piece expected for them.
    /// ZOMBIEBOSS draws on the zombie family, while the two ghoul types have families of their own.
    /// In the VikingShield row the result is the zombie head, not a piece of the supremeghoul
    /// family.
    /// </summary>
    [Theory]
    [InlineData("ZOMBIE", "LeftLegUp", "zombie", "leftLegUp")]
    [InlineData("ZOMBIEBOSS", "Torso3", "zombie", "torso3")]
    [InlineData("ZOMBIEGHOUL", "Hips2", "ghoul", "hips2")]
    [InlineData("SUPREMEGHOUL", "RightArmDown", "supremeghoul", "rightArmDown")]
    [InlineData("SUPREMEGHOUL", "VikingShield", "zombie", "head")]
    [InlineData("ZOMBIEEGG", "Head", "zombie", "head")]
    public void Loose_part_templates_are_picked_by_family_and_key(string type, string key, string family, string piece)
    {
        using var fx = new ZombieFixture();
        var templates = GameObject.Find("DummyInstentiate")!.GetComponent<DummyInstentiate>()!;
        var expected = fx.Game.Engine.Templates.Get(Endurra.Game.Content.LooseParts.PathOf(family, piece));
        // Compares by reference: the lookup must hand out the registered template itself, not an
        // equal copy.
        Assert.Same(expected, templates.getInsteniatedObjectByKey(type, key));
    }
}
