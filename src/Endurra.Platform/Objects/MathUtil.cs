/*
 * Converts between quaternions, Euler degrees and directions, and steps or blends positions,
 * angles and scalars. The class holds no state; SmoothDamp keeps its velocity in the caller's
 * variable. Angles are passed and returned in degrees and become radians only around trigonometric
 * calls. Several methods test for near-zero lengths or angles and return a fixed answer instead of
 * dividing by them.
 */
using System.Numerics;

namespace Endurra.Platform.Objects;

/// <summary>Rotation helpers in the engine's convention: Euler degrees applied z, then x, then y.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// CreateFromYawPitchRoll takes yaw (y), pitch (x), roll (z), hence the changed argument order.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z)
        => Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // The rotated axes serve as entries of the rotation matrix: forward.Y is -sin x, forward.X
        // / forward.Z is tan y, right.Y / up.Y is tan z.
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        float sinX = Math.Clamp(-forward.Y, -1f, 1f);
        // Asin keeps x within -90 to 90, so Euler(100, 0, 0) reads back as about (80, 180, 180),
        // the same rotation.
        float x = MathF.Asin(sinX);
        float y, z;
        // Near x = 90 or -90, y and z turn about the same axis and cos x is too small for the
        // other branch, so y takes the whole turn.
        if (MathF.Abs(sinX) > 0.99999f)
        {
            z = 0f;
            y = MathF.Atan2(-right.Z, right.X);
        }
        else
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        // A tiny negative such as -1e-8 rounds to 360 in the addition above, so the top of the
        // range folds to 0.
        if (d >= 359.9999f) d = 0f;
        return d;
    }

    /// <summary>The rotation whose forward (z) points along <paramref name="forward"/> with the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        // Up is zero or parallel to forward; world y stands in, or world x when forward is itself
        // close to y.
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // The rows are the images of x, y and z, as System.Numerics' row-vector matrices need.
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Opposite directions have no usable cross product, so any axis perpendicular to a
            // serves for the half turn.
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // Normalising (a x b, 1 + dot) gives the half-angle quaternion without trigonometry: x to
        // y gives (0, 0, 1, 1), which becomes a 90 degree turn about z.
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value is needed because q and -q are the same rotation.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        // Differences under about 0.16 degrees count as 0, which lets RotateTowards land exactly
        // on its target.
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>Signed angle in degrees from one direction to another about an axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistance || distance < 1e-9f) return target;
        return current + delta / distance * maxDistance;
    }

    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float DeltaAngle(float current, float target)
    {
        // Takes the short way round: 350 to 10 gives -340, then 20; 10 to 350 gives -20.
        float delta = (target - current) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return delta;
    }

    /// <summary>
    /// The result is not wrapped: 350 to 10 at t = 1 gives 370.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // The step passed or reached the target, so it stops there instead of swinging back.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float lengthSquared = planeNormal.LengthSquared();
        if (lengthSquared < 1e-12f) return vector;
        // Dividing by the squared length lets the normal have any length: (1, 2, 3) with normal
        // (0, 2, 0) gives (1, 0, 3).
        return vector - planeNormal * (Vector3.Dot(vector, planeNormal) / lengthSquared);
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-9f ? v / length : Vector3.Zero;
    }
}
