using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>
/// The story crossbow's arrow: it kills the first story character whose trigger it enters and
/// stays with the body; any other trigger takes it out of the world.
/// </summary>
public class CrossbowArrow : Component
{
    /// <summary>How long a blood effect of a kill stays.</summary>
    public const float SplatterLife = 60f;

    public GameObject? latestSplatter;
    public bool blocked;
    public float myForce = 1500f;

    protected override void OnTriggerEnter(Collider other)
    {
        var name = other.GameObject.Name;
        if (name is "StealthKillColliderCube" or "CanMirevaReceiveDamageCollider(Clone)" or "") return;
        if (other.GameObject.CompareTag("Respawn"))
        {
            if (other.GameObject.GetComponent<AI>() is { } character && !blocked) Kill(character);
            return;
        }
        if (!blocked) Destroy(GameObject);
    }

    private void Kill(AI character)
    {
        blocked = true;
        character.makeThisDie();
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        var blood = GameObject.Find("OptionsWithScript")?.GetComponent<UIOptions>()?.mySplatterWithGroundCollider;
        if (blood is not null)
        {
            foreach (var part in character.GetComponentsInChildren<Transform>(true))
            {
                if (part.Name != "Hips") continue;
                latestSplatter = Instantiate(blood, part.Position, Quaternion.Identity);
                foreach (var particles in latestSplatter.GetComponentsInChildren<ParticleEmitter>(true)) particles.EmissionEnabled = true;
            }
        }
        character.addHereForce(GameObject, myForce);
        if (latestSplatter is not null) Destroy(latestSplatter, SplatterLife);
    }
}
