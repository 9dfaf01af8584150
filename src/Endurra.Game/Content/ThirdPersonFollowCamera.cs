using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Content;

/// <summary>
/// A plain over-the-shoulder camera for the test battlefield: it follows the heroine and turns with
/// the camera drag, until the battlefield's own touch cameras take its place.
/// </summary>
public sealed class ThirdPersonFollowCamera : Component
{
    public Transform? target;
    public Vector3 shoulder = new(0.6f, 1.75f, -3.6f);
    public float yaw;
    public float pitch = 12f;
    public float degreesPerUnit = 120f;
    public float follow = 12f;

    protected override void LateUpdate()
    {
        if (target is null) return;
        yaw += Input.GetAxis("Mouse X") * degreesPerUnit * 0.02f;
        pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * degreesPerUnit * 0.02f, -20f, 35f);
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        var wanted = target.Position + Vector3.Transform(shoulder, turn);
        float blend = 1f - MathF.Exp(-follow * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.Rotation = turn;
    }
}
