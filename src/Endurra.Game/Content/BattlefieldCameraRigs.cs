using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The two camera rigs that follow the heroine on a battlefield: "FINAL_Camera" over her shoulder,
/// its pivot "GameObjectPivot" steered by the touch camera and its "MainCamera" zoomed by the pinch,
/// and "FINAL_Camera_1" in front of her face for aiming, whose touch camera fires and turns her.
/// </summary>
public static class BattlefieldCameraRigs
{
    public const string AimingRigName = "FINAL_Camera_1";
    public const string EgoCameraName = "EgoCamera";

    public static BattlefieldHud.Rigs Build(Transform heroine, Color sky)
    {
        var third = FollowCameraRig.Build(heroine, 1.15f, 3.6f, 12f);
        third.TurnSpeed = 0f;
        third.GameObject.Name = MoveCamera.RigName;
        var pivot = third.Transform.GetChild(0);
        pivot.GameObject.Name = UIOptions.CameraPivotName;
        pivot.GameObject.AddComponent<MoveCamera>();
        var camera = pivot.GetChild(0);
        camera.LocalPosition = new Vector3(0.45f, 0.25f, -3.6f);
        camera.GameObject.AddComponent<PinchZoom>();
        camera.GameObject.AddComponent<AudioListener>();
        var thirdCamera = camera.GetComponent<Camera>()!;
        thirdCamera.BackgroundColor = sky;

        var first = FollowCameraRig.Build(heroine, 1.5f, 0.2f, 0f);
        first.TurnSpeed = 0f;
        first.GameObject.Name = AimingRigName;
        var egoPivot = first.Transform.GetChild(0);
        egoPivot.GameObject.AddComponent<MoveCamera>().targetPlayer = heroine;
        var ego = egoPivot.GetChild(0);
        ego.GameObject.Name = EgoCameraName;
        // In front of the face and a little to the right, along the weapon.
        ego.LocalPosition = new Vector3(0.18f, -0.05f, 0.45f);
        // It keeps the main-camera tag: while aiming it is the enabled one, and the touch camera
        // steers and the weapons zoom only with a main camera.
        var egoCamera = ego.GetComponent<Camera>()!;
        egoCamera.BackgroundColor = sky;
        egoCamera.FieldOfView = 50f;
        egoCamera.Enabled = false;
        first.GameObject.SetActive(false);
        return new BattlefieldHud.Rigs(third.GameObject, first.GameObject, thirdCamera, egoCamera);
    }
}
