/*
 * Tests the simple creatures built on KitCreature, the creeper and the trooper: taking damage,
 * dying, noticing a player, biting and stopping. Creature builds one with the components it works
 * with, and Player places a tagged body for it to find. A test arranges both, steps the host so
 * that the creature can act, and reads the outcome from its animator, agent or hit points.
 * Positions matter throughout, because creatures are left at the origin facing along positive Z
 * unless a test moves them.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class KitCreatureTests
{
    /// <summary>
    /// Records each amount it is dealt. The creature cannot know this private type, so a bite has
    /// to find Damage by its name and parameter, as it would on a real player.
    /// </summary>
    private sealed class Hurt : Component
    {
        public readonly List<float> Taken = new();

        public void Damage(float amount) => Taken.Add(amount);
    }

    /// <summary>
    /// The tag marks the body as a player and the box gives physics queries something to strike.
    /// </summary>
    private static GameObject Player(Vector3 at)
    {
        var body = new GameObject("PlayerBody") { Tag = "Player" };
        body.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 2f, 0.6f);
        body.Transform.Position = at;
        return body;
    }

    /// <summary>
    /// The agent, animator and audio source go on before the creature itself, so it finds them when
    /// it is added. The controller has to declare the parameters the creature sets: gethit, attack
    /// and speed.
    /// </summary>
    private static T Creature<T>() where T : KitCreature, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<NavMeshAgent>();
        go.AddComponent<Animator>().Controller = new AnimatorController("Creature")
            .AddParameter("gethit", AnimatorParameterType.Bool)
            .AddParameter("attack", AnimatorParameterType.Bool)
            .AddParameter("speed", AnimatorParameterType.Float);
        go.AddComponent<AudioSource>();
        return go.AddComponent<T>();
    }

    [Fact]
    public void Damage_takes_hit_points_cries_a_new_hurt_sound_and_flags_the_frame_of_the_hit()
    {
        using var host = new GameTestHost();
        var creeper = Creature<creeper>();
        var cries = Enumerable.Range(0, 3).Select(i => new AudioClip("Cry" + i, new float[4410], 1, 44100)).ToArray();
        // ToArray makes a copy, so the creature can reorder its sounds while cries keeps the order
        // they started in.
        creeper.hurtSounds = cries.ToArray<AudioClip?>();
        host.Host.Step(1);

        creeper.Damage(30f);
        host.Host.Step(1);
        var animator = creeper.GetComponent<Animator>()!;

        Assert.Equal(70f, creeper.hitpoints);
        Assert.True(animator.GetBool("gethit"));
        var played = creeper.GetComponent<AudioSource>()!.Clip;
        // The clip played is not the one that stood first, and it has since moved to slot 0. A
        // sound is therefore not repeated straight after itself.
        Assert.NotSame(cries[0], played);
        Assert.Same(played, creeper.hurtSounds[0]);
        // The flag lasts for one frame only; the next one clears it, or the hurt animation would
        // be asked for again.
        host.Host.Step(1);
        Assert.False(animator.GetBool("gethit"));
    }

    [Theory]
    [InlineData(typeof(creeper))]
    [InlineData(typeof(TrooperNPC))]
    public void A_spent_creature_leaves_its_corpse_and_pushes_what_lies_by_the_last_hit(Type kind)
    {
        using var host = new GameTestHost();
        var creature = kind == typeof(creeper) ? (KitCreature)Creature<creeper>() : Creature<TrooperNPC>();
        var corpse = new GameObject("Corpse");
        // The corpse template is inactive, so only its clone can stand for a corpse in the scene.
        corpse.SetActive(false);
        creature.spawnobject = corpse;
        creature.Transform.Position = new Vector3(5f, 0f, 0f);
        var crate = GameObject.CreatePrimitive(PrimitiveType.Cube);
        // Without gravity the crate moves only if it is pushed.
        crate.AddComponent<Rigidbody>().UseGravity = false;
        crate.Transform.Position = new Vector3(5.5f, 1f, 0f);
        host.Host.Step(1);

        // The hit point must be given before the fatal damage, because the push starts from it.
        // The hit is at X 5 and the crate at 5.5, so the push has to go towards positive X.
        creature.hitvector(new Vector3(5f, 1f, 0f));
        creature.Damage(150f);
        host.Host.Step(2);

        Assert.True(creature == null);
        // The clone has to lie where the creature died, at X 5, and the search takes in inactive
        // objects too.
        Assert.Contains(GameObject.FindObjectsOfType<Transform>(true), t => t.Name == "Corpse(Clone)" && t.Position.X == 5f);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.X > 0f, "pushed away from the hit");
    }

    [Theory]
    [InlineData(1f, 0f, true, false)] // within reach: stops and bites
    [InlineData(8f, 0f, false, true)] // in sight: runs at it
    [InlineData(-8f, 0f, false, false)] // behind it: unseen, wanders on
    [InlineData(30f, 0f, false, false)] // beyond the view distance
    public void A_creeper_bites_within_reach_and_runs_at_a_player_it_sees(float ahead, float aside, bool attacks, bool runs)
    {
        using var host = new GameTestHost();
        var creeper = Creature<creeper>();
        // The first number of a row becomes Z, so 8 is in front of the creeper and -8 the same
        // distance behind.
        Player(new Vector3(aside, 0f, ahead));
        host.Host.Step(2);

        var agent = creeper.GetComponent<NavMeshAgent>()!;
        Assert.Equal(attacks, creeper.GetComponent<Animator>()!.GetBool("attack"));
        Assert.Equal(attacks, agent.IsStopped);
        // 3.5 is the agent's speed whenever the creeper does not run, the biting case included.
        Assert.Equal(runs ? creeper.runspeed : 3.5f, agent.Speed);
    }

    [Fact]
    public void The_creepers_bite_reaches_the_player_and_its_parents()
    {
        using var host = new GameTestHost();
        var root = new GameObject("PlayerRoot");
        var rootHurt = root.AddComponent<Hurt>();
        var body = Player(Vector3.Zero);
        // Makes the tagged body a child, so the bite lands on the child and must climb to the
        // root.
        body.Transform.SetParent(root.Transform, false);
        var bodyHurt = body.AddComponent<Hurt>();
        var creeper = Creature<creeper>();
        host.Host.Step(1);

        creeper.Attack();

        // Comparing with a list of one amount also rules out a second bite on the same object.
        Assert.Equal(new[] { creeper.Bite }, bodyHurt.Taken);
        Assert.Equal(new[] { creeper.Bite }, rootHurt.Taken);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // a wall in the line of sight
    public void A_trooper_stops_for_a_player_only_in_a_clear_line(bool wall, bool stops)
    {
        using var host = new GameTestHost();
        var trooper = Creature<TrooperNPC>();
        Player(new Vector3(0f, 0f, 10f));
        if (wall)
        {
            var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
            // Stands halfway to the player at Z 10. Scaled to 4 wide and 3 high around Y 1, it
            // spans heights from -0.5 to 2.5 and so covers the whole line of sight.
            block.Transform.Position = new Vector3(0f, 1f, 5f);
            block.Transform.LocalScale = new Vector3(4f, 3f, 0.5f);
        }
        host.Host.Step(2);

        Assert.Equal(stops, trooper.GetComponent<NavMeshAgent>()!.IsStopped);
    }
}
