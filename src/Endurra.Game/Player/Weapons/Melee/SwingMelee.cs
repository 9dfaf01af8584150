using System.Collections;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Player;

/// <summary>
/// A melee weapon that swings: a random swing sound and clip, and the short melee ray of the
/// ray firer 0.3 s later, when the blow lands.
/// </summary>
public abstract class SwingMelee : MeleeWeapon
{
    /// <summary>From the start of a swing to the blow landing.</summary>
    public const float HitDelay = 0.3f;

    public List<AudioClip?> fireSounds = new();
    public float inaccuracy = 0.02f;
    public float force = 500f;
    public float damage = 50f;
    public float range = 2f;
    public Transform? rayfirer;
    public raycastfire? weaponfirer;

    protected override void PrepareRay()
    {
        weaponfirer ??= rayfirer?.GameObject.GetComponent<raycastfire>();
        if (weaponfirer is null) return;
        weaponfirer.inaccuracy = inaccuracy;
        weaponfirer.range = range;
        weaponfirer.projectilecount = 1;
        weaponfirer.force = force;
        weaponfirer.damage = damage;
    }

    /// <summary>One swing with a clip of <paramref name="clips"/>; nothing while a clip plays.</summary>
    protected void Swing(List<AnimationClip?> clips)
    {
        if (ClipPlaying || clips.Count == 0) return;
        if (fireAudioSource is not null && fireSounds.Count > 0)
        {
            var sound = fireSounds[GameRandom.Range(0, fireSounds.Count)];
            fireAudioSource.Pitch = 0.98f + 0.1f * GameRandom.Value;
            fireAudioSource.Clip = sound;
            fireAudioSource.Loop = false;
            fireAudioSource.Play();
        }
        var clip = clips[GameRandom.Range(0, clips.Count)];
        if (myanimation is not null && clip is not null) myanimation.Clip = clip;
        PlayClip(clip);
        StartRoutine(LandBlow());
    }

    private IEnumerator LandBlow()
    {
        yield return new WaitForSeconds(HitDelay);
        weaponfirer?.fireMelee();
    }
}
