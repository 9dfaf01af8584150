/*
 * Makes audio clips in code on first request and hands the same objects out again afterwards.
 * Everything goes through Get, which looks a name up in one shared dictionary and runs the given
 * recipe only on a miss. The two themes and WeaponFire are asked for one at a time, while the two
 * Fill overloads put clips into the slots of an AudioManager or an AudioManagerArchive. The name
 * alone identifies a clip, so a name used twice with different recipes would give both places
 * whichever clip was made first.
 */
using System.Collections.Concurrent;
using Endurra.Game.Core;
using Endurra.Platform.Audio;

namespace Endurra.Game.Content;

/// <summary>
/// The sounds the game ships for now, made in code and kept for the whole run: every slot of the
/// two sound players, the weapon fire sounds and the music loops. Each clip is named
/// "generated/" + its slot, so what played can be told from its name.
/// </summary>
public static class GeneratedSounds
{
    /// <summary>
    /// Entries are not removed, which keeps the clips alive however many managers come and go. Keys
    /// compare case-sensitively.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AudioClip> Made = new();

    /// <summary>
    /// On a hit, make is not called at all. GetOrAdd runs its factory outside any lock, so two
    /// threads asking for the same new name may both make a clip, but one is stored and both
    /// callers receive that one. If make throws, nothing is stored and the next call tries again.
    /// </summary>
    public static AudioClip Get(string name, Func<AudioClip> make) => Made.GetOrAdd(name, _ =>
    {
        var clip = make();
        // Replaces any name the recipe gave. The recipe must therefore return a clip of its own;
        // one object returned for two slots would end up with the later slot's name.
        clip.Name = "generated/" + name;
        return clip;
    });

    /// <summary>
    /// Each read is a lookup under the same name, so the pad is made on the first read and later
    /// reads return that clip.
    /// </summary>
    public static AudioClip MainTheme => Get("mainTheme", () => SoundRecipes.Pad("mainTheme", 130.81f));

    public static AudioClip ScreenTheme => Get("screenTheme", () => SoundRecipes.Pad("screenTheme", 174.61f));

    /// <summary>A weapon's shot: louder and longer up the families; bows twang, the flame hisses.</summary>
    public static AudioClip WeaponFire(string key)
    {
        // For a listed key this is 0 to 3 by its place in the list: index 6 gives 2. Reordering
        // WeaponKeys therefore changes how weapons sound.
        int variant = AllStaticMemberVariable.WeaponKeys.ToList().IndexOf(key) % 4;
        // The exact keys come before the family tests, so those four weapons keep their own
        // recipes whatever family they belong to. The offsets keep the families' shot numbers
        // apart: shotguns 0 to 3, machine guns 4 to 7, sniper rifles 8 to 11, the rest 12 to 15. A
        // machine gun at index 6 gets 6 % 4 + 4 = 6.
        return Get("SOUND_" + key, () => key switch
        {
            "SPECIAL_ARCHER" => SoundRecipes.Twang("bow", 196f),
            "SPECIAL_CROSSBOW" => SoundRecipes.Twang("crossbow", 147f),
            "SPECIAL_FLAME_THROWER" => SoundRecipes.Hiss("flame", 0.8f, crackle: true),
            "SPECIAL_ROCKET_LAUNCHER" => SoundSynth.Explosion(1),
            _ when AllStaticMemberVariable.isSHOTGUN(key) => SoundSynth.Shot(variant, 1.6f),
            _ when AllStaticMemberVariable.isMACHINEGUN(key) => SoundSynth.Shot(variant + 4, 0.5f),
            _ when AllStaticMemberVariable.isSNIPERRIFLE(key) => SoundSynth.Shot(variant + 8, 2.2f),
            _ => SoundSynth.Shot(variant + 12, 0.7f),
        });
    }

    /// <summary>
    /// The manager's sound groups must exist before this runs, since only their fields are assigned
    /// here. Whatever a slot held is overwritten, and filling a second manager reuses the clips of
    /// the first.
    /// </summary>
    public static void Fill(AudioManager m)
    {
        // The short locals refer to the manager's own groups. This needs the groups to be classes:
        // with a struct, the assignments would land in a copy and the manager would stay unfilled.
        var c = m.combatSounds;
        c.BloodSound1 = Get("BloodSound1", () => SoundRecipes.Blood(0));
        c.BloodSound2 = Get("BloodSound2", () => SoundRecipes.Blood(1));
        c.BloodSound3 = Get("BloodSound3", () => SoundRecipes.Blood(2));
        c.FleshImpact1 = Get("FleshImpact1", () => SoundSynth.Impact(0));
        c.FleshImpact2 = Get("FleshImpact2", () => SoundSynth.Impact(1));
        c.FleshImpact3 = Get("FleshImpact3", () => SoundSynth.Impact(2));
        c.ShieldHit1 = Get("ShieldHit1", () => SoundRecipes.Metal("shield1", 700f));
        c.ShieldHit2 = Get("ShieldHit2", () => SoundRecipes.Metal("shield2", 820f));
        c.ShieldHit3 = Get("ShieldHit3", () => SoundRecipes.Metal("shield3", 950f));
        c.explosion = Get("explosion", () => SoundSynth.Explosion(0));
        // The key carries a prefix because the general impacts below also have an Impact1. Under
        // one shared key that slot would receive this Impact(3) instead of its own Impact(4).
        c.Impact1 = Get("CombatImpact1", () => SoundSynth.Impact(3));

        var b = m.bloodSounds;
        // Goes on from the 0 to 2 of the combat group, so the twelve blood slots use twelve
        // different numbers.
        b.BloodFX1 = Get("BloodFX1", () => SoundRecipes.Blood(3));
        b.BloodFX2 = Get("BloodFX2", () => SoundRecipes.Blood(4));
        b.BloodFX3 = Get("BloodFX3", () => SoundRecipes.Blood(5));
        b.BloodFX4 = Get("BloodFX4", () => SoundRecipes.Blood(6));
        b.BloodFX5 = Get("BloodFX5", () => SoundRecipes.Blood(7));
        b.BloodFX6 = Get("BloodFX6", () => SoundRecipes.Blood(8));
        b.BloodFX7 = Get("BloodFX7", () => SoundRecipes.Blood(9));
        b.BloodFX8 = Get("BloodFX8", () => SoundRecipes.Blood(10));
        b.BloodFX9 = Get("BloodFX9", () => SoundRecipes.Blood(11));

        var s = m.shortSoundEffects;
        s.LightHighPitch = Get("LightHighPitch", () => SoundSynth.Blip(1200f, 1500f, 0.06f));
        s.NormalPitch = Get("NormalPitch", () => SoundSynth.Blip(660f, 880f, 0.08f));
        s.PlayerHasChatted = Get("PlayerHasChatted", () => SoundSynth.Blip(880f, 1320f, 0.12f));
        // The one blip here whose first number is above its second.
        s.PlayerHasLeft = Get("PlayerHasLeft", () => SoundSynth.Blip(660f, 330f, 0.25f));
        s.CashSound = Get("CashSound", SoundSynth.Coin);
        // The string inside the recipe, here "ammo", goes to the recipe alone. The cache key and
        // the clip's final name come from Get's first argument.
        s.PickUpAmmo = Get("PickUpAmmo", () => SoundRecipes.Ratchet("ammo", 2, 0.07f, 1500f));
        s.PickUpAmmoInGame = Get("PickUpAmmoInGame", () => SoundRecipes.Ratchet("ammoGame", 3, 0.05f, 1800f));
        s.PickUpAmmoInGame2 = Get("PickUpAmmoInGame2", () => SoundRecipes.Ratchet("ammoGame2", 3, 0.05f, 1300f));
        s.PickUpAmmoLight = Get("PickUpAmmoLight", () => SoundSynth.Blip(990f, 1480f, 0.07f));
        s.ErrorSound = Get("ErrorSound", SoundSynth.Error);
        s.JumpSound = Get("JumpSound", () => SoundSynth.Blip(300f, 600f, 0.12f));

        var md = m.mediumSoundEffects;
        md.TechSoundDefault = Get("TechSoundDefault", () => SoundSynth.Blip(440f, 1760f, 0.3f));
        md.Cinematic = Get("Cinematic", () => SoundRecipes.Swell("cinematic", 1.5f, hit: false));
        md.CinematicWithHit = Get("CinematicWithHit", () => SoundRecipes.Swell("cinematicHit", 1.8f, hit: true));

        var i = m.impacts;
        // Numbers 4 to 12 follow the 0 to 3 of the combat group, and the archive's punches take 20
        // and 21, so no two impact slots share a number.
        i.Impact1 = Get("Impact1", () => SoundSynth.Impact(4));
        i.Impact2 = Get("Impact2", () => SoundSynth.Impact(5));
        i.Impact3 = Get("Impact3", () => SoundSynth.Impact(6));
        i.Impact4 = Get("Impact4", () => SoundSynth.Impact(7));
        i.Impact5 = Get("Impact5", () => SoundSynth.Impact(8));
        i.Impact6 = Get("Impact6", () => SoundSynth.Impact(9));
        i.Impact7 = Get("Impact7", () => SoundSynth.Impact(10));
        i.Impact8 = Get("Impact8", () => SoundSynth.Impact(11));
        i.Impact9 = Get("Impact9", () => SoundSynth.Impact(12));

        var p = m.positiveImpacts;
        // In each pair the second number is about 1.5 times the first (698 x 1.5 = 1047), so the
        // four step upward while the interval stays the same.
        p.Impact1 = Get("PositiveImpact1", () => SoundSynth.Blip(523f, 784f, 0.18f));
        p.Impact2 = Get("PositiveImpact2", () => SoundSynth.Blip(587f, 880f, 0.18f));
        p.Impact3 = Get("PositiveImpact3", () => SoundSynth.Blip(659f, 988f, 0.18f));
        p.Impact4 = Get("PositiveImpact4", () => SoundSynth.Blip(698f, 1047f, 0.18f));

        m.impactsSuccess.success1 = Get("success1", SoundSynth.Success);
        m.impactsSuccess.success2 = Get("success2", () => SoundSynth.Blip(523f, 1047f, 0.3f));
        m.backgroundMusic.map1 = Get("map1", () => SoundRecipes.Pad("map1", 110f));

        var y = m.yesSounds;
        y.yes1 = Get("yes1", () => SoundRecipes.Cheer(0));
        y.yes2 = Get("yes2", () => SoundRecipes.Cheer(1));
        y.yes3 = Get("yes3", () => SoundRecipes.Cheer(2));
        y.yes4 = Get("yes4", () => SoundRecipes.Cheer(3));
        y.yes5 = Get("yes5", () => SoundRecipes.Cheer(4));
        y.yes6 = Get("yes6", () => SoundRecipes.Cheer(5));

        var o = m.ouchSounds;
        // The pain number is the slot number less one, so m_Ouch_9 is Pain(8). The archive starts
        // at 10, which keeps its attack and death cries different from these.
        o.m_Ouch_1 = Get("m_Ouch_1", () => SoundSynth.Pain(0));
        o.m_Ouch_2 = Get("m_Ouch_2", () => SoundSynth.Pain(1));
        o.m_Ouch_3 = Get("m_Ouch_3", () => SoundSynth.Pain(2));
        o.m_Ouch_4 = Get("m_Ouch_4", () => SoundSynth.Pain(3));
        o.m_Ouch_5 = Get("m_Ouch_5", () => SoundSynth.Pain(4));
        o.m_Ouch_6 = Get("m_Ouch_6", () => SoundSynth.Pain(5));
        o.m_Ouch_7 = Get("m_Ouch_7", () => SoundSynth.Pain(6));
        o.m_Ouch_8 = Get("m_Ouch_8", () => SoundSynth.Pain(7));
        o.m_Ouch_9 = Get("m_Ouch_9", () => SoundSynth.Pain(8));
    }

    /// <summary>
    /// Shares no key with the other overload, so the two can run in either order, or one without
    /// the other. The nested groups, such as deathSounds and effects, must already exist.
    /// </summary>
    public static void Fill(AudioManagerArchive a)
    {
        a.audioSlidingDoor1 = Get("audioSlidingDoor1", () => SoundRecipes.Slide("slidingDoor"));
        a.audioOpeningDoor1 = Get("audioOpeningDoor1", () => SoundRecipes.Creak("door", 170f));
        a.audioOpeningDoor2_HighPitchy = Get("audioOpeningDoor2_HighPitchy", () => SoundRecipes.Creak("doorHigh", 340f));
        a.audioSuccess1 = Get("audioSuccess1", SoundSynth.Success);
        a.audioPepperSpray = Get("audioPepperSpray", () => SoundRecipes.Hiss("spray"));
        a.audioDoorIsLocked = Get("audioDoorIsLocked", () => SoundRecipes.Ratchet("locked", 4, 0.06f, 900f));
        a.audioCashSound = Get("audioCashSound", SoundSynth.Coin);
        a.audioPickUpObject = Get("audioPickUpObject", () => SoundSynth.Blip(880f, 1320f, 0.1f));
        a.audioLockUnlock = Get("audioLockUnlock", () => SoundRecipes.Ratchet("lock", 2, 0.12f, 2000f));
        a.audioPunch1 = Get("audioPunch1", () => SoundSynth.Impact(20));
        a.audioPunch2 = Get("audioPunch2", () => SoundSynth.Impact(21));
        a.audioSwordSound = Get("audioSwordSound", () => SoundRecipes.Whoosh("sword", 0.35f, 0.5f));
        a.audioSwordAx = Get("audioSwordAx", () => SoundRecipes.Whoosh("ax", 0.4f, 0.15f));
        a.audioKnife1 = Get("audioKnife1", () => SoundRecipes.Whoosh("knife", 0.18f, 0.6f));
        a.audioDeadBoyFoundOpenedLocker = Get("audioDeadBoyFoundOpenedLocker", () => SoundRecipes.Swell("deadBoy", 2f, hit: true));
        a.audioClickSound = Get("audioClickSound", () => SoundSynth.Click());
        a.audioAttackSound_1 = Get("audioAttackSound_1", () => SoundSynth.Pain(10));
        a.audioAttackSound_2 = Get("audioAttackSound_2", () => SoundSynth.Pain(11));
        a.audioAttackSound_3 = Get("audioAttackSound_3", () => SoundSynth.Pain(12));
        a.audioClickSound_2 = Get("audioClickSound_2", () => SoundSynth.Click(0.8f));
        a.audioClickSound_3 = Get("audioClickSound_3", () => SoundSynth.Click(1.3f));
        a.audioFail = Get("audioFail", SoundSynth.Error);
        a.audioHumanWhistle = Get("audioHumanWhistle", () => SoundRecipes.Whistle("whistle"));
        a.audioHandcuffs = Get("audioHandcuffs", () => SoundRecipes.Ratchet("handcuffs", 6, 0.04f, 2600f));
        a.audioDuctTape = Get("audioDuctTape", () => SoundRecipes.Rip("tape"));
        a.audioGuillotine = Get("audioGuillotine", () => SoundRecipes.Whoosh("guillotine", 0.7f, 0.2f));
        a.audioCleaningSound = Get("audioCleaningSound", () => SoundRecipes.Rip("scrub", 1f));
        a.audioKatanaSoundStealthKill = Get("audioKatanaSoundStealthKill", () => SoundRecipes.Metal("katana", 1400f, 0.7f));
        // Shot number 3 is also in the shotgun range of WeaponFire, but the second number is 1.5
        // rather than 1.6, and the separate key makes it a clip of its own.
        a.audioRifleSoundEffect = Get("audioRifleSoundEffect", () => SoundSynth.Shot(3, 1.5f));

        // The slot names skip numbers while the pain numbers run on from 13 to 16, so one can't be
        // worked out from the other.
        a.deathSounds.m_Die_1 = Get("m_Die_1", () => SoundSynth.Pain(13));
        a.deathSounds.m_Die_6 = Get("m_Die_6", () => SoundSynth.Pain(14));
        a.deathSounds.m_Die_8 = Get("m_Die_8", () => SoundSynth.Pain(15));
        a.deathSounds.m_Die_10 = Get("m_Die_10", () => SoundSynth.Pain(16));

        a.effects.effect_Error = Get("effect_Error", SoundSynth.Error);
        a.effects.effect_Connect = Get("effect_Connect", () => SoundSynth.Blip(660f, 1320f, 0.2f));
        // Same recipe and numbers as LightHighPitch in the other manager, but a separate clip, so
        // either can be changed alone.
        a.effects.effect_LightHighPitch = Get("effect_LightHighPitch", () => SoundSynth.Blip(1200f, 1500f, 0.06f));

        var bg = a.backgroundMusic;
        bg.wind2 = Get("wind2", () => SoundRecipes.Ambience("wind", 0f, 0.6f));
        bg.generalBackgroundNoiseCorridorHallway = Get("generalBackgroundNoiseCorridorHallway", () => SoundRecipes.Ambience("corridor", 60f, 0.2f));
        bg.generalBackgroundNoiseCorridorHallway_2 = Get("generalBackgroundNoiseCorridorHallway_2", () => SoundRecipes.Ambience("corridor2", 50f, 0.3f));
        bg.basementSoundDarker = Get("basementSoundDarker", () => SoundRecipes.Ambience("basement", 40f, 0.4f));
        bg.engineElectronicalRoom = Get("engineElectronicalRoom", () => SoundRecipes.Ambience("engineRoom", 100f, 0.15f));
        bg.audioHeartBeat = Get("audioHeartBeat", SoundRecipes.Heartbeat);
        a.backgroundSceneMusic.mirevasHome = Get("mirevasHome", () => SoundRecipes.Pad("home", 146.83f));
        // Same recipe as audioSlidingDoor1, which leaves the last two arguments out.
        a.doorSoundEffects.slidingDoorGate = Get("slidingDoorGate", () => SoundRecipes.Slide("gate", 1.2f, 90f));
    }
}
