using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }

    /// <summary>The surface normal at the hit, pointing back toward the caster.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;

    public override string ToString() => $"Hit({Collider?.Name} at {Point}, {Distance})";
}
