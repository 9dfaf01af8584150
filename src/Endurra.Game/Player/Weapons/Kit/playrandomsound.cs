/*
 * Hands its list to SoundDeck.PlayNext once at Start; a list of fewer than two sounds stays silent
 * there.
 */
#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>One of its sounds as it appears.</summary>
public class playrandomsound : Component
{
    public AudioSource? myaudio;
    public List<AudioClip?> Sounds = new();

    protected override void Start() => SoundDeck.PlayNext(myaudio, Sounds);
}
