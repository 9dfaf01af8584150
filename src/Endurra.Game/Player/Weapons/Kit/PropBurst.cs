using System.Numerics;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>The push a breaking prop gives every body within its reach.</summary>
public static class PropBurst
{
    public static void Push(Vector3 centre, float power, float radius)
    {
        foreach (var collider in Physics.OverlapSphere(centre, radius))
            collider.AttachedRigidbody?.AddExplosionForce(power, centre, radius, 3f);
    }
}
