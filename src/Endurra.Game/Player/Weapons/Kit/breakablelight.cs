#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>A lamp that a shot or a blast breaks, leaving its broken model behind.</summary>
public class breakablelight : Component
{
    public float hitpoints = 50f;
    public GameObject? brokenobject;

    public void Damage(float damage) => hitpoints -= damage;

    protected override void Update()
    {
        if (hitpoints > 0f || GameObject.IsDestroyed) return;
        if (brokenobject is not null) Instantiate(brokenobject, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}
