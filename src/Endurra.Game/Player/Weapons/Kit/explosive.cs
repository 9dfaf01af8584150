/*
 * Lowers hitpoints in Damage and leaves the breaking to Update, so several hits between two
 * updates still give one break.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>A barrel that takes damage and, when spent, leaves its remains and an explosion.</summary>
public class explosive : Component
{
    public float hitpoints = 100f;
    public GameObject? spawnobject;
    public GameObject? explosion;
    public float radius = 3f;
    public float power = 100f;

    public void Damage(float damage) => hitpoints -= damage;

    protected override void Update()
    {
        // Hitpoints stay at or below zero after the break, so the destroyed check keeps a further
        // Update from spawning the remains and pushing again.
        if (hitpoints > 0f || GameObject.IsDestroyed) return;
        var position = Transform.Position;
        if (spawnobject is not null) Instantiate(spawnobject, position, Transform.Rotation);
        if (explosion is not null) Instantiate(explosion, position, Quaternion.Identity);
        PropBurst.Push(position, power, radius);
        Destroy(GameObject);
    }
}
