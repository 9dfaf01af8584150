using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Player;

/// <summary>A knock when it is struck hard enough; a gentle touch stays silent.</summary>
public class ImpactAudio : Component
{
    public AudioSource? myaudio;
    public List<AudioClip?> impactSounds = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.LengthSquared() > 2f && myaudio is { IsPlaying: false })
            SoundDeck.PlayNext(myaudio, impactSounds);
    }
}
