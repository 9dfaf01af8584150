using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Physics;

/// <summary>What a component learns about a contact with another collider.</summary>
public sealed class Collision
{
    internal Collision(Collider thisCollider, Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        Collider = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>This object's own collider in the contact.</summary>
    public Collider ThisCollider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public ContactPoint[] Contacts { get; }
    public int ContactCount => Contacts.Length;

    /// <summary>This body's velocity relative to the other's at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; }

    public ContactPoint GetContact(int index) => Contacts[index];
}
