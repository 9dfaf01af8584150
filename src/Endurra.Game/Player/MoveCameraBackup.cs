using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>The older rig steering: like the cat camera, and it waits while the pinch zooms.</summary>
public class MoveCameraBackup : FreeTouchSteering
{
    public static float turnSpeed = 24f;

    public PinchZoom? pinchZoom;

    protected override float Speed => turnSpeed;

    protected override bool Paused => pinchZoom is not null && pinchZoom.currentZooming;

    protected override void Start() => pinchZoom = GameObject.Find(PinchZoom.CameraName)?.GetComponent<PinchZoom>();
}
