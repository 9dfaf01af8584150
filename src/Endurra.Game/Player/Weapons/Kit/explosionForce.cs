#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>
/// The explosion a kit projectile leaves: it throws the bodies in reach, sends them "Damage" and
/// plays one of its sounds, never the same one twice in a row.
/// </summary>
public class explosionForce : Component
{
    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;
    public AudioSource? myaudio;
    public List<AudioClip?> explodeSounds = new();
    public Vector3 myrotation;

    protected override void Start()
    {
        myaudio = GetComponent<AudioSource>();
        Transform.EulerAngles = myrotation;
        Destroy(GameObject, waitTime);
        SoundDeck.PlayNext(myaudio, explodeSounds);
        var centre = Transform.Position;
        foreach (var collider in Physics.OverlapSphere(centre, radius))
        {
            collider.AttachedRigidbody?.AddExplosionForce(power, centre, radius, 3f);
            collider.GameObject.SendMessageUpwards("Damage", damage);
        }
    }
}
