/*
 * Checks the mannequin from its build to its fall: bone names and materials, triangle cost,
 * separate colours for copies, animated poses and the ragdoll. Most tests build one figure, change
 * an animator value or call its body component, step the host and then measure bones. Frames last
 * 0.02 seconds, so 50 steps are one second. The tests share one xUnit collection, so they do not
 * run side by side, which matters because objects and templates are also reached through static
 * calls.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class MannequinTests
{
    private static GameTestHost Host() => new(GameTestHost.Defaults with { FrameDelta = 0.02f });

    [Fact]
    public void Bones_carry_the_names_the_game_looks_up_and_every_part_has_its_mesh_and_slot()
    {
        using var host = Host();
        var mannequin = Mannequin.Build();
        var body = mannequin.GetComponent<MannequinBody>()!;

        string[] looked = { "PelvisRoot", "Hips", "Spine", "Spine1", "Spine2", "Neck", "Head", "RightArm", "RightForeArm", "RightHand",
            "LeftArm", "LeftForeArm", "LeftHand", "RightUpLeg", "RightLeg", "RightFoot", "LeftUpLeg", "LeftLeg", "LeftFoot" };
        foreach (var name in looked) Assert.NotNull(mannequin.Transform.FindDeep(name));
        Assert.Equal(1.75f, body.Bone("Head")!.Position.Y + 0.21f, 1);
        Assert.True(body.Bone("RightHand")!.Position.X > 0.6f, "the rest pose holds the right arm out along +x");
        // Each part's mesh must hang directly under the bone its table entry names, or it would
        // not move with that bone.
        Assert.All(MannequinParts.All, p => Assert.Equal(p.Bone, body.PartMesh(p.Name)!.Transform.Parent!.Name));
        // Distinct names in ordinal order make this an exact comparison: a fifth material name
        // fails it just as a missing one does.
        Assert.Equal(new[] { "COSTUME", "FACE", "HAIR", "SKIN" },
            body.Renderers.Select(r => r.SharedMaterial.Name).Distinct().OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void A_mannequin_draws_in_under_two_thousand_triangles_so_a_battlefield_crowd_stays_drawable()
    {
        // 64 walkers are drawn by software GL on players' machines; the round parts once cost 16,000 each.
        int triangles = MannequinParts.All.Sum(p => PrimitiveMeshes.Get(p.Mesh).TriangleCount);
        Assert.InRange(triangles, 1, 2000);
    }

    [Fact]
    public void Copies_made_from_a_template_are_dressed_one_by_one()
    {
        using var host = Host();
        host.Engine.Templates.Register("npc/Mannequin", () => Mannequin.Build());
        // Both copies come from this one template, so a material shared between them would show
        // the first copy's colour on the second.
        var template = Resources.LoadTemplate("npc/Mannequin")!;
        var first = EngineObject.Instantiate(template).GetComponent<MannequinBody>()!;
        var second = EngineObject.Instantiate(template).GetComponent<MannequinBody>()!;

        first.SetSlotColor(MannequinSlots.Costume, Color.Red);

        Assert.Equal(Color.Red, first.SlotMaterial(MannequinSlots.Costume)!.Color);
        Assert.NotEqual(Color.Red, second.SlotMaterial(MannequinSlots.Costume)!.Color);
        // The slot spans several parts, so each renderer that uses it has to show the new colour,
        // not just the material handed back by SlotMaterial.
        Assert.All(first.Renderers.Where(r => r.SharedMaterial.Name == MannequinSlots.Costume), r => Assert.Equal(Color.Red, r.SharedMaterial.Color));
    }

    /// <summary>
    /// The last number is the height the hips must sink below: 0.3 when dying or crawling, 0.6 when
    /// sitting, against 0.9 to 1 when standing.
    /// </summary>
    [Theory]
    [InlineData("Die", "Dying", 0.3f)]
    [InlineData("Crawling", "Crawling", 0.3f)]
    [InlineData("SitPose1", "Sitting", 0.6f)]
    public void Pose_flags_bring_the_body_down_into_its_state(string flag, string state, float hipsBelow)
    {
        using var host = Host();
        var mannequin = Mannequin.Build();
        var animator = mannequin.GetComponent<Animator>()!;
        var hips = mannequin.Transform.FindDeep("Hips")!;

        host.Step(5);
        float standing = hips.Position.Y;
        animator.SetBool(flag, true);
        // Two seconds let the pose settle; hips measured during the blend would still be too high.
        host.Step(100);

        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName(state));
        Assert.InRange(standing, 0.9f, 1f);
        Assert.True(hips.Position.Y < hipsBelow, $"hips at {hips.Position.Y}");
    }

    [Fact]
    public void Forward_swings_the_legs_and_aiming_raises_the_right_arm()
    {
        using var host = Host();
        var mannequin = Mannequin.Build();
        var animator = mannequin.GetComponent<Animator>()!;
        var thigh = mannequin.Transform.FindDeep("RightUpLeg")!;
        var hand = mannequin.Transform.FindDeep("RightHand")!;

        host.Step(10);
        // The thigh's turn away from its rest rotation, in degrees; it must be under 1 while
        // standing, so the later swing comes from Forward alone.
        float stillSwing = MathUtil.Angle(thigh.LocalRotation, Quaternion.Identity);
        animator.SetFloat("Forward", 1f);
        float widest = 0f;
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            // The leg passes back through its rest position as it swings, so one sample could read
            // near zero. The widest angle over 40 steps, 0.8 seconds, is kept instead.
            widest = MathF.Max(widest, MathUtil.Angle(thigh.LocalRotation, Quaternion.Identity));
        }
        // Walking is stopped before the aim is set, so the hand is measured on a standing body.
        animator.SetFloat("Forward", 0f);
        animator.SetBool("CrossbowAim", true);
        host.Step(30);

        Assert.True(stillSwing < 1f);
        Assert.InRange(widest, 35f, 50f);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Aiming"));
        Assert.True(hand.Position.Z > 0.45f && hand.Position.Y > 1.2f, $"hand at {hand.Position}");
    }

    [Fact]
    public void A_ragdoll_settles_on_the_floor_without_coming_apart_or_falling_through()
    {
        using var host = Host();
        // A static switch, so it is set before the first step of this simulation to cover the
        // whole fall.
        Endurra.Platform.Physics.Physics.DeterministicSolve = true;
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        var mannequin = Mannequin.Build(new MannequinOptions { WithBodyCapsule = true });
        var body = mannequin.GetComponent<MannequinBody>()!;
        // The figure stands for ten steps first, and the distances between bones are then taken as
        // the measure for the fallen body.
        host.Step(10);
        // Every bone but the hips hangs from a bone that falls with it.
        var rest = MannequinBones.Tree.Where(b => b.Parent is not null && b.Name != MannequinBones.Hips)
            .ToDictionary(b => b.Name, b => Vector3.Distance(body.Bone(b.Name)!.Position, body.Bone(b.Parent!)!.Position));

        var bodies = body.MakeRagdoll(new Vector3(0.8f, 0, 0.4f));
        // A second call must hand back the same array and build nothing new; Assert.Same below
        // compares the references.
        var again = body.MakeRagdoll();
        float lowest = float.MaxValue;
        for (int i = 0; i < 250; i++)
        {
            host.Step();
            // The minimum over all bodies and all 250 steps is kept, so a bone that dips through
            // the floor and comes back up is still caught.
            lowest = MathF.Min(lowest, bodies.Min(b => b.Transform.Position.Y));
        }

        Assert.Same(bodies, again);
        Assert.Equal(11, bodies.Length);
        Assert.False(mannequin.GetComponent<Animator>()!.Enabled);
        Assert.All(bodies, b => Assert.True(JitterFree(b.Transform.Position), $"{b.Name} at {b.Transform.Position}"));
        Assert.True(lowest > -0.05f, $"a bone sank to {lowest}");
        Assert.All(bodies, b => Assert.InRange(b.Transform.Position.Y, -0.05f, 0.45f));
        // After five seconds the bodies must be nearly at rest; a ragdoll that keeps twitching
        // fails here even when its bones lie at the right height.
        Assert.All(bodies, b => Assert.True(b.Velocity.Length() < 0.3f, $"{b.Name} still moves at {b.Velocity.Length()}"));
        // Only X and Z are measured, so this limits how far the hips slid across the floor and
        // leaves height to the checks above.
        Assert.True(new Vector2(body.Bone("Hips")!.Position.X, body.Bone("Hips")!.Position.Z).Length() < 2f, "the body stays where it fell");
        foreach (var (name, length) in rest)
        {
            var bone = body.Bone(name)!;
            // Each bone may drift at most 0.06 from its standing distance to its parent: a length
            // of 0.40 must stay between 0.34 and 0.46. More would mean that a joint has come
            // apart.
            Assert.InRange(Vector3.Distance(bone.Position, bone.Parent!.Position), length - 0.06f, length + 0.06f);
        }
    }

    /// <summary>
    /// Tells only whether all three coordinates are finite, with no NaN or infinity; movement is
    /// judged by the speed check.
    /// </summary>
    private static bool JitterFree(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
