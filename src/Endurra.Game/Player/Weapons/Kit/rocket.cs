/*
 * Limits the flight to waitTime seconds from Start; a rocket that has touched nothing by then is
 * removed without calling Blast.At.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>A rocket that drives itself forward and bursts on the first thing it touches.</summary>
public class rocket : Component
{
    public float speed = 100f;
    public GameObject? explosion;
    public float waitTime = 5f;

    private bool _burst;

    protected override void Start() => Destroy(GameObject, waitTime);

    protected override void Update() => GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, 0f, speed));

    protected override void OnCollisionEnter(Collision collision)
    {
        // Touching two colliders at once may call this twice, and the flag keeps it to one blast.
        if (_burst) return;
        _burst = true;
        Blast.At(this, explosion, Quaternion.Identity);
    }
}
