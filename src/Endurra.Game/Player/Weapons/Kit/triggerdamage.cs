/*
 * Works from the setOn switch, which is only read here. While it is on, each stay call feeds
 * particles, sound and damage; while it is off, Update silences the blade even with nothing in the
 * trigger. Quiet is the one way back to rest, and it clears both particle systems together.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using AnimationCurve = Endurra.Platform.Animation.AnimationCurve;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The chainsaw's blade: while it runs, whatever stays in its trigger takes damage every physics
/// step, with blood on flesh and sparks on anything else.
/// </summary>
public class triggerdamage : Component
{
    public const float BloodRate = 8f;
    public const float SparkRate = 20f;

    public float damage = 5f;
    public Transform? particles;
    public Transform? bloodparticles;
    public AudioClip? impactsound;
    public AudioSource? myAudioSource;
    public AnimationCurve? curve;
    public bool setOn;

    protected override void Start()
    {
        curve = EmissionRate.Curve();
        myAudioSource?.Stop();
    }

    protected override void Update()
    {
        if (!setOn) Quiet();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!setOn)
        {
            Quiet();
            return;
        }
        if (other.CompareTag("flesh")) EmissionRate.Set(bloodparticles, curve, BloodRate);
        else EmissionRate.Set(particles, curve, SparkRate);
        // The volume is set only when the loop is about to start, so a running sound keeps its
        // own.
        if (myAudioSource is { IsPlaying: false }) myAudioSource.Volume = 1f;
        SoundLoop.StartWhenIdle(myAudioSource, impactsound);
        // Scaling by the delta makes damage a rate per second: 5 at a delta of 0.02 sends 0.1.
        other.GameObject.SendMessageUpwards("Damage", damage * Time.DeltaTime);
    }

    /// <summary>
    /// This quiets the blade even if something else is still inside; the next stay call for that
    /// collider starts the effects again.
    /// </summary>
    protected override void OnTriggerExit(Collider other) => Quiet();

    private void Quiet()
    {
        myAudioSource?.Stop();
        EmissionRate.Set(particles, curve, 0f);
        EmissionRate.Set(bloodparticles, curve, 0f);
    }
}
