using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The touch camera on a rig's pivot: a finger on the right half steers, one in the lower-right
/// corner holds the trigger. Only a camera with a player fires and turns the idle player.
/// </summary>
public class MoveCamera : Component
{
    public const string JoystickName = "Movement";
    public const string RigName = "FINAL_Camera";
    public const float TurnFactor = 33f;

    public static float turnSpeed = 24f;

    public Transform? targetPlayer;
    public GameObject? questUI;
    public GameObject? identityUI;
    public IFireZoneTarget? aimingDynamicManager;
    public PinchZoom? pinchZoom;
    public Vector3 mouseOrigin0;
    public bool rightHalfNeedsOnlyOneFinger = true;
    public int getTouchIDFROM;
    public bool exceptionHappened;
    public float tinyInt = 1f;

    protected override void Start()
    {
        pinchZoom = GameObject.Find(PinchZoom.CameraName)?.GetComponent<PinchZoom>();
        aimingDynamicManager ??= GameObject.FindObjectOfType<IFireZoneTarget>();
    }

    protected override void Update()
    {
        tinyInt = AllStaticMemberVariable.REVERSE_CAMERA_MOVEMENT ? -1f : 1f;
        TurnIdlePlayer();
        if (AllStaticMemberVariable.playerCannotMoveJoystickAndCamera) return;
        if (pinchZoom is not null && pinchZoom.currentZooming) return;

        ReadTouches();
        if (IsShown(questUI) || IsShown(identityUI)) return;
        if (Steer()) ClampPitch();
    }

    private void TurnIdlePlayer()
    {
        if (!targetPlayer) return;
        var stick = GameObject.Find(JoystickName)?.GetComponent<Joystick>();
        if (stick is null || stick.Direction != Vector2.Zero) return;
        var own = targetPlayer!.LocalEulerAngles;
        targetPlayer.LocalEulerAngles = new Vector3(own.X, Transform.LocalEulerAngles.Y, own.Z);
    }

    private void ReadTouches()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (TouchRegions.InFireZoneOnBegin(touch.Position)) HoldFire();
                    if (exceptionHappened)
                    {
                        exceptionHappened = false;
                        getTouchIDFROM++;
                    }
                    if (TouchRegions.OnRightHalf(touch.Position) && rightHalfNeedsOnlyOneFinger)
                    {
                        rightHalfNeedsOnlyOneFinger = false;
                        getTouchIDFROM = i;
                        mouseOrigin0 = new Vector3(touch.Position, 0f);
                    }
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (TouchRegions.InFireZoneWhileHeld(touch.Position)) HoldFire();
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (i == getTouchIDFROM) rightHalfNeedsOnlyOneFinger = true;
                    break;
            }
        }
    }

    private void HoldFire()
    {
        if (targetPlayer) aimingDynamicManager?.OnClick_DynamicShootingHOLDING();
    }

    /// <summary>Turns the pivot by the tracked finger; false when the frame stops before the clamp.</summary>
    private bool Steer()
    {
        int count = Input.TouchCount;
        if (count < getTouchIDFROM || count == 0)
        {
            rightHalfNeedsOnlyOneFinger = true;
            return true;
        }
        Touch touch;
        if (getTouchIDFROM < count) touch = Input.GetTouch(getTouchIDFROM);
        else
        {
            exceptionHappened = true;
            getTouchIDFROM = 0;
            touch = Input.GetTouch(0);
        }

        var camera = Camera.Main;
        if (!TouchRegions.InSteeringColumn(touch.Position) || camera is null) return true;
        if (TouchRegions.BelowSteeringFloor(touch.Position)) return false;

        var d = (touch.Position - new Vector2(mouseOrigin0.X, mouseOrigin0.Y)) / new Vector2(camera.PixelWidth, camera.PixelHeight);
        if (AllStaticMemberVariable.VERTICAL_SCHOOTING || !AllStaticMemberVariable.mirevaIsCurrentlyShooting)
        {
            float step = turnSpeed * Time.DeltaTime * TurnFactor;
            Transform.RotateAround(Transform.Position, Vector3.UnitY, d.X * step);
            Transform.RotateAround(Transform.Position, Transform.Right, tinyInt * d.Y * -step);
        }
        return true;
    }

    /// <summary>
    /// Keeps the rig between looking 68° down and 59° up, and removes roll. The pitch is read as a
    /// signed angle, so a fast swipe up past the upward limit is caught there and not thrown to the
    /// downward one.
    /// </summary>
    private void ClampPitch()
    {
        if (Transform.Parent?.GameObject.Name != RigName) return;
        float pitch = ClampedPitch(Transform.LocalEulerAngles.X) ?? Transform.EulerAngles.X;
        Transform.EulerAngles = new Vector3(pitch, Transform.EulerAngles.Y, 0f);
    }

    /// <summary>The pitch the rig is held at, or none when the local pitch (degrees) is inside the limits.</summary>
    public static float? ClampedPitch(float localPitch)
    {
        float p = ((localPitch % 360f) + 360f) % 360f;
        float signed = p > 180f ? p - 360f : p;
        if (signed > 69f) return 68f;
        if (signed < -60f) return -59f;
        return null;
    }

    private static bool IsShown(GameObject? panel) => panel is not null && panel && panel.ActiveInHierarchy;
}
