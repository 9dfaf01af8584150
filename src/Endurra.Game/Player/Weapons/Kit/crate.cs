#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>A crate that takes damage and, when spent, breaks apart with a push around it.</summary>
public class crate : Component
{
    public float hitpoints = 100f;
    public GameObject? spawnobject;
    public float radius = 3f;
    public float power = 100f;

    public void Damage(float damage) => hitpoints -= damage;

    protected override void Update()
    {
        if (hitpoints > 0f || GameObject.IsDestroyed) return;
        if (spawnobject is not null) Instantiate(spawnobject, Transform.Position, Transform.Rotation);
        PropBurst.Push(Transform.Position, power, radius);
        Destroy(GameObject);
    }
}
