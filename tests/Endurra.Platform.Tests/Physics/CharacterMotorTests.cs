/*
 * Drives a CharacterMotor through small physics scenes to check falling, walking, pushing, sliding
 * and climbing. Some tests add a Walker, which calls SimpleMove on each update while the scene is
 * stepped; others call Move directly and need no steps. Pusher records the hits that the motor
 * reports to its own object. The expected positions follow from the motor's radius and the faces
 * of the boxes.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Tests.Physics;

[Collection(GlobalState.Collection)]
public class CharacterMotorTests
{
    private static CharacterMotor Motor(Vector3 position)
    {
        var go = new GameObject("Walker");
        go.Transform.Position = position;
        var motor = go.AddComponent<CharacterMotor>();
        motor.Radius = 0.3f;
        motor.Height = 1.8f;
        // Half the height, which puts the capsule's lower end at the object's origin. A motor
        // standing on the floor therefore has a Y close to 0.
        motor.Center = new Vector3(0, 0.9f, 0);
        return motor;
    }

    private sealed class Walker : Component
    {
        public Vector3 Speed;

        protected override void Update() => GetComponent<CharacterMotor>()!.SimpleMove(Speed);
    }

    [Fact]
    public void Falls_to_the_floor_then_walks_on_it()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var motor = Motor(new Vector3(0, 2, 0));
        var walker = motor.GameObject.AddComponent<Walker>();

        // The walker's speed is still zero, so the fall comes from SimpleMove itself, which adds
        // gravity.
        scene.Step(60);
        bool landed = motor.IsGrounded;
        walker.Speed = new Vector3(2, 0, 0);
        scene.Step(50);

        Assert.True(landed);
        Assert.True(motor.IsGrounded);
        Assert.InRange(motor.Transform.Position.Y, 0f, 0.05f);
        Assert.Equal(2f, motor.Transform.Position.X, 1);
        Assert.Equal(2f, motor.Velocity.X, 1);
    }

    /// <summary>Pushes the bodies its motor walks into, the way the game's body pusher does.</summary>
    private sealed class Pusher : Component
    {
        public readonly List<ControllerColliderHit> Hits = new();

        protected override void OnControllerColliderHit(ControllerColliderHit hit)
        {
            Hits.Add(hit);
            // Hits with a mainly downward motion are left out, so a body that the motor merely
            // stands on is not pushed.
            if (hit.Rigidbody is { IsKinematic: false } body && hit.MoveDirection.Y >= -0.3f)
                body.Velocity = new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z) * 3f;
        }
    }

    [Fact]
    public void Walking_into_a_body_tells_the_motor_object_what_it_hit_so_it_can_push()
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Floor();
        var crate = PhysicsScene.Body(PhysicsScene.Box(new Vector3(1.2f, 0.5f, 0), null, "Crate"), mass: 2f);
        var motor = Motor(new Vector3(0, 0.02f, 0));
        var walker = motor.GameObject.AddComponent<Walker>();
        var pusher = motor.GameObject.AddComponent<Pusher>();
        scene.Step(10);
        // Until the motor walks, it may touch only the floor; a crate hit here would mean that
        // they started in contact.
        Assert.All(pusher.Hits, h => Assert.Same(floor.GetComponent<BoxCollider>(), h.Collider));
        Assert.Contains(pusher.Hits, h => h.MoveDirection.Y < -0.9f && h.Normal.Y > 0.9f);

        walker.Speed = new Vector3(2, 0, 0);
        scene.Step(30);

        // Takes the earliest hit, made before the crate has moved, so the contact point can be
        // compared with its starting place.
        var push = pusher.Hits.First(h => h.GameObject.Name == "Crate");
        Assert.Same(crate, push.Rigidbody);
        Assert.Same(motor, push.Controller);
        Assert.True(push.MoveDirection.X > 0.9f && push.Normal.X < -0.9f, $"{push.MoveDirection} {push.Normal}");
        Assert.InRange(push.Point.X, 0.6f, 0.75f);
        Assert.True(crate.Transform.Position.X > 1.5f, "the crate was pushed along");
    }

    [Fact]
    public void Stops_at_a_wall_but_slides_along_it()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        PhysicsScene.Box(new Vector3(0, 1, 2), new Vector3(10, 2, 1), "Wall");
        var motor = Motor(new Vector3(0, 0.05f, 0));

        // One move that would end at Z 3, beyond the wall. The wall's face is at 1.5 and the
        // radius is 0.3, so the motor must stop near 1.2.
        var flags = motor.Move(new Vector3(1, 0, 3));

        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.InRange(motor.Transform.Position.Z, 1.1f, 1.21f);
        Assert.True(motor.Transform.Position.X > 0.9f, "the blocked part of the motion turns into sliding");
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void Climbs_ledges_up_to_the_step_offset(float ledge, bool climbs)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        PhysicsScene.Box(new Vector3(0, ledge / 2f, 3), new Vector3(4, ledge, 2), "Ledge");
        var motor = Motor(new Vector3(0, 0.02f, 1));
        motor.StepOffset = 0.3f;

        // Ten moves of 0.2 would lead from Z 1 to 3. The ledge starts at Z 2, so a blocked motor
        // stays below that, while one that climbs passes 2.5. The small downward part keeps it on
        // the ground.
        for (int i = 0; i < 10; i++) motor.Move(new Vector3(0, -0.05f, 0.2f));

        Assert.Equal(climbs, motor.Transform.Position.Z > 2.5f);
        if (climbs) Assert.InRange(motor.Transform.Position.Y, ledge, ledge + 0.05f);
    }
}
