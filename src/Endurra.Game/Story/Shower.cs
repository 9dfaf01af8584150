using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>A shower whose water a scene event turns on for a moment.</summary>
public class Shower : Component
{
    public AudioClip? showerSound;

    public void playShower() => AudioSource.PlayClipAtPoint(showerSound, Transform.Position);
}
