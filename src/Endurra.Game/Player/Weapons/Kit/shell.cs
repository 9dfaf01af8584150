/*
 * Sets the case's lifetime and turn in Start, then answers collisions with a sound until it is
 * removed.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using System.Numerics;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Time;

namespace Endurra.Game.Player;

/// <summary>A spent case: it leaves at a random turn, tinkles where it lands and is gone soon after.</summary>
public class shell : Component
{
    public float waitTime = 2f;
    public AudioSource? myAudioSource;
    public List<AudioClip?> shellsounds = new();

    protected override void Start()
    {
        Destroy(GameObject, waitTime);
        // Multiplied on the right, the turn is about the case's own Y axis; the angle goes from
        // degrees to radians, 90 becoming about 1.57.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(-90f, 90f) * MathF.PI / 180f);
        Transform.LocalRotation *= turn;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (myAudioSource is not { IsPlaying: false } || shellsounds.Count == 0) return;
        // The draw starts at index 0, unlike SoundDeck's, so a single sound is enough and the same
        // one may repeat.
        myAudioSource.Clip = shellsounds[GameRandom.Range(0, shellsounds.Count)];
        myAudioSource.Loop = false;
        myAudioSource.Play();
    }
}
