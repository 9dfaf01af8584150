/*
 * Fixes the conventions of Transform: which way the axes turn, the order of Euler angles, how
 * parenting treats the world pose, and the order of siblings. Each test opens an EngineTestHost
 * before it makes objects, and poses are compared through Near because rotations leave small
 * rounding errors.
 */
using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Engine;

[Collection(GlobalState.Collection)]
public class TransformTests
{
    /// <summary>
    /// Compares by distance, with a tolerance of 0.0001, and prints both vectors on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Yaw_turns_forward_towards_right_and_euler_order_is_z_x_y()
    {
        using var host = new EngineTestHost();
        var t = new GameObject("T").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        // Forward is +Z at rest, so a yaw of 90 degrees takes it to +X and takes right from +X to
        // -Z.
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);

        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);

        var e = new Vector3(30, 45, 60);
        // In a quaternion product the right-hand factor acts first, so this turns about z, then x,
        // then y.
        var composed = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45 * MathUtil.Deg2Rad)
                       * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathUtil.Deg2Rad)
                       * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 60 * MathUtil.Deg2Rad);
        t.EulerAngles = e;
        Assert.True(MathUtil.Angle(composed, t.Rotation) < 0.01f);
        Near(e, t.EulerAngles);
    }

    [Fact]
    public void Parenting_keeps_or_resets_the_world_pose()
    {
        using var host = new EngineTestHost();
        var parent = new GameObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = new GameObject("Kept").Transform;
        kept.Position = new Vector3(10, 0, 5);
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10, 0, 5), kept.Position);
        // The world offset is 5 along z. Under the parent's yaw, world +Z is local -X, and scale 2
        // halves it: -5 / 2 = -2.5.
        Near(new Vector3(-2.5f, 0, 0), kept.LocalPosition);

        var reset = new GameObject("Reset").Transform;
        reset.LocalPosition = new Vector3(0, 0, 1);
        reset.SetParent(parent, worldPositionStays: false);
        // The local offset of 1 along z is doubled by the scale and turned to +X: 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), reset.Position);
        Near(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));
        // A direction is turned but not scaled, so its length stays 1 despite the parent's scale
        // of 2.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));

        parent.Position = new Vector3(0, 5, 0);
        // The child stores a local pose, so moving the parent takes it along: (0, 5, 0) plus the
        // offset (2, 0, 0).
        Near(new Vector3(2, 5, 0), reset.Position);
    }

    [Fact]
    public void Look_at_and_rotate()
    {
        using var host = new EngineTestHost();
        var t = new GameObject("Eye").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 5));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-3, 1, 1));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);

        t.Rotation = Quaternion.Identity;
        t.Rotate(new Vector3(0, 90, 0));
        t.Rotate(new Vector3(0, 90, 0));
        // Rotate adds to the present rotation, so two quarter turns make a half turn.
        Near(-Vector3.UnitZ, t.Forward);
    }

    [Fact]
    public void Sibling_order_is_kept_and_changeable()
    {
        using var host = new EngineTestHost();
        var parent = new GameObject("P").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names) new GameObject(n).Transform.SetParent(parent);
        // Moving "c" to the front shifts the others back by one without changing their order, so
        // "a" goes from index 0 to 1.
        parent.GetChild(2).SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "a", "b" }, parent.Children.Select(c => c.GameObject.Name));
        Assert.Equal(1, parent.Find("a")!.GetSiblingIndex());
    }
}
