/*
 * Pushes the arrow through its own rigidbody each frame and removes that body on a hit, so once it
 * is gone neither the drive nor the collision handler has anything to act on.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>An arrow that drives itself forward and sticks in what it strikes, telling it its damage.</summary>
public class arrow : Component
{
    public float speed = 100f;
    public float damage = 50f;

    protected override void Update() => GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, 0f, speed));

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = GetComponent<Rigidbody>();
        if (body is null || collision.ContactCount == 0) return;
        var forward = Transform.Forward;
        var point = collision.GetContact(0).Point;
        Transform.SetParent(collision.Transform, true);
        Transform.Position = point;
        // The shove is a fixed 100 along the arrow's forward; a struck object without a rigidbody
        // gets only the damage message.
        collision.Rigidbody?.AddForceAtPosition(forward * 100f, point);
        collision.GameObject.SendMessageUpwards("Damage", damage);
        Destroy(body);
    }
}
