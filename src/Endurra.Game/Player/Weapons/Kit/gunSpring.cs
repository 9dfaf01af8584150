/*
 * Treats the sway as a damped spring on two axes, yaw from yrotator and pitch from xrotator. Each
 * frame the change in view angle feeds the swing speeds y and x, these move the clamped offsets,
 * and the offsets are added to the rest rotation stored in Start. A missing rotator reads as a
 * steady zero and causes no swing on its axis.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Objects;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// Weapon sway on the mount of the first-person models: turning the view swings the guns a
/// little behind it, and they spring back to rest.
/// </summary>
public class gunSpring : Component
{
    public Transform? yrotator;
    public Transform? xrotator;
    public float rotateamount = 10f;
    public Vector3 wantedRotation;
    public Vector3 startRotation;
    public float speed = 1f;
    public float curY;
    public float curX;
    public float yposition;
    public float xposition;
    public float oldY;
    public float oldX;
    public float VelocityThreshold = 0.01f;
    public float PositionThreshold = 0.01f;
    public float y;
    public float x;
    public float velocityY;
    public float velocityX;

    protected override void Start()
    {
        startRotation = Transform.LocalEulerAngles;
        oldY = yrotator?.LocalEulerAngles.Y ?? 0f;
        oldX = xrotator?.LocalEulerAngles.X ?? 0f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        curY = yrotator?.LocalEulerAngles.Y ?? 0f;
        curX = xrotator?.LocalEulerAngles.X ?? 0f;
        velocityY = Wrap(oldY - curY);
        velocityX = Wrap(oldX - curX);
        // The turn adds speed, the offset pulls back and 0.8 damps: from rest, a yaw from 10 to 14
        // gives velocityY -4 and y 3.2.
        y = (y - velocityY - 1.1f * yposition) * 0.8f;
        x = (x - velocityX - 1.1f * xposition) * 0.8f;
        // The limit of 0.3 times a rotateamount of 10 allows at most 3 degrees of sway.
        yposition = Math.Clamp(yposition + speed * dt * y, -0.3f, 0.3f);
        xposition = Math.Clamp(xposition + speed * dt * x, -0.3f, 0.3f);
        if (Math.Abs(y) < VelocityThreshold && Math.Abs(yposition) < PositionThreshold
            && Math.Abs(x) < VelocityThreshold && Math.Abs(xposition) < PositionThreshold)
        {
            // Snaps to rest only when both axes are slow and near the centre, which ends the last
            // tiny swings.
            y = x = yposition = xposition = 0f;
        }
        oldY = curY;
        oldX = curX;
        wantedRotation = startRotation + new Vector3(xposition * rotateamount, yposition * rotateamount, 0f);
        Transform.LocalEulerAngles = wantedRotation;
    }

    // An angle step wrapped into (-180, 180].
    private static float Wrap(float degrees)
    {
        // Keeps a turn across north small: from 359 to 1 the difference is 358, which becomes -2.
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }
}
