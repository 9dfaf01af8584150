using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>What a character motor bumped into during a move: told to the motor's object, so it can push bodies.</summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterMotor controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterMotor Controller { get; }
    public Collider Collider { get; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>Where the motor touched the collider, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal there, pointing back toward the motor.</summary>
    public Vector3 Normal { get; }

    /// <summary>The direction of the part of the move that met the collider.</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>How far that part of the move went before it met the collider.</summary>
    public float MoveLength { get; }
}
