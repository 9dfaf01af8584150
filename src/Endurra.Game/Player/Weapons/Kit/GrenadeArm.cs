using System.Collections;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Animation = Endurra.Platform.Animation.Animation;

namespace Endurra.Game.Player;

/// <summary>
/// The throw every first-person weapon shares: pull the weapon back, raise the grenade arm and
/// tell it to throw, then lower it once its throw clip has run.
/// </summary>
public static class GrenadeArm
{
    public static IEnumerator Throw(GameObject? thrower, Action<bool> setRetract)
    {
        setRetract(true);
        thrower?.SetActive(true);
        thrower?.BroadcastMessage("throwstuff");
        var clips = thrower?.GetComponent<Animation>();
        float length = clips?.GetClip("throwAnim")?.Length ?? 0f;
        yield return new WaitForSeconds(length);
        setRetract(false);
        // A clip still counted as playing when the arm hides would refuse the next throw.
        clips?.Stop();
        thrower?.SetActive(false);
    }
}
