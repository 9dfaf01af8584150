using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Input = Endurra.Platform.Input.Input;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Content;

/// <summary>
/// A plain over-the-shoulder camera for the story scenes and the test yard: it follows the
/// heroine and turns with the camera drag. A wall between her head and the camera pulls the
/// camera in front of it at once; once the view is clear it eases back out.
/// </summary>
public sealed class ThirdPersonFollowCamera : Component
{
    public Transform? target;
    public Vector3 shoulder = new(0.6f, 1.75f, -3.6f);
    public float yaw;
    public float pitch = 12f;
    public float degreesPerUnit = 120f;
    public float follow = 12f;

    /// <summary>Height of her head above her feet: the point the camera keeps a clear line to.</summary>
    public float headHeight = 1.6f;

    /// <summary>The camera's own room: it stays this far from any wall.</summary>
    public float clipRadius = 0.2f;

    /// <summary>Seconds to ease back out to the wanted distance.</summary>
    public float returnTime = 0.35f;

    /// <summary>What may stand between her and the camera: the world, not blood on the floor.</summary>
    public int clipMask = Physics.DefaultRaycastLayers & ~(1 << BloodLayer.Layer);

    /// <summary>A child kept where the camera would stand without walls: what aims from the view (the story crossbow) hangs here, so a pulled-in camera does not move its aim.</summary>
    public Transform? unclippedView;

    // Where the camera would be without walls; the clip works on this, so easing out never lags the follow.
    [NotCopied] private Vector3? _unclipped;
    [NotCopied] private float _distance = -1f;
    [NotCopied] private float _returnSpeed;

    /// <summary>Whether a wall stands between her head and the camera's wanted place now.</summary>
    public bool Clipped { get; private set; }

    protected override void LateUpdate()
    {
        if (target is null) return;
        yaw += Input.GetAxis("Mouse X") * degreesPerUnit * 0.02f;
        pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * degreesPerUnit * 0.02f, -20f, 35f);
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        var wanted = target.Position + Vector3.Transform(shoulder, turn);
        float blend = 1f - MathF.Exp(-follow * Time.DeltaTime);
        var unclipped = Vector3.Lerp(_unclipped ?? Transform.Position, wanted, blend);
        _unclipped = unclipped;
        Transform.Position = KeepOutOfWalls(target.Position + Vector3.UnitY * headHeight, unclipped);
        Transform.Rotation = turn;
        if (unclippedView is not null) unclippedView.Position = unclipped;
    }

    /// <summary>The child that stays at the unclipped place, made on first use.</summary>
    public Transform UnclippedView()
    {
        if (unclippedView is null)
        {
            unclippedView = new GameObject("UnclippedView").Transform;
            unclippedView.SetParent(Transform, false);
            unclippedView.Position = _unclipped ?? Transform.Position;
        }
        return unclippedView;
    }

    private Vector3 KeepOutOfWalls(Vector3 head, Vector3 unclipped)
    {
        var offset = unclipped - head;
        float length = offset.Length();
        if (length < 1e-4f) return unclipped;
        var direction = offset / length;
        float clear = CameraWallClip.ClearDistance(head, direction, length, clipRadius, clipMask);
        Clipped = clear < length;
        if (_distance < 0f || clear <= _distance)
        {
            _distance = clear;
            _returnSpeed = 0f;
        }
        else _distance = MathUtil.SmoothDamp(_distance, clear, ref _returnSpeed, returnTime, Time.DeltaTime);
        return head + direction * _distance;
    }
}
