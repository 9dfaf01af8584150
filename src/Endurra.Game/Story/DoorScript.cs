/*
 * Opens and closes a door with one animation clip whose speed is positive for opening and negative
 * for closing. OpenDoor and CloseDoor both call PrepareOnce first, which makes the sound source
 * and finds the Animation, then set speed and time and flip Opened. Update opens the door while
 * inZone is true and cuts a sound that outlasts the animation. Without a clip the door still
 * changes state, only without moving.
 */
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// A hinged door: its legacy clip plays forwards to open and backwards to close, with its own
/// positional sound source, made on the first use.
/// </summary>
public partial class DoorScript : Component
{
    public DoorControls controls = new();
    public AnimNames AnimationNames = new();
    public DoorSounds doorSounds = new();
    public bool Opened;
    public bool inZone;
    public AudioSource? SoundFX;
    public Animation? doorAnimation;
    public bool notBlocked = true;
    public bool instentiateDoAudioSource = true;

    public void OpenDoor()
    {
        PrepareOnce();
        var clip = OpeningClip;
        if (clip is not null)
        {
            clip.Speed = controls.openingSpeed;
            PlayKeepingTime(clip, clip.Time);
        }
        if (doorSounds.open is not null)
        {
            // Lets the next closing sound play again; this happens only for a door that has an
            // opening sound.
            notBlocked = true;
            PlaySFX(doorSounds.open);
        }
        Opened = true;
    }

    public void CloseDoor()
    {
        // A door the scene left open was never prepared: it gets its source and clip now.
        PrepareOnce();
        var clip = OpeningClip;
        if (clip is not null)
        {
            float t = clip.NormalizedTime;
            clip.Speed = -controls.closingSpeed;
            // Tells a door caught in mid-swing from one at rest. At 0.3 it turns back from 0.3; at
            // 0 or 1 it is at rest and closes from closeStartFrom, 0.6 by default.
            bool moving = t > 0f && t < 0.98f;
            PlayKeepingTime(clip, (moving ? t : controls.closeStartFrom) * clip.Length);
            // Caps the start: a door caught at 0.8 counts as moving, but is pulled to 0.6 before
            // it closes.
            if (clip.NormalizedTime > controls.closeStartFrom)
            {
                clip.Speed = -controls.closingSpeed;
                PlayKeepingTime(clip, controls.closeStartFrom * clip.Length);
            }
        }
        Opened = false;
        // Called after the speed turned negative, since CloseSound stays silent for a clip that
        // runs forwards.
        CloseSound();
    }

    public void CloseSound()
    {
        var clip = OpeningClip;
        if (clip is null || clip.Speed >= 0f || doorSounds.close is null || !notBlocked) return;
        // Blocks a second closing sound until OpenDoor clears the way.
        notBlocked = false;
        Log.Debug("Clsoe Sound");
        PlaySFX(doorSounds.close);
    }

    public void PlaySFX(AudioClip? clip)
    {
        if (!doorSounds.enabled || SoundFX is null) return;
        SoundFX.Pitch = Platform.Hosts.Engine.Current.Random.Range(1f - doorSounds.pitchRandom, 1f + doorSounds.pitchRandom);
        SoundFX.Clip = clip;
        SoundFX.Play();
    }

    public void PlayClosedFXs()
    {
        // Without a locked sound the locked animation is skipped too.
        if (doorSounds.closed is null) return;
        if (SoundFX is not null)
        {
            SoundFX.Clip = doorSounds.closed;
            SoundFX.Play();
        }
        var locked = doorAnimation?[AnimationNames.LockedAnim];
        if (locked is null) return;
        locked.Speed = 1f;
        PlayKeepingTime(locked, 0f);
    }

    public void AddAudioSource()
    {
        var holder = new GameObject("SoundFX");
        holder.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        // Parented with its world pose kept, so the sound stays at the door and moves with it.
        holder.Transform.SetParent(Transform, worldPositionStays: true);
        var source = holder.AddComponent<AudioSource>();
        source.Volume = doorSounds.volume;
        source.SpatialBlend = 1f;
        source.PlayOnAwake = false;
        source.Clip = doorSounds.open;
        SoundFX = source;
    }

    protected override void Update()
    {
        // The flag is false only after PrepareOnce, so this applies to a door already used.
        if (!instentiateDoAudioSource && SoundFX is not null && doorAnimation is not null
            && !doorAnimation.IsAnyPlaying && SoundFX.IsPlaying)
            SoundFX.Stop();
        // Opened is tested each frame, so a door closed while inZone is still true opens again on
        // the next update.
        if (inZone && !Opened) OpenDoor();
    }

    private AnimationState? OpeningClip => doorAnimation?[AnimationNames.OpeningAnim];

    private void PrepareOnce()
    {
        // True means the source has not been made yet; clearing it first keeps later calls from
        // adding another.
        if (!instentiateDoAudioSource) return;
        instentiateDoAudioSource = false;
        AddAudioSource();
        doorAnimation = GetComponent<Animation>();
    }

    // Our clips restart from an end when played; a door turns back from where it stands.
    private void PlayKeepingTime(AnimationState clip, float time)
    {
        // Callers pass a clip taken from doorAnimation, so it cannot be null here. The time is set
        // after Play, which would otherwise override it.
        doorAnimation!.Play(clip.Name);
        clip.Time = time;
    }
}
