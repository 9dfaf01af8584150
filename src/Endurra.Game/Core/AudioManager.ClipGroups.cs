/*
 * Defines the containers for AudioManager's clips. The manager creates one instance of each group,
 * and its play operations read the slots by name. A slot may stay null, because the manager's
 * shared helpers skip a missing clip.
 */
using Endurra.Platform.Audio;

namespace Endurra.Game.Core;

// The clip slots, grouped by kind; the scene assigns every clip.
public partial class AudioManager
{
    public class CombatSounds
    {
        public AudioClip? BloodSound1, BloodSound2, BloodSound3;
        public AudioClip? FleshImpact1, FleshImpact2, FleshImpact3;
        public AudioClip? ShieldHit1, ShieldHit2, ShieldHit3;
        public AudioClip? explosion;
        /// <summary>
        /// Separate from Impacts.Impact1, which is the slot playImpactSound1 reads; filling this
        /// one does not change that sound.
        /// </summary>
        public AudioClip? Impact1;
    }

    public class BloodSounds
    {
        public AudioClip? BloodFX1, BloodFX2, BloodFX3, BloodFX4, BloodFX5, BloodFX6, BloodFX7, BloodFX8, BloodFX9;
    }

    public class ShortSoundEffects
    {
        public AudioClip? LightHighPitch, NormalPitch, PlayerHasChatted, PlayerHasLeft, CashSound;
        /// <summary>
        /// PickUpAmmo serves three operations: picking up ammo, switching weapons and
        /// playPickUpObjectAt. Replacing the clip changes all three.
        /// </summary>
        public AudioClip? PickUpAmmo, PickUpAmmoInGame, PickUpAmmoInGame2, PickUpAmmoLight, ErrorSound, JumpSound;
    }

    public class MediumSoundEffects
    {
        public AudioClip? TechSoundDefault, Cinematic, CinematicWithHit;
    }

    public class Impacts
    {
        public AudioClip? Impact1, Impact2, Impact3, Impact4, Impact5, Impact6, Impact7, Impact8, Impact9;
    }

    public class PositiveImpacts
    {
        public AudioClip? Impact1, Impact2, Impact3, Impact4;
    }

    public class ImpactsSuccess
    {
        public AudioClip? success1, success2;
    }

    public class BackgroundMusic
    {
        public AudioClip? map1;
    }

    public class YesSounds
    {
        public AudioClip? yes1, yes2, yes3, yes4, yes5, yes6;
    }

    public class OuchSounds
    {
        public AudioClip? m_Ouch_1, m_Ouch_2, m_Ouch_3, m_Ouch_4, m_Ouch_5, m_Ouch_6, m_Ouch_7, m_Ouch_8, m_Ouch_9;
    }
}
