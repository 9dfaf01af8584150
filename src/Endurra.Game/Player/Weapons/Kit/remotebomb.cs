/*
 * Starts a delayed routine for each signal, with the burst itself behind a flag.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Player;

/// <summary>A placed bomb: it bursts a moment after the remote's signal.</summary>
public class remotebomb : Component
{
    public float waitdetonate = 0.8f;
    public GameObject? explosion;

    private bool _burst;

    public IEnumerator explode(float waittime)
    {
        yield return new WaitForSeconds(waittime);
        // Checked after the wait, because repeated signals leave several routines waiting at once;
        // the first to wake bursts and the rest end here.
        if (_burst) yield break;
        _burst = true;
        Blast.At(this, explosion, Transform.Rotation);
    }

    public void detonate() => StartRoutine(explode(waitdetonate));
}
