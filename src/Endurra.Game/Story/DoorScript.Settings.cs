/*
 * Groups the serializable settings that DoorScript reads when it plays its clips and sounds.
 */
using Endurra.Platform.Audio;

namespace Endurra.Game.Story;

public partial class DoorScript
{
    [Serializable]
    public class DoorControls
    {
        public float openingSpeed = 1f;
        /// <summary>
        /// Kept positive; CloseDoor negates it to run the opening clip backwards.
        /// </summary>
        public float closingSpeed = 1.3f;

        /// <summary>The opening clip's normalized time from which a closing starts.</summary>
        public float closeStartFrom = 0.6f;
    }

    [Serializable]
    public class AnimNames
    {
        public string OpeningAnim = "Door_open";
        public string LockedAnim = "Door_locked";
    }

    [Serializable]
    public class DoorSounds
    {
        public bool enabled = true;
        public AudioClip? open;
        public AudioClip? close;
        public AudioClip? closed;
        public float volume = 1.0f;
        /// <summary>
        /// The spread around a pitch of 1: 0.2 gives values from 0.8 to 1.2.
        /// </summary>
        public float pitchRandom = 0.2f;
    }
}
