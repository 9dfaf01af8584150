using System.Numerics;

namespace Endurra.Platform.Physics;

/// <summary>One point where two colliders touch; the normal points toward this collider.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);
