using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

using Physics = Endurra.Platform.Physics.Physics;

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

    // One physics step carries the arrow about a metre, so it can step clean over a character
    // without ever overlapping it: the stretch flown since the last step is swept as well.
    private static readonly RaycastHit[] Passed = new RaycastHit[16];
    [NotCopied] private Vector3 _lastPosition;
    [NotCopied] private bool _flying;

    protected override void FixedUpdate() => SweepFlight();

    protected override void OnTriggerEnter(Collider other)
    {
        var name = other.GameObject.Name;
        if (name is "StealthKillColliderCube" or "CanMirevaReceiveDamageCollider(Clone)" or "") return;
        // Zones that looks pass (a character's arrest and drag boxes, quest volumes, the gates) are no
        // obstacle either: otherwise the box before a character takes every arrow aimed at its face.
        if (((1 << other.GameObject.Layer) & Physics.IgnoreRaycastLayer) != 0) return;
        if (other.GameObject.CompareTag("Respawn"))
        {
            if (other.GameObject.GetComponent<AI>() is { } character && !blocked) Kill(character);
            return;
        }
        // A character flown through on the way here was struck first.
        SweepFlight();
        if (!blocked) Destroy(GameObject);
    }

    private void SweepFlight()
    {
        var here = Transform.Position;
        var path = here - _lastPosition;
        float length = path.Length();
        if (_flying && !blocked && length > 1e-4f)
        {
            int count = Physics.RaycastNonAlloc(_lastPosition, path / length, Passed, length);
            for (int i = 0; i < count; i++)
            {
                var struck = Passed[i].Collider.GameObject;
                if (!struck.CompareTag("Respawn") || struck.GetComponent<AI>() is not { } character) continue;
                Transform.Position = Passed[i].Point;
                Kill(character);
                break;
            }
            Array.Clear(Passed);
        }
        _lastPosition = here;
        _flying = true;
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
