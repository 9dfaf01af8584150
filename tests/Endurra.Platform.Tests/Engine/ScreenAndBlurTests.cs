/*
 * Covers the choice between entering and leaving full screen, the resolution request kept for the
 * window, and the blur radius that applies to a camera. The first is a pure calculation and needs
 * no host; the others work on static or scene state and open an EngineTestHost first.
 */
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Engine;

[Collection(GlobalState.Collection)]
public class ScreenAndBlurTests
{
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void A_resolution_request_enters_or_leaves_full_screen_as_asked(bool askFull, bool windowFull, bool enter, bool leave)
    {
        // Enter is set when full screen is asked for and the window lacks it, leave in the
        // opposite case. When both agree, only the size is passed on.
        var change = WindowModeChange.For((1600, 900, askFull), windowFull);
        Assert.Equal(new WindowModeChange(1600, 900, enter, leave), change);
    }

    [Fact]
    public void Asking_for_a_full_screen_resolution_leaves_the_request_for_the_window()
    {
        using var host = new EngineTestHost();
        Screen.SetResolution(1280, 720, true);
        Assert.Equal((1280, 720, true), host.Engine.Screen.RequestedResolution);
        Assert.True(Screen.FullScreen);
    }

    [Fact]
    public void A_blur_on_a_camera_is_drawn_while_the_blur_and_the_camera_are_on()
    {
        using var host = new EngineTestHost();
        var camera = new GameObject("SequenceCamera").AddComponent<Camera>();
        Assert.Equal(0f, BlurEffect.RadiusOf(camera));

        var blur = camera.GameObject.AddComponent<BlurEffect>();
        blur.Radius = 9f;
        Assert.Equal(9f, BlurEffect.RadiusOf(camera));
        blur.Enabled = false;
        Assert.Equal(0f, BlurEffect.RadiusOf(camera));
        blur.Enabled = true;
        // The blur is on again here, so the 0 comes from the camera alone.
        camera.Enabled = false;
        Assert.Equal(0f, BlurEffect.RadiusOf(camera));
        // A negative radius is stored as 0.
        blur.Radius = -3f;
        Assert.Equal(0f, blur.Radius);
    }
}
