using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Drawing;

/// <summary>What a camera of an engine sees: its view box and the screen area of a sphere.</summary>
[Collection(GlobalState.Collection)]
public class CameraViewTests
{
    [Fact]
    public void An_orthographic_camera_sees_a_box_of_its_size_at_any_distance()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 800, Height = 400 });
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
    public void The_screen_area_of_a_sphere_frames_it_or_fills_the_screen_when_the_camera_is_inside()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 800, Height = 600 });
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
