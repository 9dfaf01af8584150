/*
 * Checks how the story mode camera manager chooses and travels to its views. Each test starts a
 * game host, builds a bare rig, asks for a view by key and then steps frames, because the camera
 * moves during frames and not within the call. The markers, the lock and the once flag on the
 * manager carry the state from one request to the next.
 */
using System.Numerics;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class ShopCameraTests
{
    private static Transform Marker(string name, Vector3 at)
    {
        var marker = new GameObject(name).Transform;
        marker.Position = at;
        return marker;
    }

    /// <summary>
    /// Builds the manager with its camera and both travel markers at the origin, so a glide's
    /// length equals the height of the chosen body marker. The tests create their host before
    /// calling it.
    /// </summary>
    private static CameraManagerStoryMode Rig()
    {
        var manager = new GameObject(CameraManagerStoryMode.ObjectName).AddComponent<CameraManagerStoryMode>();
        manager.stealthkill1Camera1 = new GameObject("Camera").AddComponent<Camera>();
        manager.startMarker_NORMAL = Marker("Start", Vector3.Zero);
        manager.startMarker = manager.startMarker_NORMAL;
        manager.endMarker = Marker("End", Vector3.Zero);
        manager.tmpmarker_Face = Marker("Face", new Vector3(0f, 1.7f, 0f));
        manager.tmpmarker_Panty = Marker("Panty", new Vector3(0f, 0.8f, 0f));
        manager.textLockCam = UiFactory.Text(UiFactory.Canvas("C").Transform, "Lock", "");
        // Each marker has its own X, so a position reveals the index chosen: index 4 is at X 14,
        // with its start two units behind on Z.
        for (int i = 0; i < 20; i++)
        {
            manager.weaponsMarker.Add(Marker("W" + i, new Vector3(10f + i, 0f, 0f)));
            manager.weaponsMarkerStart.Add(Marker("S" + i, new Vector3(10f + i, 0f, -2f)));
        }
        return manager;
    }

    [Fact]
    public void The_camera_glides_to_a_body_view_at_its_speed()
    {
        using var host = new GameTestHost();
        var rig = Rig();
        host.StepSeconds(0.3f);
        rig.switchTransformEndpostion("FACE");
        host.Step();
        host.StepSeconds(1f);
        var camera = rig.stealthkill1Camera1!.Transform;
        // The band means roughly 0.8 to 0.9 units a second, so half of the 1.7 units is covered
        // here and the rest needs about another second.
        Assert.InRange(camera.Position.Y, 0.8f, 0.9f);
        host.StepSeconds(1.1f);
        Assert.Equal(1.7f, camera.Position.Y, 3);
        Assert.Equal(new Vector3(0f, 1.7f, 0f), rig.endMarker!.Position);
    }

    [Fact]
    public void A_journey_of_no_length_stays_put()
    {
        using var host = new GameTestHost();
        var rig = Rig();
        host.StepSeconds(0.5f);
        // A new glide starts and steps in the same frame: no time has passed over no distance.
        rig.switchTransformEndpostion("FACE_NOT_A_VIEW");
        host.Step();
        var position = rig.stealthkill1Camera1!.Transform.Position;
        Assert.Equal(Vector3.Zero, position);
        // Zero distance divided by zero length is NaN in floating point, which would spread into
        // the position.
        Assert.False(float.IsNaN(position.X));
    }

    [Fact]
    public void A_weapon_view_takes_its_markers_and_unlocks_while_a_lock_freezes_body_views()
    {
        using var host = new GameTestHost();
        var rig = Rig();
        rig.switchTransformEndpostion("LOCK_CAM");
        Assert.Equal("LOCKED", rig.textLockCam!.Value);
        rig.switchTransformEndpostion("FACE");
        Assert.Equal(Vector3.Zero, rig.endMarker!.Position);

        rig.switchTransformWeaponsEndpositions("SHOT_GUN_1");
        Assert.False(rig.lockedCamera);
        Assert.Equal(new Vector3(14f, 0f, 0f), rig.endMarker.Position);
        Assert.Same(rig.weaponsMarkerStart[4], rig.startMarker);

        // An unknown weapon key leaves the previous target in place.
        rig.switchTransformWeaponsEndpositions("NO_WEAPON");
        Assert.Equal(new Vector3(14f, 0f, 0f), rig.endMarker.Position);
        Assert.True(rig.once);
    }

    [Fact]
    public void Panty_twice_keeps_the_marker_and_turns_to_the_general_rotation_without_a_new_glide()
    {
        using var host = new GameTestHost();
        var rig = Rig();
        rig.switchTransformEndpostion("PANTY");
        Assert.Equal(326.03f, rig.stealthkill1Camera1!.Transform.LocalEulerAngles.X, 1);
        host.Step();
        Assert.False(rig.once);
        // The frame above cleared once; a repeated request must not set it again, or the camera
        // would restart its glide.
        rig.switchTransformEndpostion("PANTY");
        Assert.False(rig.once);
        Assert.Equal(new Vector3(0f, 0.8f, 0f), rig.endMarker!.Position);
        Assert.NotEqual(326.03f, rig.stealthkill1Camera1.Transform.LocalEulerAngles.X, 1);
    }
}
