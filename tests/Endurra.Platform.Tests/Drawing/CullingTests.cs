using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

public class CullingTests
{
    // A camera at the origin looking along +z, 90 degrees high on a square screen: it sees |x|, |y| < z.
    private static readonly Frustum View = new(Vector3.Zero, Quaternion.Identity, 90f, 1f, 0.3f, 100f);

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
        Assert.False(turned.Intersects(new Vector3(0f, 0f, 10f), 6.8f));
    }

    [Fact]
    public void An_orthographic_camera_sees_a_box_of_its_size_at_any_distance()
    {
        using var host = new HeadlessHost(new HostOptions { Width = 800, Height = 400 });
        var camera = new GameObject("Map").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var view = Frustum.Of(camera);

        Assert.True(view.Intersects(new Bounds(new Vector3(9.4f, 4.4f, 80f), Vector3.One)));
        Assert.False(view.Intersects(new Bounds(new Vector3(10.6f, 0f, 80f), Vector3.One)));
        Assert.False(view.Intersects(new Bounds(new Vector3(0f, 5.6f, 2f), Vector3.One)));
        Assert.False(view.Intersects(new Bounds(new Vector3(0f, 0f, -2f), Vector3.One)));
        // 400 pixels show 10 metres, however far: a 27 cm part is 10.8 pixels.
        Assert.Equal(10.8f, ViewScale.Of(camera).Pixels(0.27f, 500f), 3);
    }

    [Fact]
    public void A_box_carried_by_a_matrix_is_boxed_again_around_its_turned_corners()
    {
        var matrix = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        var box = Frustum.Transform(new Bounds(Vector3.Zero, Vector3.One), matrix);
        Assert.Equal(5f, box.Center.X, 4);
        float across = (2f + 1f) * MathF.Sqrt(0.5f);
        Assert.Equal(across, box.Size.X, 4);
        Assert.Equal(across, box.Size.Z, 4);
        Assert.Equal(1f, box.Size.Y, 4);
    }

    [Fact]
    public void The_screen_area_of_a_sphere_frames_it_or_fills_the_screen_when_the_camera_is_inside()
    {
        using var host = new HeadlessHost(new HostOptions { Width = 800, Height = 600 });
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var ahead = ScreenArea.OfSphere(camera, new Vector3(0f, 0f, 20f), 2f);
        Assert.NotNull(ahead);
        var area = ahead.Value;
        Assert.True(area.Width is > 50f and < 300f && area.Contains(new Vector2(400f, 300f)), $"{area}");
        // Up on the screen is up in the world: a sphere above the middle shows in the upper half.
        var above = ScreenArea.OfSphere(camera, new Vector3(0f, 6f, 20f), 1f)!.Value;
        Assert.True(above.Bottom < 300f, $"{above}");
        Assert.Null(ScreenArea.OfSphere(camera, new Vector3(60f, 0f, 20f), 2f));
        Assert.Equal(new RectF(0, 0, 800, 600), ScreenArea.OfSphere(camera, new Vector3(0f, 0f, 1f), 3f));
    }
}
