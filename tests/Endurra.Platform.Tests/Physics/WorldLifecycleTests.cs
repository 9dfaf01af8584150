/*
 * Checks how bodies and colliders enter and leave the physics world over the life of a scene. Each
 * test builds a `PhysicsScene`, fills it through that class's static helpers, advances it by whole
 * steps and then reads transforms or casts a ray straight down from y 5 through the origin. The
 * helpers and the static `Physics` class take no scene argument, so a scene must exist before they
 * are used, and it is disposed when the test ends. Sharing the `GlobalState` collection keeps
 * xUnit from running these tests in parallel with others that touch the same static state.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Tests.Physics;

using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class WorldLifecycleTests
{
    /// <summary>
    /// The copy is taken while the original is still dynamic, and only then is the original made
    /// kinematic. In the other order the copy could start out frozen too, and the test would say
    /// nothing about independent bodies.
    /// </summary>
    [Fact]
    public void A_copied_body_falls_on_its_own_and_leaves_the_original_where_it_was()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var original = PhysicsScene.Box(new Vector3(0, 5, 0), name: "Crate");
        PhysicsScene.Body(original);
        scene.Step(1);

        // Three units to the side leaves room between the two unit boxes, so neither can land on
        // or push the other.
        var copy = EngineObject.Instantiate(original, new Vector3(3, 5, 0), Quaternion.Identity);
        original.GetComponent<Rigidbody>()!.IsKinematic = true;
        scene.Step(100);

        Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        Assert.Equal(3f, copy.Transform.Position.X, 2);
        // The original fell freely for just the one step before the copy, so it must still be
        // close to its starting height of 5.
        Assert.True(original.Transform.Position.Y > 4.5f);
        Assert.NotSame(original.GetComponent<Rigidbody>()!.Body, copy.GetComponent<Rigidbody>()!.Body);
    }

    [Fact]
    public void A_template_with_a_rigid_body_stays_out_of_the_world_until_created()
    {
        using var scene = new PhysicsScene();
        // The factory builds its box at the origin, right in the path of the ray below. A template
        // that leaked into the world would therefore be hit by the first cast, and the second cast
        // must name the copy.
        scene.Host.Engine.Templates.Register("props/Crate", () =>
        {
            var crate = PhysicsScene.Box(Vector3.Zero, name: "Crate");
            PhysicsScene.Body(crate);
            return crate;
        });
        var template = Resources.LoadTemplate("props/Crate")!;

        Assert.False(Endurra.Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        var copy = EngineObject.Instantiate(template, new Vector3(0, 0, 0), Quaternion.Identity);
        Assert.True(Endurra.Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(copy, hit.GameObject);
    }

    [Fact]
    public void A_destroyed_body_leaves_the_world_at_the_end_of_the_frame()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(Vector3.Zero);
        // Kinematic keeps the box at the origin, so the miss after the step means it was removed
        // and not that it moved away.
        PhysicsScene.Body(box).IsKinematic = true;

        EngineObject.Destroy(box);
        // Destruction is deferred: until a step has run, the box can still be hit.
        Assert.True(Endurra.Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        scene.Step(1);

        Assert.False(Endurra.Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
    }

    [Fact]
    public void Each_engine_has_its_own_world()
    {
        // The block form disposes the first scene before the second is created, so a hit in the
        // second could only come from a box left over from the first.
        using (var first = new PhysicsScene())
        {
            PhysicsScene.Box(Vector3.Zero);
            Assert.True(Endurra.Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        }
        using var second = new PhysicsScene();
        Assert.False(Endurra.Platform.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
    }

    [Fact]
    public void Deterministic_solving_replays_the_same_motion()
    {
        // Each call builds and disposes its own scene, so the two runs share no bodies. The six
        // tilted boxes start 1.1 apart in height with small sideways offsets, which makes them
        // collide on the way down and gives the solver contacts whose order could matter.
        static Vector3[] Run()
        {
            using var scene = new PhysicsScene();
            Endurra.Platform.Physics.Physics.DeterministicSolve = true;
            PhysicsScene.Floor();
            var bodies = new List<Rigidbody>();
            for (int i = 0; i < 6; i++)
            {
                var box = PhysicsScene.Box(new Vector3(i * 0.3f, 1 + i * 1.1f, i * 0.2f));
                box.Transform.Rotation = MathUtil.Euler(i * 10f, i * 25f, 0);
                bodies.Add(PhysicsScene.Body(box));
            }
            scene.Step(120);
            // `ToArray` reads the positions while the scene is still alive; a lazy query would run
            // only after the `using` had disposed it.
            return bodies.Select(b => b.Transform.Position).ToArray();
        }

        // The vectors are compared exactly, without a tolerance, so the smallest drift between the
        // runs fails.
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// The root has a body but no collider of its own, so only the wheel's box can stop the fall.
    /// The wheel comes to rest with its centre at 0.5, and the root, one unit above it, at 1.5.
    /// </summary>
    [Fact]
    public void Colliders_on_children_join_the_body_above_them()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var root = new GameObject("Cart");
        root.Transform.Position = new Vector3(0, 3, 0);
        var wheel = PhysicsScene.Box(Vector3.Zero, name: "Wheel");
        wheel.Transform.SetParent(root.Transform, false);
        // Set after parenting, so it counts from the root: the wheel starts at world height 3 - 1
        // = 2.
        wheel.Transform.LocalPosition = new Vector3(0, -1, 0);
        var rb = PhysicsScene.Body(root);

        scene.Step(120);

        Assert.Same(rb, wheel.GetComponent<Collider>()!.AttachedRigidbody);
        Assert.Equal(1.5f, root.Transform.Position.Y, 1);
        Assert.Equal(0.5f, wheel.Transform.Position.Y, 1);
    }
}
