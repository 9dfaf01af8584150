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
        var next = host.Engine.Input.Next;
        next.MousePosition = new Vector2(100, 50);
        next.MouseButtons[0] = true;
        host.Step();
        var began = Assert.Single(Input.Touches);
        Assert.Equal((0, TouchPhase.Began, new Vector2(100, 550)), (began.FingerId, began.Phase, began.Position));

        host.Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        next.MousePosition = new Vector2(110, 50);
        host.Step();
        Assert.Equal((TouchPhase.Moved, new Vector2(10, 0)), (Input.GetTouch(0).Phase, Input.GetTouch(0).DeltaPosition));

        next.MouseButtons[0] = false;
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Ctrl_adds_a_mirrored_second_finger_for_pinching()
    {
        using var host = new EngineTestHost(new TestHostOptions { Width = 800, Height = 600 });
        var next = host.Engine.Input.Next;
        next.MousePosition = new Vector2(300, 300);
        next.MouseButtons[0] = true;
        next.HeldKeys.Add(KeyCode.LeftControl);
        host.Step();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(new Vector2(500, 300), Input.GetTouch(1).Position);
    }

    [Fact]
    public void Named_buttons_and_axes_and_the_back_key()
    {
        using var host = new EngineTestHost();
        var held = host.Engine.Input.Next.HeldKeys;
        held.UnionWith(new[] { KeyCode.R, KeyCode.D, KeyCode.W, KeyCode.Escape });
        host.Step();
        Assert.True(Input.GetButtonDown("Reload"));
        Assert.True(Input.BackKeyDown);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        host.Step();
        Assert.True(Input.GetButton("Reload"));
        Assert.False(Input.GetButtonDown("Reload"));
        held.Clear();
        host.Step();
        Assert.True(Input.GetButtonUp("Reload"));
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
        Assert.True(Vector3.Distance(Vector3.UnitZ, centre.Direction) < 1e-4f);

        var point = new Vector3(3, 4, 5);
        var screen = cam.WorldToScreenPoint(point);
        Assert.Equal(15f, screen.Z, 3);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var towards = Vector3.Normalize(point - ray.Origin);
        Assert.True(Vector3.Distance(towards, ray.Direction) < 1e-3f);
        Assert.True(screen.X > 640 && screen.Y > 360);
    }
}
