/*
 * Runs two ways to burst side by side, the fuse routine begun in Start and the hitpoint check in
 * Update, and both end in explode.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using System.Collections;

namespace Endurra.Game.Player;

/// <summary>A thrown grenade: it bursts when its fuse runs out, or at once when shot.</summary>
public class grenade : Component
{
    public GameObject? explosion;
    public float waitTime = 2f;
    public float hitpoints = 50f;

    private bool _burst;

    protected override void Start() => StartRoutine(Fuse());

    protected override void Update()
    {
        if (hitpoints <= 0f) explode();
    }

    public void Damage(float damage) => hitpoints -= damage;

    public void explode()
    {
        // Whichever way comes first sets the flag; a fuse that ends after a shot has burst the
        // grenade then does nothing.
        if (_burst) return;
        _burst = true;
        Blast.At(this, explosion, Transform.Rotation);
    }

    private IEnumerator Fuse()
    {
        yield return new WaitForSeconds(waitTime);
        explode();
    }
}
