/*
 * Tests Frustum by itself, built from a position, rotation, vertical angle, aspect ratio and near
 * and far distances, so no engine host is needed. Boxes and spheres are placed just inside or just
 * outside its planes, and Transform is checked for the box it puts around a turned one.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

public class CullingTests
{
    // A camera at the origin looking along +z, 90 degrees high on a square screen: it sees |x|, |y| < z.
    private static readonly Frustum View = new(Vector3.Zero, Quaternion.Identity, 90f, 1f, 0.3f, 100f);

    /// <summary>
    /// The size is the full edge. At x = 12 a box spans 11.5 to 12.5 while its far face at z = 10.5
    /// sees only to 10.5, so it is out; at 10.4 it starts at 9.9 and is in. Near the camera, size
    /// 0.2 ends at 0.2, before the near plane at 0.3, while size 1 reaches 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(0f, 0f, 0.1f, 0.2f, false)]
    [InlineData(0f, 0f, 0.1f, 1f, true)]
    [InlineData(0f, 0f, 120f, 1f, false)]
    [InlineData(12f, 0f, 10f, 1f, false)]
    [InlineData(-12f, 0f, 10f, 1f, false)]
    [InlineData(0f, 12f, 10f, 1f, false)]
    [InlineData(0f, -12f, 10f, 1f, false)]
    [InlineData(10.4f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, 100.4f, 1f, true)]
    public void Boxes_are_seen_while_any_part_lies_in_the_view(float x, float y, float z, float size, bool seen)
    {
        Assert.Equal(seen, View.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }

    [Fact]
    public void A_turned_camera_sees_what_lies_along_its_forward()
    {
        var turned = new Frustum(Vector3.Zero, MathUtil.Euler(new Vector3(0f, 90f, 0f)), 60f, 16f / 9f, 0.3f, 100f);
        Assert.True(turned.Intersects(new Bounds(new Vector3(10f, 0f, 0f), Vector3.One)));
        Assert.False(turned.Intersects(new Bounds(new Vector3(0f, 0f, 10f), Vector3.One)));
        // The side of the view runs 45.7 degrees off its forward, 7 m from that point.
        Assert.True(turned.Intersects(new Vector3(0f, 0f, 10f), 7.2f));
        // The distance is 10 * sin(90 - 45.7 degrees), about 6.98, so 7.2 touches the side and 6.8
        // does not.
        Assert.False(turned.Intersects(new Vector3(0f, 0f, 10f), 6.8f));
    }

    [Fact]
    public void A_box_carried_by_a_matrix_is_boxed_again_around_its_turned_corners()
    {
        // System.Numerics applies the leftmost matrix first: scale, then turn, then move.
        var matrix = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        var box = Frustum.Transform(new Bounds(Vector3.Zero, Vector3.One), matrix);
        Assert.Equal(5f, box.Center.X, 4);
        // A 2 by 1 footprint turned 45 degrees covers 3 * 0.707 = 2.12 along both x and z; the
        // turn is about y, so the height stays 1.
        float across = (2f + 1f) * MathF.Sqrt(0.5f);
        Assert.Equal(across, box.Size.X, 4);
        Assert.Equal(across, box.Size.Z, 4);
        Assert.Equal(1f, box.Size.Y, 4);
    }
}
