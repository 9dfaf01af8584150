/*
 * Checks the arm and the stock in throwstuff, then starts the sound, the clip and a routine that
 * launches the projectile later. The grenade count lives in the weaponselector, which is looked up
 * on the first throw and then kept. The animation comes from this object in Awake.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Collections;
using System.Numerics;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using Animation = Endurra.Platform.Animation.Animation;

namespace Endurra.Game.Player;

/// <summary>The grenade-throwing arm: on "throwstuff" it spends a grenade and lobs one after its delay.</summary>
public class throwgrenade : Component
{
    public float throwforce = 200f;
    public float ejectdelay = 1f;
    public float lastLaunch;
    public GameObject? projectile;
    public AudioClip? throwSound;
    public AudioSource? myAudioSource;
    public GameObject? player;
    public weaponselector? inventory;
    public Animation? myanimation;

    protected override void Awake() => myanimation = GetComponent<Animation>();

    public void throwstuff()
    {
        player ??= GameObject.Find("playerController");
        inventory ??= player?.GetComponent<weaponselector>();
        // The throw clip started below is what blocks a second throw while it plays.
        if (myanimation is { IsAnyPlaying: true } || inventory is null || inventory.grenade < 1) return;
        // Taken at once rather than at launch, so the count is already down during ejectdelay.
        inventory.grenade--;
        StartRoutine(Launch());
        if (myAudioSource is not null)
        {
            myAudioSource.Pitch = 0.9f + 0.1f * GameRandom.Value;
            myAudioSource.PlayOneShot(throwSound);
        }
        myanimation?.Play("throwAnim");
    }

    private IEnumerator Launch()
    {
        yield return new WaitForSeconds(ejectdelay);
        if (projectile is null) yield break;
        var thrown = Instantiate(projectile, Transform.Position, Transform.Rotation);
        // Relative to the projectile's own axes, a quarter as much up as forward: 200 gives 50 up,
        // an angle of about 14 degrees.
        thrown.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, 0.25f * throwforce, throwforce));
    }
}
