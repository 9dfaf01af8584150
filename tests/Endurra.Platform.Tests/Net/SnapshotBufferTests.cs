/*
 * Feeds SnapshotBuffer evenly timed poses and samples it, to pin down interpolation behind the
 * newest pose, holding, snapping and rotation. Fed builds a buffer whose pose i has the time i
 * times the gap, so each expected value can be worked out from an index.
 */
using System.Numerics;
using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

public class SnapshotBufferTests
{
    private static SnapshotBuffer Fed(double gap, int count, Func<int, Vector3> at)
    {
        var buffer = new SnapshotBuffer();
        for (int i = 0; i < count; i++) buffer.Add(i * gap, at(i), Quaternion.Identity);
        return buffer;
    }

    [Theory]
    [InlineData(1.0 / 7)]
    [InlineData(1.0 / 4)]
    public void Samples_glide_between_poses_a_little_in_the_past(double gap)
    {
        var buffer = Fed(gap, 40, i => new Vector3(i, 0, 0));

        Assert.InRange(buffer.Delay, gap * 1.4, gap * 1.6);
        // Sampling looks back by Delay, so this asks for the moment 30.5 gaps in, halfway between
        // poses 30 and 31.
        double now = 30 * gap + buffer.Delay + gap / 2;
        Assert.True(buffer.TrySample(now, out var position, out _));
        Assert.Equal(30.5f, position.X, 3);
    }

    [Fact]
    public void Past_the_newest_pose_it_holds_and_a_long_jump_snaps()
    {
        var buffer = Fed(0.1, 5, i => new Vector3(i, 0, 0));
        Assert.True(buffer.TrySample(100, out var held, out _));
        Assert.Equal(4f, held.X);

        // From X 4 to X 50 is too far to glide, so the older poses are dropped and one remains.
        buffer.Add(0.5, new Vector3(50, 0, 0), Quaternion.Identity);
        Assert.Equal(1, buffer.Count);
        Assert.True(buffer.TrySample(0.5, out var snapped, out _));
        Assert.Equal(50f, snapped.X);
    }

    [Fact]
    public void Rotations_turn_the_short_way_and_old_poses_are_ignored()
    {
        var buffer = new SnapshotBuffer();
        var start = Quaternion.Identity;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        for (int i = 0; i < 20; i++) buffer.Add(i * 0.1, Vector3.Zero, i < 10 ? start : end);
        // Time 0.3 is older than the newest pose at 1.9, so this one must leave no trace.
        buffer.Add(0.3, new Vector3(9, 9, 9), start);

        // Less the delay this is 0.95, midway between the last identity pose at 0.9 and the first
        // quarter turn at 1.0, hence 45 degrees.
        double now = 0.95 + buffer.Delay;
        Assert.True(buffer.TrySample(now, out var position, out var rotation));
        Assert.Equal(Vector3.Zero, position);
        float angle = 2 * MathF.Acos(Math.Clamp(rotation.W, -1, 1));
        Assert.Equal(MathF.PI / 4, angle, 3);
    }
}
