#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>A step or knock on every collision, never the same sound twice running.</summary>
public class footsounds : Component
{
    public AudioSource? myaudio;
    public List<AudioClip?> Sounds = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (myaudio is { IsPlaying: false }) SoundDeck.PlayNext(myaudio, Sounds);
    }
}
