/*
 * Checks that GeneratedSounds fills the sound slots of both audio players with clips that can be
 * heard and told apart. Reflection collects the slots, so a newly added one is examined without
 * being named here. Signature reduces a clip to three numbers and Distance compares two such
 * triples, which lets the tests judge difference without listening. Clips from WeaponFire are also
 * checked for reuse and naming.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class GeneratedSoundTests
{
    /// <summary>
    /// Takes public fields whose type is exactly AudioClip and does not descend into nested groups,
    /// so each group has to be passed in on its own.
    /// </summary>
    private static IEnumerable<(string Slot, AudioClip? Clip)> Slots(object group) =>
        group.GetType().GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => (f.Name, (AudioClip?)f.GetValue(group)));

    [Fact]
    public void Every_slot_of_both_players_gets_an_audible_clip()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var manager = new GameObject("A").AddComponent<AudioManager>();
        GeneratedSounds.Fill(manager);
        var archive = new GameObject("B").AddComponent<AudioManagerArchive>();
        GeneratedSounds.Fill(archive);
        object[] groups =
        [
            manager.combatSounds, manager.bloodSounds, manager.shortSoundEffects, manager.mediumSoundEffects, manager.impacts,
            manager.positiveImpacts, manager.impactsSuccess, manager.backgroundMusic, manager.yesSounds, manager.ouchSounds,
            archive, archive.deathSounds, archive.effects, archive.backgroundMusic, archive.backgroundSceneMusic, archive.doorSoundEffects,
        ];
        var clips = groups.SelectMany(Slots).ToList();
        // One term per entry of groups, in the same order, 109 in all. A slot added to or removed
        // from a group changes its term; the count also catches a group whose fields reflection no
        // longer finds.
        Assert.Equal(11 + 9 + 11 + 3 + 9 + 4 + 2 + 1 + 6 + 9 + 29 + 4 + 3 + 6 + 1 + 1, clips.Count);
        foreach (var (slot, clip) in clips)
        {
            Assert.True(clip is not null, slot);
            Assert.True(clip.Length > 0.02f, slot);
            // Data holds signed samples, so the peak is taken over absolute values; a clip of
            // zeros would pass the length check but fail here.
            Assert.True(clip.Data.Max(MathF.Abs) > 0.05f, slot + " is silent");
        }
    }

    [Fact]
    public void Kinds_of_sound_differ_from_one_another()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var manager = new GameObject("A").AddComponent<AudioManager>();
        GeneratedSounds.Fill(manager);
        AudioClip[] kinds =
        [
            GeneratedSounds.WeaponFire("PISTOL_1"), manager.impacts.Impact1!, manager.shortSoundEffects.LightHighPitch!,
            manager.impactsSuccess.success1!, manager.shortSoundEffects.ErrorSound!, manager.ouchSounds.m_Ouch_1!,
            manager.bloodSounds.BloodFX1!,
        ];
        var signatures = kinds.Select(Signature).ToList();
        // Starting at i + 1 compares each of the 21 pairs once and never a clip with itself, whose
        // distance would be 0.
        for (int i = 0; i < kinds.Length; i++)
            for (int j = i + 1; j < kinds.Length; j++)
                Assert.True(Distance(signatures[i], signatures[j]) > 0.05f, $"{kinds[i].Name} sounds like {kinds[j].Name}");
    }

    [Fact]
    public void Weapon_families_sound_apart_and_clips_are_made_once()
    {
        Assert.NotEqual(GeneratedSounds.WeaponFire("PISTOL_1").Length, GeneratedSounds.WeaponFire("SNIPER_RIFLE_1").Length);
        // The same key must return the same object, not an equal copy.
        Assert.Same(GeneratedSounds.WeaponFire("SHOT_GUN_2"), GeneratedSounds.WeaponFire("SHOT_GUN_2"));
        Assert.Equal("generated/SOUND_SPECIAL_ARCHER", GeneratedSounds.WeaponFire("SPECIAL_ARCHER").Name);
    }

    // Length, loudness and how often the wave crosses zero (a rough pitch and noisiness).
    private static float[] Signature(AudioClip clip)
    {
        int crossings = 0;
        // Zero counts as not negative, so the samples -0.1, 0, 0.1 give one crossing and not two.
        for (int i = 1; i < clip.Data.Length; i++)
            if (clip.Data[i - 1] < 0f != clip.Data[i] < 0f) crossings++;
        float rms = MathF.Sqrt(clip.Data.Average(s => s * s));
        // Dividing by the sample count keeps a long clip from scoring higher merely for its
        // length.
        return [clip.Length, rms, crossings / (float)clip.Data.Length];
    }

    /// <summary>
    /// Sums the relative differences, each between 0 and 1 for these non-negative values: lengths
    /// 0.2 and 0.25 add 0.05 / 0.25 = 0.2. The floor of 0.001 avoids 0 / 0, whose NaN would fail
    /// the comparison with the threshold.
    /// </summary>
    private static float Distance(float[] a, float[] b) =>
        a.Zip(b).Sum(p => MathF.Abs(p.First - p.Second) / MathF.Max(MathF.Max(MathF.Abs(p.First), MathF.Abs(p.Second)), 1e-3f));
}
