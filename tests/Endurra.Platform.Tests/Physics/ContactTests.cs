/*
 * Checks how moving, dropped, kinematic and pushed bodies report contacts and respond to forces in
 * a headless engine. Each test opens its own PhysicsScene, places shapes with that class's static
 * helpers, steps the simulation, then reads positions, velocities or the text journal of a
 * ContactProbe. One step is 0.02 s, so step counts are times: 150 steps are 3 s. Probes go on
 * before the steps whose callbacks they must record. Ignore rules are set through static Physics
 * calls rather than on the scene.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the ignore
/// rules and queries go through static members of Physics.
/// </summary>
[Collection(GlobalState.Collection)]
public class ContactTests
{
    [Fact]
    public void Trigger_enter_and_exit_fire_once_each_as_a_body_passes_through()
    {
        using var scene = new PhysicsScene();
        var gate = PhysicsScene.Box(new Vector3(0, 0, 0), new Vector3(2, 2, 1), "Gate");
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        var gateProbe = gate.AddComponent<ContactProbe>();
        var ball = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        ball.Name = "Ball";
        ball.Transform.Position = new Vector3(0, 0, -3);
        var rb = PhysicsScene.Body(ball);
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, 5);
        var ballProbe = ball.AddComponent<ContactProbe>();

        scene.Step(75); // 1.5 s: from z = -3 to z = 4.5

        Assert.Equal(1, gateProbe.Count("TriggerEnter Ball"));
        Assert.Equal(1, gateProbe.Count("TriggerExit Ball"));
        Assert.Equal(1, ballProbe.Count("TriggerEnter Gate"));
        Assert.Equal(1, ballProbe.Count("TriggerExit Gate"));
        // The ball moves 0.1 per step and the gate is 1 deep, so its centre alone needs about 10
        // steps to cross. Five stays is a loose lower bound that leaves room for how the first and
        // last steps are counted.
        Assert.True(gateProbe.Count("TriggerStay Ball") >= 5);
        Assert.True(ball.Transform.Position.Z > 4f, "the trigger does not stop the body");
        // The number of stay entries depends on step timing, so they are dropped before the order
        // is compared. The counts above cannot tell an exit before an enter from the right
        // sequence.
        var order = gateProbe.Journal.Where(e => !e.Contains("Stay")).ToArray();
        Assert.Equal(new[] { "TriggerEnter Ball", "TriggerExit Ball" }, order);
    }

    /// <summary>
    /// The four rows cross two choices: which of the two colliders is the trigger, and whether the
    /// hit box moves itself or is carried by its parent. Neither object has a rigid body, so the
    /// engine has to notice the motion from the transforms alone.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Colliders_moved_by_their_transform_enter_and_leave_triggers(bool hitBoxIsTrigger, bool moveTheBone)
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(2, 2, 2), "Zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = !hitBoxIsTrigger;
        var zoneProbe = zone.AddComponent<ContactProbe>();
        // A hit box on a bone of an animated body without a rigid body: animation moves the bone.
        var bone = new GameObject("Forearm");
        bone.Transform.Position = new Vector3(0, 0, -5);
        var hitBox = PhysicsScene.Box(new Vector3(0, 0, -5), new Vector3(0.3f), "HitBox");
        // Passing true keeps the world position, so the hit box stays at z = -5 and its local
        // offset from the bone is zero. Moving either transform therefore takes it along the same
        // path.
        hitBox.Transform.SetParent(bone.Transform, true);
        hitBox.GetComponent<BoxCollider>()!.IsTrigger = hitBoxIsTrigger;
        var hitProbe = hitBox.AddComponent<ContactProbe>();
        var moved = moveTheBone ? bone.Transform : hitBox.Transform;
        scene.Step(3);

        for (int i = 1; i <= 20; i++)
        {
            // Positions run from z = -4.5 to 5 in jumps of 0.5. The zone reaches 1 from the origin
            // and the hit box 0.15 from its centre, so they overlap while |z| is below 1.15: at
            // -1, -0.5, 0, 0.5 and 1. A jump longer than the zone could skip it.
            moved.Position = new Vector3(0, 0, -5 + i * 0.5f);
            scene.Step();
        }

        Assert.Equal(new[] { "TriggerEnter HitBox", "TriggerExit HitBox" }, zoneProbe.Journal.Where(e => !e.Contains("Stay")));
        Assert.Equal(new[] { "TriggerEnter Zone", "TriggerExit Zone" }, hitProbe.Journal.Where(e => !e.Contains("Stay")));
        // Five positions overlap and the first brings the enter, so about four stays are expected.
        // The range allows one step of difference or so in how enter and exit are timed.
        Assert.InRange(zoneProbe.Count("TriggerStay HitBox"), 3, 6);
    }

    [Theory]
    [InlineData(-1, false)] // the layer ignores every layer, itself too: nothing to meet
    [InlineData(0, true)]   // all but the zone's layer
    [InlineData(20, true)]  // all but its own: the zone sits on it too
    public void A_trigger_meets_only_the_layers_its_layer_does_not_ignore(int layerKept, bool meets)
    {
        using var scene = new PhysicsScene();
        const int hitBoxLayer = 20;
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(2, 2, 2), "Zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        // In the last row the zone joins the hit box on layer 20, so the one pair left active is
        // layer 20 with itself. In the other rows the zone keeps the layer it was created with.
        if (layerKept == hitBoxLayer) zone.Layer = hitBoxLayer;
        var zoneProbe = zone.AddComponent<ContactProbe>();
        var hitBox = PhysicsScene.Box(new Vector3(0, 0, -5), new Vector3(0.3f), "HitBox");
        hitBox.GetComponent<BoxCollider>()!.IsTrigger = true;
        hitBox.Layer = hitBoxLayer;
        // Only the pairs that include layer 20 are touched. With layerKept at -1 no index matches,
        // so all 32 pairs are ignored, the layer's own among them, and the journal must stay
        // empty.
        for (int layer = 0; layer < 32; layer++)
            if (layer != layerKept) Endurra.Platform.Physics.Physics.IgnoreLayerCollision(hitBoxLayer, layer);
        scene.Step(3);

        for (int i = 1; i <= 20; i++)
        {
            hitBox.Transform.Position = new Vector3(0, 0, -5 + i * 0.5f);
            scene.Step();
        }

        Assert.Equal(meets ? new[] { "TriggerEnter HitBox", "TriggerExit HitBox" } : [], zoneProbe.Journal.Where(e => !e.Contains("Stay")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hit_boxes_on_the_bones_of_a_kinematic_character_meet_triggers_as_the_bones_move(bool hitBoxIsTrigger)
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box(new Vector3(0, 0, 2), new Vector3(1, 1, 1), "Zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = !hitBoxIsTrigger;
        var zoneProbe = zone.AddComponent<ContactProbe>();
        // A walking character: a kinematic body on its root, the hit box two bones down.
        var character = new GameObject("Character");
        character.AddComponent<CapsuleCollider>();
        PhysicsScene.Body(character).IsKinematic = true;
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(character.Transform, false);
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(arm.Transform, false);
        var hitBox = PhysicsScene.Box(Vector3.Zero, new Vector3(0.2f), "HitBox");
        // Passing false keeps local values, so arm, hand and hit box all start at the character's
        // origin. With the root standing still, the hand's local z is then also the hit box's
        // world z.
        hitBox.Transform.SetParent(hand.Transform, false);
        hitBox.GetComponent<BoxCollider>()!.IsTrigger = hitBoxIsTrigger;
        var hitProbe = hitBox.AddComponent<ContactProbe>();
        scene.Step(3);

        // The arm swings out to the zone and back, the character standing still.
        foreach (float reach in new[] { 0.5f, 1f, 1.5f, 2f, 2f, 1.5f, 1f, 0.5f, 0f, 0f })
        {
            hand.Transform.LocalPosition = new Vector3(0, 0, reach);
            scene.Step();
        }

        Assert.Equal(new[] { "TriggerEnter HitBox", "TriggerExit HitBox" }, zoneProbe.Journal.Where(e => !e.Contains("Stay")));
        // The hit box starts at the origin of the character that carries the capsule, yet its
        // journal must name the zone alone. Colliders under the same body are not expected to
        // report each other.
        Assert.Equal(new[] { "TriggerEnter Zone", "TriggerExit Zone" }, hitProbe.Journal.Where(e => !e.Contains("Stay")));
    }

    [Fact]
    public void A_kinematic_body_set_loose_inside_a_wall_is_pushed_out_of_it()
    {
        using var scene = new PhysicsScene();
        var wall = PhysicsScene.Box(Vector3.Zero, new Vector3(1, 4, 4), "Wall");
        var wallProbe = wall.AddComponent<ContactProbe>();
        // Held halfway into the wall: kinematic, it neither pushes nor is pushed.
        var crate = PhysicsScene.Box(new Vector3(0.8f, 0, 0), name: "Crate");
        var rb = PhysicsScene.Body(crate);
        // Without gravity, the overlap with the wall is the only thing that can move the crate
        // once it is no longer kinematic.
        rb.UseGravity = false;
        rb.IsKinematic = true;
        scene.Step(10);
        Assert.Equal(0.8f, crate.Transform.Position.X, 3);

        rb.IsKinematic = false;
        scene.Step(30);

        // The wall's face is at x = 0.5 and the crate's half width is 0.5, so it is clear at x =
        // 1. It starts at 0.8, an overlap of 0.2, and 0.95 leaves the solver a little remaining
        // penetration.
        Assert.True(crate.Transform.Position.X > 0.95f, $"still in the wall at x = {crate.Transform.Position.X}");
        Assert.Equal(1, wallProbe.Count("CollisionEnter Crate"));
    }

    /// <summary>
    /// Both boxes lack a rigid body and overlap from the start: the small one lies at x = 0.35 to
    /// 0.65, well inside the zone. Unlike the hit boxes above, neither transform changes between
    /// steps, so no enter or stay may appear.
    /// </summary>
    [Fact]
    public void Colliders_that_never_move_do_not_meet_triggers()
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(2, 2, 2), "Zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var probe = zone.AddComponent<ContactProbe>();
        PhysicsScene.Box(new Vector3(0.5f, 0, 0), new Vector3(0.3f), "Wall");

        scene.Step(5);

        Assert.Empty(probe.Journal);
    }

    [Fact]
    public void A_dropped_box_comes_to_rest_on_the_floor_and_reports_the_contact_once()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var box = PhysicsScene.Box(new Vector3(0, 2, 0));
        PhysicsScene.Body(box);
        var probe = box.AddComponent<ContactProbe>();

        scene.Step(150);

        // The floor's top is at y = 0 and the box is 1 high, so its centre rests at 0.5, compared
        // here to one decimal place.
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.Equal(1, probe.Count("CollisionEnter Floor"));
        // Single throws unless exactly one collision was recorded, so a bounce that raised a
        // second enter would fail here too. The normal is checked as seen from the box, whose
        // probe received the callback.
        var contact = probe.Collisions.Single().Contacts;
        Assert.NotEmpty(contact);
        Assert.All(contact, p => Assert.Equal(0f, p.Point.Y, 1));
        Assert.All(contact, p => Assert.True(p.Normal.Y > 0.9f, "the normal points toward the box"));
    }

    [Fact]
    public void Lifting_a_resting_body_away_ends_the_collision()
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Floor();
        var floorProbe = floor.AddComponent<ContactProbe>();
        var box = PhysicsScene.Box(new Vector3(0, 0.6f, 0));
        var rb = PhysicsScene.Body(box);
        // The name is set after the body is added but before any step, since the probe builds its
        // entries from the collider's name when a callback arrives.
        box.Name = "Crate";
        scene.Step(30);

        // Gravity is switched off and the velocity cleared so that the box hovers at y = 5.
        // Otherwise it could fall back and add a second enter to a journal that is compared whole.
        rb.UseGravity = false;
        box.Transform.Position = new Vector3(0, 5, 0);
        rb.Velocity = Vector3.Zero;
        scene.Step(5);

        Assert.Equal(new[] { "CollisionEnter Crate", "CollisionExit Crate" }, floorProbe.Journal);
    }

    [Fact]
    public void Ignored_pairs_and_layers_let_bodies_fall_through()
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Floor();
        // The boxes stand 3 apart along x so that they cannot touch one another, and the middle
        // one shows that the same floor still holds what is not ignored.
        var ignoredByPair = PhysicsScene.Box(new Vector3(-3, 1, 0));
        var ignoredByLayer = PhysicsScene.Box(new Vector3(3, 1, 0));
        var kept = PhysicsScene.Box(new Vector3(0, 1, 0));
        foreach (var go in new[] { ignoredByPair, ignoredByLayer, kept }) PhysicsScene.Body(go);
        ignoredByLayer.Layer = 9;
        Endurra.Platform.Physics.Physics.IgnoreCollision(ignoredByPair.GetComponent<Collider>()!, floor.GetComponent<Collider>()!);
        Endurra.Platform.Physics.Physics.IgnoreLayerCollision(9, 0);

        scene.Step(60);

        // The floor slab reaches down to y = -1. A box centre below -2 has its top under -1.5, so
        // the box has passed right through and is not merely sunk in.
        Assert.True(ignoredByPair.Transform.Position.Y < -2f);
        Assert.True(ignoredByLayer.Transform.Position.Y < -2f);
        Assert.Equal(0.5f, kept.Transform.Position.Y, 1);
        // The pair was set as (9, 0) and is read as (0, 9), so the rule must not depend on
        // argument order.
        Assert.True(Endurra.Platform.Physics.Physics.GetIgnoreLayerCollision(0, 9));
    }

    [Fact]
    public void Explosion_pushes_near_bodies_more_than_far_ones_and_none_outside_the_radius()
    {
        using var scene = new PhysicsScene();
        var near = PhysicsScene.Body(PhysicsScene.Box(new Vector3(1, 0, 0)));
        var far = PhysicsScene.Body(PhysicsScene.Box(new Vector3(-3, 0, 0)));
        var outside = PhysicsScene.Body(PhysicsScene.Box(new Vector3(0, 0, 6)));
        foreach (var rb in new[] { near, far, outside }) rb.UseGravity = false;

        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);

        // The impulse fades linearly with the distance from the blast to the body's centre: 10 *
        // (1 - 1/5) = 8 for the near box and 10 * (1 - 3/5) = 4 for the far one. With mass 1 the
        // impulse equals the change in velocity, which is readable without a step.
        Assert.Equal(8f, near.Velocity.X, 2);
        Assert.Equal(-4f, far.Velocity.X, 2);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void Upward_modifier_lifts_and_force_modes_scale_by_mass_as_named()
    {
        using var scene = new PhysicsScene();
        var lifted = PhysicsScene.Body(PhysicsScene.Box(new Vector3(2, 0, 0)), mass: 2f);
        var heavy = PhysicsScene.Body(PhysicsScene.Box(new Vector3(10, 0, 0)), mass: 4f);
        var light = PhysicsScene.Body(PhysicsScene.Box(new Vector3(20, 0, 0)), mass: 4f);
        foreach (var rb in new[] { lifted, heavy, light }) rb.UseGravity = false;

        // A radius of 0 turns the fading off, so the full 10 applies at any distance. The upward
        // modifier of 1 lowers the apparent centre to (0, -1, 0), and the push runs along (2, 1,
        // 0), giving an upward speed of 10 / sqrt(5), about 4.47. VelocityChange leaves the mass
        // of 2 out.
        lifted.AddExplosionForce(10f, Vector3.Zero, 0f, 1f, ForceMode.VelocityChange);
        heavy.AddForce(new Vector3(8, 0, 0), ForceMode.Impulse);
        light.AddForce(new Vector3(8, 0, 0), ForceMode.VelocityChange);

        Assert.True(lifted.Velocity.Y > 4f, "the apparent centre sits below the explosion");
        Assert.Equal(10f, lifted.Velocity.Length(), 2);
        // An impulse is divided by mass, 8 / 4 = 2, while a velocity change is taken as it is and
        // gives 8 for the same mass.
        Assert.Equal(2f, heavy.Velocity.X, 3);
        Assert.Equal(8f, light.Velocity.X, 3);
    }

    [Fact]
    public void Kinematic_bodies_follow_their_transform_and_ignore_gravity()
    {
        using var scene = new PhysicsScene();
        var box = PhysicsScene.Box(new Vector3(0, 3, 0));
        var rb = PhysicsScene.Body(box);
        rb.IsKinematic = true;

        scene.Step(20);
        box.Transform.Position = new Vector3(4, 3, 0);
        rb.AddForce(new Vector3(100, 0, 0), ForceMode.Impulse);
        scene.Step(5);

        Assert.Equal(new Vector3(4, 3, 0), box.Transform.Position);
        // The ray comes down at the new x = 4 and must meet the box's top, 3 + 0.5. This proves
        // that the collider followed the transform, which the position check alone would not show.
        Assert.True(Endurra.Platform.Physics.Physics.Raycast(new Vector3(4, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(3.5f, hit.Point.Y, 3);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_pushed_body_upright()
    {
        using var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(PhysicsScene.Box(new Vector3(0, 0, 0)));
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;

        // The push acts off centre, with a lever of (0.5, 0.5, 0) against a force along z, so it
        // would turn a free body about x and y. Its linear part still gives 5 units per second,
        // about 1 unit in 10 steps.
        rb.AddForceAtPosition(new Vector3(0, 0, 5), new Vector3(0.5f, 0.5f, 0), ForceMode.Impulse);
        scene.Step(10);

        Assert.Equal(Quaternion.Identity, rb.Transform.Rotation);
        Assert.True(rb.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_ignoring_the_floor_later_drops_it()
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Floor();
        var box = PhysicsScene.Box(new Vector3(0, 0.6f, 0));
        var rb = PhysicsScene.Body(box);

        scene.Step(150);
        // The sleep state is read before WakeUp changes it and asserted at the end.
        bool slept = rb.IsSleeping();
        Endurra.Platform.Physics.Physics.IgnoreCollision(box.GetComponent<Collider>()!, floor.GetComponent<Collider>()!);
        // Waking the body explicitly keeps the drop from depending on whether a new ignore rule
        // wakes a sleeping body by itself.
        rb.WakeUp();
        scene.Step(30);

        Assert.True(slept);
        Assert.True(box.Transform.Position.Y < -0.5f, $"still at {box.Transform.Position.Y}");
    }
}
