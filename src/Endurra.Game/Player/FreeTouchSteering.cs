/*
 * Turns a pivot while a finger is held away from where it went down. Each frame Update first scans
 * the touches, keeping the start point in mouseOrigin0 and the choice of finger in activatedFirst,
 * then turns the pivot by the offset between the two. Subclasses supply Speed and can stop it
 * through Paused.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The plain steering of the older touch cameras: no reverse option, no shooting freeze, no pitch
/// limits, and a turn for every finger in the steering column.
/// </summary>
public abstract class FreeTouchSteering : Component
{
    public Vector3 mouseOrigin0;
    public bool activatedFirst = true;

    protected abstract float Speed { get; }

    protected virtual bool Paused => false;

    protected override void Update()
    {
        if (AllStaticMemberVariable.playerCannotMoveJoystickAndCamera || Paused) return;
        int count = Input.TouchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && TouchRegions.OnRightHalf(touch.Position) && touch.Position.Y >= Screen.Height / 20)
            {
                mouseOrigin0 = new Vector3(touch.Position, 0f);
                // Finger 0 gives true and a later one false; with exactly two fingers down, false
                // lets the second one steer.
                activatedFirst = i == 0;
            }
            if (i == 1 && touch.Phase == TouchPhase.Canceled) activatedFirst = false;
        }

        var camera = Camera.Main;
        for (int i = 0; i < count; i++)
        {
            if (!TouchRegions.InSteeringColumn(Input.GetTouch(i).Position) || camera is null) continue;
            if (Input.MousePosition.Y <= Screen.Height / 20) return;
            var steer = activatedFirst ? Input.GetTouch(0) : count == 2 ? Input.GetTouch(1) : Input.GetTouch(0);
            // Measured from the start point, not the last frame, so a still finger keeps turning:
            // a quarter of the width at Speed 24 gives 0.25 * 24 * 33 = 198 a second.
            var d = (steer.Position - new Vector2(mouseOrigin0.X, mouseOrigin0.Y)) / new Vector2(camera.PixelWidth, camera.PixelHeight);
            float step = Speed * Time.DeltaTime * MoveCamera.TurnFactor;
            Transform.RotateAround(Transform.Position, Transform.Right, d.Y * -step);
            Transform.RotateAround(Transform.Position, Vector3.UnitY, d.X * step);
        }
    }
}
