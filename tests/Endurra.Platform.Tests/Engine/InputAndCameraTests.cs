/*
 * Checks how raw pointer and key state becomes touches, buttons and axes, and how a camera
 * converts between screen, viewport and world. The input tests edit the engine's Next state, then
 * call Step, which turns it into what the static Input class reports for that frame. The camera
 * tests need no step: they place a camera and compare its conversions with hand-worked geometry
 * for a known screen size.
 */
using System.Numerics;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Engine;

using Input = Endurra.Platform.Input.Input;

[Collection(GlobalState.Collection)]
public class InputAndCameraTests
{
    [Fact]
    public void Mouse_is_finger_zero_from_the_bottom_left_with_phases()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 800, Height = 600 });
        // The same object is edited between steps and keeps its values, so a button stays held
        // until it is set to false.
        var next = host.Engine.Input.Next;
        next.MousePosition = new Vector2(100, 50);
        next.MouseButtons[0] = true;
        host.Step();
        var began = Assert.Single(Input.Touches);
        // The host measures Y from the top and touches from the bottom: 600 - 50 = 550.
        Assert.Equal((0, TouchPhase.Began, new Vector2(100, 550)), (began.FingerId, began.Phase, began.Position));

        host.Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        next.MousePosition = new Vector2(110, 50);
        host.Step();
        // The delta is against the previous frame: 110 - 100 = 10 across, nothing vertically.
        Assert.Equal((TouchPhase.Moved, new Vector2(10, 0)), (Input.GetTouch(0).Phase, Input.GetTouch(0).DeltaPosition));

        next.MouseButtons[0] = false;
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // Ended is reported for one frame; the next frame has no touch at all.
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Ctrl_adds_a_mirrored_second_finger_for_pinching()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 800, Height = 600 });
        var next = host.Engine.Input.Next;
        next.MousePosition = new Vector2(300, 550);
        next.MouseButtons[0] = true;
        next.HeldKeys.Add(KeyCode.LeftControl);
        host.Step();
        Assert.Equal(2, Input.TouchCount);
        // The first finger is at (300, 600 - 550) = (300, 50). The second is mirrored left to
        // right, 800 - 300 = 500, and keeps the same height.
        Assert.Equal(new Vector2(500, 50), Input.GetTouch(1).Position);
        Assert.All(Input.Touches, t => Assert.True(t.Position.Y <= 600 / 5, "both in the lowest fifth, where a zoom looks"));

        next.MousePosition = new Vector2(250, 550);
        host.Step();
        // Moving the mouse from 300 to 250 moves the mirrored finger from 500 to 550, so its delta
        // has the opposite sign.
        Assert.Equal(new Vector2(50, 0), Input.GetTouch(1).DeltaPosition);
    }

    [Fact]
    public void Named_buttons_and_axes_and_the_back_key()
    {
        using var host = new EngineTestHost();
        var held = host.Engine.Input.Next.HeldKeys;
        held.UnionWith(new[] { KeyCode.R, KeyCode.D, KeyCode.W, KeyCode.Escape });
        host.Engine.Input.Next.MouseButtons[1] = true;
        host.Step();
        Assert.True(Input.GetButtonDown("Reload"));
        // Named buttons can be read as axes, giving 1 while held and 0 otherwise. Fire1 stays 0
        // because mouse button 0 is not pressed.
        Assert.Equal((1f, 0f, 1f), (Input.GetAxis("Aim"), Input.GetAxis("Fire1"), Input.GetAxisRaw("Reload")));
        Assert.True(Input.BackKeyDown);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        // The keys are unchanged, so Reload is still held, but its Down edge belonged to the
        // previous frame alone.
        host.Step();
        Assert.True(Input.GetButton("Reload"));
        Assert.False(Input.GetButtonDown("Reload"));
        held.Clear();
        host.Engine.Input.Next.MouseButtons[1] = false;
        host.Step();
        Assert.True(Input.GetButtonUp("Reload"));
        // An unknown name reads as 0, and as false below, instead of throwing.
        Assert.Equal((0f, 0f), (Input.GetAxis("Aim"), Input.GetAxis("NoSuchButton")));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.False(Input.GetButton("NoSuchButton"));
    }

    [Fact]
    public void Screen_rays_and_world_points_agree()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 1280, Height = 720 });
        var cam = new GameObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 2, -10);
        Assert.Same(cam, Camera.Main);

        var centre = cam.ScreenPointToRay(new Vector2(640, 360));
        // An unrotated camera looks along +Z, so the ray through the middle of the 1280 by 720
        // screen has that direction.
        Assert.True(Vector3.Distance(Vector3.UnitZ, centre.Direction) < 1e-4f);

        var point = new Vector3(3, 4, 5);
        var screen = cam.WorldToScreenPoint(point);
        // Screen Z is the depth in front of the camera: 5 - (-10) = 15.
        Assert.Equal(15f, screen.Z, 3);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Measured from the ray's own origin, so the comparison holds wherever along the line the
        // ray starts.
        var towards = Vector3.Normalize(point - ray.Origin);
        Assert.True(Vector3.Distance(towards, ray.Direction) < 1e-3f);
        // The point is right of the camera (3 > 0) and above it (4 > 2), so it lands past the
        // centre on both axes; screen Y grows upwards.
        Assert.True(screen.X > 640 && screen.Y > 360);
    }

    [Fact]
    public void An_orthographic_camera_casts_parallel_rays_and_keeps_sizes_at_any_distance()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 1280, Height = 720 });
        var cam = new GameObject("Map").AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 4f;
        cam.Transform.Position = new Vector3(0, 0, -10);

        var corner = cam.ScreenPointToRay(new Vector2(1280, 720));
        Assert.Equal(Vector3.UnitZ, corner.Direction);
        // OrthographicSize is half the view height, so the top right corner lies 4 up and 4 * 16 /
        // 9, about 7.11, to the right, on the near plane.
        Assert.Equal(new Vector3(4f * 16f / 9f, 4f, -10f + cam.NearClipPlane), corner.Origin, new Near(1e-3f));

        var near = cam.WorldToScreenPoint(new Vector3(2, 1, -5));
        var far = cam.WorldToScreenPoint(new Vector3(2, 1, 50));
        Assert.Equal(new Vector2(near.X, near.Y), new Vector2(far.X, far.Y));
        Assert.Equal((5f, 60f), (near.Z, far.Z));
        // By hand: 2 / 7.11 of the half width 640 is 180 and 1 / 4 of the half height 360 is 90,
        // giving (820, 450) at depth 5.
        Assert.Equal(new Vector3(640 + 2f / (4f * 16f / 9f) * 640, 360 + 1f / 4f * 360, 5f), near, new Near(1e-2f));
    }

    [Fact]
    public void Screen_and_viewport_points_convert_both_ways()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 1920, Height = 1080 });
        var cam = new GameObject("Cam").AddComponent<Camera>();
        Assert.Equal((1920, 1080), (cam.PixelWidth, cam.PixelHeight));
        // 1440 / 1920 = 0.75 and 270 / 1080 = 0.25, while Z passes through unscaled.
        Assert.Equal(new Vector3(0.75f, 0.25f, 3f), cam.ScreenToViewportPoint(new Vector3(1440, 270, 3)));
        Assert.Equal(new Vector3(1440, 270, 3), cam.ViewportToScreenPoint(new Vector3(0.75f, 0.25f, 3f)));
        var world = new Vector3(1, 2, 8);
        Assert.Equal(cam.ScreenToViewportPoint(cam.WorldToScreenPoint(world)), cam.WorldToViewportPoint(world));
        Assert.Equal(cam.ScreenPointToRay(new Vector2(1440, 270)).Direction, cam.ViewportPointToRay(new Vector3(0.75f, 0.25f, 0)).Direction);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
