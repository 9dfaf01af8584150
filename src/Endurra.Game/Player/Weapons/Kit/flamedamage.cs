#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>On a flame's particle system: every particle that touches something burns it a little.</summary>
public class flamedamage : Component
{
    public const float Burn = 5f;

    // Boxed once, not on every particle that lands.
    private readonly object _burn = Burn;

    protected override void OnParticleCollision(GameObject other) => other.SendMessageUpwards("Damage", _burn);
}
