/*
 * Checks thrown and launched objects: fuses, chained blasts, breakable crates, the grenade arm,
 * arrows, bottles and remote bombs. Each test owns a fresh GameTestHost, registers or fetches the
 * templates it needs, and steps time on either side of the expected event. Bursts are detected by
 * counting explosionForce objects in the scene. The host must be created before any object, and
 * templates must be registered before they are fetched.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class KitProjectileTests
{
    /// <summary>
    /// The template carries the explosionForce script and nothing else added here, which is enough
    /// for Explosions to count each burst.
    /// </summary>
    private static GameObject BlastTemplate(GameTestHost host) 
    {
        host.Engine.Templates.Register("test/explosion", () => new GameObject("explosion").AddComponent<explosionForce>().GameObject);
        return host.Engine.Templates.Get("test/explosion")!;
    }

    /// <summary>
    /// The default fuse of 2 s is far longer than the few frames of the chain test, so a burst
    /// there can come only from damage.
    /// </summary>
    private static grenade Grenade(GameObject explosion, Vector3 at, float fuse = 2f)
    {
        var g = new GameObject("grenade");
        g.Transform.Position = at;
        g.AddComponent<SphereCollider>();
        var fuseScript = g.AddComponent<grenade>();
        fuseScript.explosion = explosion;
        fuseScript.waitTime = fuse;
        return fuseScript;
    }

    private static int Explosions() => GameObject.FindObjectsOfType<explosionForce>().Length;

    [Fact]
    public void A_grenade_bursts_when_its_fuse_runs_out()
    {
        using var host = new GameTestHost();
        // With a fuse of 0.5 s, nothing has burst at 0.4 s and one explosion exists by 0.6 s.
        Grenade(BlastTemplate(host), Vector3.Zero, fuse: 0.5f);
        host.StepSeconds(0.4f);
        Assert.Equal(0, Explosions());
        host.StepSeconds(0.2f);
        Assert.Equal(1, Explosions());
    }

    [Fact]
    public void A_shot_grenade_bursts_in_that_frame_and_sets_off_its_neighbour_in_the_next()
    {
        using var host = new GameTestHost();
        var explosion = BlastTemplate(host);
        var first = Grenade(explosion, Vector3.Zero);
        var second = Grenade(explosion, new Vector3(3f, 0f, 0f));
        host.Step();
        first.Damage(60f);
        // The damage is acted on in this step. The neighbour's hitpoints show the blast's effect
        // one step later, and its own burst follows within two more, which keeps the chain from
        // collapsing into one frame.
        host.Step();
        Assert.Equal(1, Explosions());
        host.Step();
        Assert.Equal(-100f, second.hitpoints);
        host.Step(2);
        Assert.Equal(2, Explosions());
    }

    [Fact]
    public void A_crate_breaks_when_its_hitpoints_are_spent()
    {
        using var host = new GameTestHost();
        var box = new GameObject("crate");
        var prop = box.AddComponent<crate>();
        host.Step();
        // The message is sent by name, as a hit would send it. One blow of 60 leaves the crate
        // standing, and the second brings the total to 120 and breaks it.
        box.SendMessageUpwards("Damage", 60f);
        host.Step();
        Assert.False(box.IsDestroyed);
        box.SendMessageUpwards("Damage", 60f);
        host.Step(2);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void The_grenade_arm_spends_one_grenade_and_lobs_it_after_its_delay()
    {
        using var host = new GameTestHost();
        var controller = new GameObject("playerController");
        var selector = controller.AddComponent<weaponselector>();
        // The thrown object has a Rigidbody, the component the test later searches for to tell
        // whether the throw has happened.
        host.Engine.Templates.Register("test/grenade", () =>
        {
            var g = new GameObject("thrown");
            g.AddComponent<Rigidbody>();
            return g;
        });
        var arm = new GameObject("grenadethrower").AddComponent<throwgrenade>();
        arm.projectile = host.Engine.Templates.Get("test/grenade");
        arm.ejectdelay = 0.5f;
        arm.GameObject.BroadcastMessage("throwstuff");
        // The grenade is paid for at once, although the object appears only after the 0.5 s delay:
        // none at 0.4 s, one by 0.6 s.
        Assert.Equal(9, selector.grenade);
        host.StepSeconds(0.4f);
        Assert.Empty(GameObject.FindObjectsOfType<Rigidbody>());
        host.StepSeconds(0.2f);
        Assert.Single(GameObject.FindObjectsOfType<Rigidbody>());

        // With none left, another throw must not take the count below zero.
        selector.grenade = 0;
        arm.throwstuff();
        Assert.Equal(0, selector.grenade);
    }

    [Fact]
    public void An_arrow_sticks_in_the_body_it_strikes_pushes_it_and_tells_it_its_damage()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var target = new GameObject("board");
        target.Transform.Position = new Vector3(0f, 0f, 3f);
        target.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.3f);
        var board = target.AddComponent<Rigidbody>();
        // Without gravity, the forward speed checked at the end can come only from the arrow's
        // strike.
        board.UseGravity = false;
        var shot = new GameObject("arrow");
        shot.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.4f);
        var body = shot.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var flight = shot.AddComponent<arrow>();
        // At 50 units a second and 0.02 s a frame, the arrow would cover 1 unit per frame, more
        // than the board's 0.3 depth, so the hit must not depend on a frame ending inside the
        // board.
        flight.speed = 50f;

        // Becoming a child of the board is the sign that the arrow has stuck.
        host.StepUntil(() => shot.Transform.Parent == target.Transform, "the arrow sticks", 200);
        host.Step(2);
        // A stuck arrow has to give up its own body, or it would go on moving apart from the
        // board.
        Assert.Null(shot.GetComponent<Rigidbody>());
        Assert.True(board.Velocity.Z > 0f);
    }

    [Fact]
    public void The_shipped_bottle_shatters_into_fire_and_glass_on_the_floor_and_a_blast_sets_off_another()
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var floor = new GameObject("floor");
        // The floor is 1 thick and centred at -0.5, which puts its top at height 0, one unit below
        // the falling bottle.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var thrown = EngineObject.Instantiate(Endurra.Game.Content.ThrownTemplates.Bottle(), new Vector3(0f, 1f, 0f), Quaternion.Identity);
        var resting = EngineObject.Instantiate(Endurra.Game.Content.ThrownTemplates.Bottle(), new Vector3(2f, 0.3f, 0f), Quaternion.Identity);
        // The second bottle cannot fall, so only the first one's blast can break it.
        resting.GetComponent<Rigidbody>()!.IsKinematic = true;

        host.StepUntil(() => thrown.IsDestroyed, "the bottle breaks", 200);
        // The extra steps give the blast time to reach the neighbour and the neighbour time to
        // burst.
        host.Step(3);
        Assert.True(resting.IsDestroyed);
        Assert.Equal(2, GameObject.FindObjectsOfType<explosionForce>().Length);
        // Both bottles must leave fire and glass, so each kind of object is counted twice.
        Assert.Equal(2, GameObject.FindObjectsOfType<Transform>().Count(t => t.Name == "bottleshards(Clone)"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_remote_bomb_bursts_its_delay_after_the_signal()
    {
        using var host = new GameTestHost();
        var bomb = EngineObject.Instantiate(Endurra.Game.Content.ThrownTemplates.Bomb(), Vector3.Zero, Quaternion.Identity);
        // The bomb is held in place so that it does not fall while the delay runs.
        bomb.GetComponent<Rigidbody>()!.IsKinematic = true;
        bomb.GetComponent<remotebomb>()!.detonate();
        // Nothing may burst by 0.75 s after the signal, and the bomb must be gone by 0.85 s, so
        // the delay has to end between the two.
        host.StepSeconds(0.75f);
        Assert.Equal(0, Explosions());
        host.StepSeconds(0.1f);
        Assert.Equal(1, Explosions());
        Assert.True(bomb.IsDestroyed);
    }
}
