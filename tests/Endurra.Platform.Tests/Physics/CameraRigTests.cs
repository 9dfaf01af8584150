/*
 * Checks that a follow camera moves in front of a wall behind the player and returns to its full
 * distance once the protection is disabled.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Tests.Physics;

[Collection(GlobalState.Collection)]
public class CameraRigTests
{
    [Fact]
    public void Wall_behind_the_player_pulls_the_camera_in_and_switching_off_puts_it_back()
    {
        using var scene = new PhysicsScene();
        var player = new GameObject("Player") { Tag = "Player" };
        player.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        var rig = FollowCameraRig.Build(player.Transform, height: 1.6f, distance: 4f, pitch: 0f);
        var protection = rig.GetComponent<ProtectCameraFromWallClip>()!;
        var camera = rig.GetComponentInChildren<Camera>()!.Transform;

        scene.Step(5);
        float clear = camera.LocalPosition.Z;
        // The wall's near face is at Z -2.25, so the camera has to stop slightly before it.
        PhysicsScene.Box(new Vector3(0, 1.6f, -2.5f), new Vector3(6, 4, 0.5f), "Wall");
        scene.Step(30);
        float blocked = camera.LocalPosition.Z;
        // No step follows, so disabling must itself restore the distance at once.
        protection.Enabled = false;
        float off = camera.LocalPosition.Z;

        Assert.Equal(-4f, clear, 3);
        Assert.InRange(blocked, -2.2f, -2.0f);
        Assert.Equal(-4f, off, 3);
    }
}
