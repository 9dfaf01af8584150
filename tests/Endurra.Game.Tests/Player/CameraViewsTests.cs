/*
 * Covers two switches of the camera rig: wall clip protection that comes back after a delay, and
 * the button that toggles between third-person and plain first-person view. Both tests build the
 * whole HudFixture and look the rig's parts up by name.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public class CameraViewsTests
{
    [Fact]
    public void The_wall_clip_protection_goes_off_and_comes_back_after_the_delay()
    {
        using var hud = new HudFixture();
        var protection = GameObject.Find(MoveCamera.RigName)!.GetComponent<ProtectCameraFromWallClip>()!;
        var manager = GameObject.Find("CameraManager")!.GetComponent<CameraManager>()!;
        manager.disableCameraProection();
        Assert.False(protection.Enabled);
        manager.activateCameraProection(5f);
        // The checks lie on both sides of the 5 second delay, at 4.8 and 5.2 seconds.
        hud.StepSeconds(4.8f);
        Assert.False(protection.Enabled);
        hud.StepSeconds(0.4f);
        Assert.True(protection.Enabled);
    }

    [Fact]
    public void The_plain_first_person_view_toggles_the_cameras_and_the_pivot_heights()
    {
        using var hud = new HudFixture();
        var pivot = GameObject.Find(UIOptions.CameraPivotName)!.Transform;
        var ego = hud.Options.cameraPivotEgoMode = new GameObject("EgoPivot");

        // The same button leads in and out, so the second press below returns to third person.
        hud.Options.uiButtonDynamicOptions("AIM_EGO");
        Assert.True(hud.FirstPersonCamera.Enabled);
        Assert.False(hud.ThirdPersonCamera.Enabled);
        Assert.Equal(1.4f, ego.Transform.LocalPosition.Y, 3);

        // Crawling is set before the way back, so the pivot must land at the low 0.6. It rises to
        // 1.15 only through stopCrawl.
        AllStaticMemberVariable.currentlyCrawling = true;
        hud.Options.uiButtonDynamicOptions("AIM_EGO");
        Assert.True(hud.ThirdPersonCamera.Enabled);
        Assert.Equal(0.6f, pivot.LocalPosition.Y, 3);

        AllStaticMemberVariable.currentlyCrawling = false;
        hud.Options.stopCrawl();
        Assert.Equal(1.15f, pivot.LocalPosition.Y, 3);
    }
}
