using Endurra.Platform.Audio;
using Endurra.Platform.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The kit's way of picking a sound: any but the first of the list plays, then it swaps places
/// with the first, so the sound just heard is never drawn next time.
/// </summary>
public static class SoundDeck
{
    public static void PlayNext(AudioSource? source, List<AudioClip?> sounds)
    {
        if (source is null || sounds.Count < 2) return;
        int i = GameRandom.Range(1, sounds.Count);
        source.Pitch = 0.9f + 0.1f * GameRandom.Value;
        source.Clip = sounds[i];
        source.Loop = false;
        source.Play();
        (sounds[i], sounds[0]) = (sounds[0], sounds[i]);
    }
}
