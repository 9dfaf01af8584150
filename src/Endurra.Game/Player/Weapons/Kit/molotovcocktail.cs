/*
 * Leads both a collision and spent hitpoints, which Update checks each frame, into explode, where
 * a flag lets only the first call through.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>A burning bottle in flight: it shatters into fire on the first thing it touches, or when shot.</summary>
public class molotovcocktail : Component
{
    public GameObject? explosion;
    public float waitTime = 2f;
    public float hitpoints = 50f;
    public GameObject? brokenmodel;

    private bool _burst;

    protected override void Update()
    {
        if (hitpoints <= 0f) explode();
    }

    protected override void OnCollisionEnter(Collision collision) => explode();

    public void Damage(float damage) => hitpoints -= damage;

    public void explode()
    {
        // One impact can report several collisions, and hitpoints stay spent, so without this the
        // broken model and the blast would come again.
        if (_burst) return;
        _burst = true;
        if (brokenmodel is not null) Instantiate(brokenmodel, Transform.Position, Transform.Rotation);
        Blast.At(this, explosion, Transform.Rotation);
    }
}
