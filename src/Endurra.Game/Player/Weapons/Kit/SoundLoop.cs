using Endurra.Platform.Audio;

namespace Endurra.Game.Player;

/// <summary>Starts a looping sound unless the source already plays: a running loop is never restarted.</summary>
public static class SoundLoop
{
    public static void StartWhenIdle(AudioSource? source, AudioClip? clip)
    {
        if (source is not { IsPlaying: false }) return;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }
}
