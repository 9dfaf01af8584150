using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Physics;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// Keeps a follow camera out of walls: each frame it looks from the rig's pivot toward the camera
/// and pulls the camera in front of the first thing in the way, easing it back out once the view is
/// clear. Switching the component off puts the camera back at its normal distance.
/// </summary>
public sealed class ProtectCameraFromWallClip : Component
{
    /// <summary>Seconds to pull in when something comes between pivot and camera.</summary>
    public float ClipMoveTime = 0.05f;

    /// <summary>Seconds to ease back out when the view is clear again.</summary>
    public float ReturnTime = 0.4f;

    /// <summary>How far in front of the obstacle the camera stays.</summary>
    public float Margin = 0.1f;

    /// <summary>The camera never comes closer to the pivot than this.</summary>
    public float ClosestDistance = 0.5f;

    /// <summary>Colliders of objects with this tag (the followed character) never push the camera.</summary>
    public string DontClipTag = "Player";

    public int LayerMask = Physics.DefaultRaycastLayers;

    private Transform? _camera;
    private Transform? _pivot;
    private Vector3 _direction;
    private float _normalDistance;
    private float _distance;
    private float _speed;

    /// <summary>Whether something stands between the pivot and the camera's normal place.</summary>
    public bool Protecting { get; private set; }

    /// <summary>The camera's distance from the pivot now.</summary>
    public float CurrentDistance => _distance;

    protected override void Start() => FindCamera();

    protected override void OnDisable()
    {
        if (_camera is not null) _camera.LocalPosition = _direction * _normalDistance;
        _distance = _normalDistance;
        _speed = 0f;
        Protecting = false;
    }

    // Reused every frame; the nearest few hits are all the clip test needs.
    private readonly RaycastHit[] _hits = new RaycastHit[16];

    protected override void LateUpdate()
    {
        if (_camera is null && !FindCamera()) return;
        var pivotPosition = _pivot!.Position;
        var worldDirection = _pivot.TransformDirection(_direction);
        float target = _normalDistance;
        Protecting = false;
        int count = Physics.RaycastNonAlloc(pivotPosition, worldDirection, _hits, _normalDistance + Margin, LayerMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.GameObject.CompareTag(DontClipTag) || hit.Transform.IsChildOf(Transform)) continue;
            target = MathF.Max(hit.Distance - Margin, ClosestDistance);
            Protecting = true;
            break;
        }
        float time = target < _distance ? ClipMoveTime : ReturnTime;
        _distance = MathUtil.SmoothDamp(_distance, target, ref _speed, time, Time.DeltaTime);
        _camera!.LocalPosition = _direction * _distance;
    }

    private bool FindCamera()
    {
        var camera = GetComponentInChildren<Camera>();
        if (camera is null || camera.Transform.Parent is null) return false;
        _camera = camera.Transform;
        _pivot = _camera.Parent;
        var local = _camera.LocalPosition;
        _normalDistance = local.Length();
        _direction = _normalDistance > 1e-5f ? local / _normalDistance : -Vector3.UnitZ;
        _distance = _normalDistance;
        return true;
    }
}
