using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Story;

/// <summary>Turns the story's over-the-shoulder camera the way a player does: until the crosshair lies on a point.</summary>
internal static class CrosshairAim
{
    /// <summary>
    /// Lays the crosshair on the point: the turn worked out for the camera's wanted place, then
    /// corrected by what the settled camera sees, since a wall behind her pulls it in.
    /// </summary>
    public static void At(GameTestHost game, Vector3 point)
    {
        Solve(point);
        var camera = GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!;
        for (int round = 0; round < 8; round++)
        {
            game.Step(30);
            var seen = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
            float right = Degrees(MathF.Atan2(seen.X, seen.Z)), up = Degrees(MathF.Atan2(seen.Y, seen.Z));
            if (MathF.Abs(right) < 0.1f && MathF.Abs(up) < 0.1f) return;
            camera.yaw += right * 0.7f;
            camera.pitch = Math.Clamp(camera.pitch - up * 0.7f, -20f, 35f);
        }
    }

    private static void Solve(Vector3 point)
    {
        var heroine = GameObject.Find(StoryObjects.Player)!.Transform;
        var camera = GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!;
        // The point lies on the crosshair when, seen from her in the camera's turn, it sits at the
        // camera's own side and height offsets; the turn is found by halving, a few rounds each way.
        var ahead = point - heroine.Position;
        float facing = Degrees(MathF.Atan2(ahead.X, ahead.Z));
        camera.pitch = 12f;
        for (int round = 0; round < 4; round++)
        {
            camera.yaw = Solve(facing - 80f, facing + 80f, yaw => { camera.yaw = yaw; return Seen(camera, heroine, point).X - camera.shoulder.X; });
            camera.pitch = Solve(-20f, 35f, pitch => { camera.pitch = pitch; return Seen(camera, heroine, point).Y - camera.shoulder.Y; });
        }
        // Where the camera settles, at once rather than over the next frames.
        camera.Transform.Position = heroine.Position + Vector3.Transform(camera.shoulder, Turn(camera));
        camera.Transform.Rotation = Turn(camera);
    }

    /// <summary>The middle of the thing's collider (its own, else its first child's).</summary>
    public static Vector3 CentreOf(GameObject thing) =>
        (thing.GetComponent<Collider>() ?? thing.GetComponentInChildren<Collider>())?.Bounds.Center ?? thing.Transform.Position;

    private static Vector3 Seen(ThirdPersonFollowCamera camera, Transform heroine, Vector3 point) =>
        Vector3.Transform(point - heroine.Position, Quaternion.Inverse(Turn(camera)));

    /// <summary>The angle in [low, high] where the miss changes sign; an end when it never does.</summary>
    private static float Solve(float low, float high, Func<float, float> miss)
    {
        float atLow = miss(low);
        if (Math.Sign(atLow) == Math.Sign(miss(high))) return MathF.Abs(atLow) < MathF.Abs(miss(high)) ? low : high;
        for (int i = 0; i < 40; i++)
        {
            float mid = (low + high) / 2f;
            if (Math.Sign(miss(mid)) == Math.Sign(atLow)) low = mid;
            else high = mid;
        }
        return (low + high) / 2f;
    }

    private static Quaternion Turn(ThirdPersonFollowCamera camera) =>
        Quaternion.CreateFromYawPitchRoll(camera.yaw * MathF.PI / 180f, camera.pitch * MathF.PI / 180f, 0f);

    private static float Degrees(float radians) => radians * 180f / MathF.PI;
}
