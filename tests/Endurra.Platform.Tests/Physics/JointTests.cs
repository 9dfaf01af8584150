/*
 * Checks that hinge, fixed, spring and character joints hold bodies together within tolerance
 * while gravity or a moving anchor pulls on them. Each test builds bodies in a PhysicsScene, adds
 * a joint to one of them, sets its anchors and limits, then steps and measures distances or
 * angles. A joint that is never given a connected body is held to a point in the world. The solver
 * is iterative, so the assertions allow a margin around the ideal geometry.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Physics;

[Collection(GlobalState.Collection)]
public class JointTests
{
    /// <summary>
    /// The sphere is scaled to 0.3 before the body is added, so a joint anchor given in its local
    /// space is in units of 0.3. Callers add their joint to the GameObject of the returned body.
    /// </summary>
    private static Rigidbody Ball(Vector3 position, string name)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        go.Name = name;
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(0.3f);
        return go.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_hinged_pendulum_swings_on_its_arm_about_the_hinge_axis_only()
    {
        using var scene = new PhysicsScene();
        var bob = Ball(new Vector3(1, 3, 0), "Bob");
        var hinge = bob.GameObject.AddComponent<HingeJoint>();
        // The anchor is local to the bob, so the world pivot is converted, which needs the bob's
        // position and scale in place already. One unit to the left becomes -1 / 0.3, about -3.33,
        // in local x.
        hinge.Anchor = bob.Transform.InverseTransformPoint(new Vector3(0, 3, 0));
        hinge.Axis = Vector3.UnitZ;

        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            scene.Step();
            lowest = MathF.Min(lowest, bob.Transform.Position.Y);
            // Arm length and plane are checked after every step, because a joint that stretched in
            // mid-swing could look right again at the end.
            Assert.Equal(1f, Vector3.Distance(bob.Transform.Position, new Vector3(0, 3, 0)), 1);
            Assert.Equal(0f, bob.Transform.Position.Z, 2);
        }
        // The arm starts level at y = 3 and has length 1, so the lowest possible point is y = 2.
        // Reaching 2.2 shows a real swing rather than a bob frozen in place.
        Assert.True(lowest < 2.2f, "it swung down");
    }

    [Fact]
    public void A_fixed_joint_carries_the_second_body_along_and_a_spring_pulls_back_to_its_reach()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var carrier = Ball(new Vector3(0, 3, 0), "Carrier");
        var rider = Ball(new Vector3(0.5f, 3, 0), "Rider");
        rider.GameObject.AddComponent<FixedJoint>().ConnectedBody = carrier;
        var tethered = Ball(new Vector3(5, 3, 0), "Tethered");
        tethered.UseGravity = false;
        var spring = tethered.GameObject.AddComponent<SpringJoint>();
        // Automatic set-up is turned off before the anchor is given, so that the explicit point
        // counts. With no connected body, that point is in world space.
        spring.AutoConfigureConnectedAnchor = false;
        spring.ConnectedAnchor = new Vector3(8, 3, 0);
        // The body starts 3 from the anchor and the spring is slack within 1, so it is pulled in
        // over 2 units. It may coast anywhere inside the slack range, hence the lower bound of 0
        // in the assertion.
        spring.MaxDistance = 1f;
        spring.Spring = 40f;
        spring.Damper = 4f;

        scene.Step(150);

        Assert.Equal(0.5f, Vector3.Distance(carrier.Transform.Position, rider.Transform.Position), 1);
        Assert.True(carrier.Transform.Position.Y < 0.5f, "the pair fell to the floor together");
        Assert.InRange(Vector3.Distance(tethered.Transform.Position, new Vector3(8, 3, 0)), 0f, 1.2f);
    }

    [Fact]
    public void A_spring_on_a_kinematic_hook_drags_its_body_along_and_lets_go_when_disconnected()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var hook = PhysicsScene.Body(PhysicsScene.Box(new Vector3(0, 2, 0), new Vector3(0.2f), "Hook"));
        hook.IsKinematic = true;
        var head = Ball(new Vector3(2, 2, 0), "Head");
        // The spring's own damper is set to 0 below, so this drag is what takes energy out of the
        // head's swing about the hook.
        head.Drag = 3f;
        // The hold springs of the story: very stiff against a light body, no damper, no slack.
        var spring = hook.GameObject.AddComponent<SpringJoint>();
        spring.AutoConfigureConnectedAnchor = false;
        spring.ConnectedBody = head;
        spring.Spring = 7680f;
        spring.Damper = 0f;
        spring.MaxDistance = 0f;

        scene.Step(50);
        Assert.True(Vector3.Distance(head.Transform.Position, hook.Transform.Position) < 0.3f, $"pulled to the hook: {head.Transform.Position}");

        for (int i = 0; i < 50; i++)
        {
            // Fifty moves of 0.04 carry the hook 2 units at 2 units per second. Adding 0.04
            // repeatedly gathers rounding error, which is why the end position is compared with a
            // tolerance.
            hook.Transform.Position += new Vector3(0.04f, 0, 0);
            scene.Step();
        }
        Assert.Equal(new Vector3(2, 2, 0), hook.Transform.Position, new Near(1e-3f));
        Assert.True(Vector3.Distance(head.Transform.Position, hook.Transform.Position) < 0.5f, $"dragged along: {head.Transform.Position}");
        Assert.True(head.Velocity.Length() < 10f, "the stiff spring stays calm");

        // Clearing a body that was connected must let it go and not tie the spring to the world,
        // so the head falls from about y = 2 to the floor.
        spring.ConnectedBody = null;
        scene.Step(60);
        Assert.True(head.Transform.Position.Y < 0.5f, "released, it falls");
    }

    /// <summary>
    /// Treats two vectors as equal when they lie at most the tolerance apart. Such equality is not
    /// transitive, so the hash is one constant: vectors that compare equal must never have
    /// different hashes.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Character_joint_limits_hold_a_limb_that_gravity_pulls_on()
    {
        using var scene = new PhysicsScene();
        var shoulder = PhysicsScene.Body(PhysicsScene.Box(new Vector3(0, 3, 0), new Vector3(0.4f), "Shoulder"));
        shoulder.IsKinematic = true;
        var arm = PhysicsScene.Body(PhysicsScene.Box(new Vector3(0.6f, 3, 0), new Vector3(0.8f, 0.15f, 0.15f), "Arm"));
        var joint = arm.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = shoulder;
        // The anchor is in the arm's scaled local space: -0.5 * 0.8 = -0.4 from its centre at x =
        // 0.6 puts the socket at x = 0.2, on the shoulder's face.
        joint.Anchor = new Vector3(-0.5f, 0, 0);
        joint.Axis = Vector3.UnitX;
        joint.SwingAxis = Vector3.UnitZ;
        joint.Swing1Limit = new SoftJointLimit(30f);
        joint.Swing2Limit = new SoftJointLimit(30f);

        scene.Step(100);

        float droop = MathUtil.Angle(Vector3.UnitX, arm.Transform.Right);
        // The lower bound shows that gravity did pull the arm down to its limit of 30 degrees, the
        // upper one that the limit held, with some give for the solver.
        Assert.InRange(droop, 25f, 34f);
        Assert.True(Vector3.Distance(arm.Transform.TransformPoint(joint.Anchor), new Vector3(0.2f, 3, 0)) < 0.05f, "the arm stays on its socket");
    }

    /// <summary>
    /// Only EnableProjection differs between the two rows. The row without it must drift by at
    /// least 0.2, which proves the motion harsh enough for the other row to mean something.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_limb_yanked_along_fast_stays_at_its_socket_only_with_projection(bool projection)
    {
        using var scene = new PhysicsScene();
        var shoulder = PhysicsScene.Body(PhysicsScene.Box(new Vector3(0, 3, 0), new Vector3(0.4f), "Shoulder"));
        shoulder.IsKinematic = true;
        var arm = PhysicsScene.Body(PhysicsScene.Box(new Vector3(0.6f, 3, 0), new Vector3(0.8f, 0.15f, 0.15f), "Arm"));
        arm.Mass = 10f;
        var joint = arm.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = shoulder;
        joint.Anchor = new Vector3(-0.5f, 0, 0);
        joint.Axis = Vector3.UnitX;
        joint.EnableProjection = projection;
        joint.ProjectionDistance = 0.1f;
        scene.Step();

        // Dragged at a sprint and swung round, the way a body is pulled behind a running heroine.
        float widest = 0f;
        for (int i = 0; i < 120; i++)
        {
            float angle = i * 0.15f;
            // The first target lies 3 units from the start, a single-step jerk. After that, each
            // step covers about 3 * 0.15 = 0.45 units, over 22 units per second. The move is
            // requested before Step so that the same step carries it out.
            shoulder.MovePosition(new Vector3(MathF.Cos(angle) * 3f, 3f, MathF.Sin(angle) * 3f));
            scene.Step();
            // The socket sits 0.2 m out from the shoulder's centre.
            float fromCentre = Vector3.Distance(arm.Transform.TransformPoint(joint.Anchor), shoulder.Transform.Position);
            widest = MathF.Max(widest, fromCentre - 0.2f);
        }
        // MathF.Max passes NaN on, so a solver that blew up at any step is still visible here
        // after the loop.
        Assert.True(float.IsFinite(widest));
        if (projection) Assert.True(widest < 0.2f, $"the arm stayed within reach of its socket ({widest} m off)");
        else Assert.True(widest >= 0.2f, $"without projection the solver lets it drift ({widest} m off)");
    }
}
