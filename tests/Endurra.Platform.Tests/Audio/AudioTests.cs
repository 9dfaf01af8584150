/*
 * Checks AudioSource and AudioSystem through what they leave behind: the recorder's list of plays,
 * with volume, gain and position, and the voices now sounding. Tests build silent clips with Tone,
 * start them on a source or at a point, then step the host so that voices run out. The host has to
 * exist before AudioSystem.Current is read, since the recorder and the voices are those of the
 * running engine. Expected lifetimes come from clip length, pitch and the frames stepped.
 */
using System.Numerics;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Audio;

[Collection(GlobalState.Collection)]
public class AudioTests
{
    /// <summary>
    /// One channel at 1000 Hz makes the sample count the length in milliseconds: 0.1 s gives 100
    /// samples, all zero, as the tests look at timing and gain and not at sound.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    [Fact]
    public void One_shots_play_over_the_main_clip_and_every_play_is_recorded()
    {
        using var host = new EngineTestHost();
        var recorder = AudioSystem.Current.Recorder;
        var source = new GameObject("AudioManager").AddComponent<AudioSource>();
        source.Clip = Tone("map1", 1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Tone("PlayerHasLeft", 0.1f), 0.65f);
        // The source's volume scales a one-shot when it starts: 0.5 * 0.55 is recorded as 0.275,
        // while the earlier 0.65 stays as it was. Halving a float is exact, so the tuples compare
        // without a tolerance.
        source.Volume = 0.5f;
        source.PlayOneShot(Tone("PlayerHasChatted", 0.1f), 0.55f);

        Assert.Equal(new[] { ("map1", 1f), ("PlayerHasLeft", 0.65f), ("PlayerHasChatted", 0.275f) },
            recorder.Plays.Select(p => (p.ClipName, p.Volume)));
        Assert.All(recorder.Plays, p => Assert.Null(p.Position));
        Assert.Equal(3, source.VoiceCount);

        // After 0.2 s both 0.1 s one-shots are over and the looping main clip is the one voice
        // left. The further second takes that clip past its own 1 s length, which proves the loop.
        host.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.VoiceCount);
        host.StepSeconds(1f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        // A play without a clip is ignored and leaves no record, so the count stays at three.
        source.Clip = null;
        source.Play();
        source.PlayOneShot(null);
        Assert.Equal(3, recorder.Plays.Count);
    }

    [Fact]
    public void A_long_fight_keeps_its_newest_plays_in_order_and_a_new_play_starts_fresh()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.1f });
        var recorder = AudioSystem.Current.Recorder;
        recorder.Capacity = 3;
        var source = new GameObject("Zombie").AddComponent<AudioSource>();
        for (int i = 0; i < 5; i++)
        {
            // At half pitch the first 0.1 s groan lasts 0.2 s, exactly the two frames stepped
            // below, so no groan is still sounding when the next one begins.
            source.Pitch = i == 0 ? 0.5f : 1f;
            source.PlayOneShot(Tone("groan" + i, 0.1f));
            host.Step(2);
        }
        Assert.Equal(new[] { "groan2", "groan3", "groan4" }, recorder.Plays.Select(p => p.ClipName));
        Assert.Equal("groan4", recorder.Plays[2].ClipName);
        Assert.Throws<ArgumentOutOfRangeException>(() => recorder.Plays[3]);

        // The voice of an ended play is taken again: nothing of the old play may carry over.
        source.Pitch = 1f;
        source.Loop = true;
        source.Clip = Tone("wind", 1f);
        source.Play();
        var voice = Assert.Single(AudioSystem.Current.Voices);
        Assert.Equal(("wind", 0f, 1f, false, true), (voice.Clip.Name, voice.Time, voice.Pitch, voice.Finished, voice.Loop));
        host.Step(3);
        Assert.True(source.IsPlaying);

        // Lowering the capacity drops the oldest entries at once: groan3, groan4 and wind become
        // groan4 and wind.
        recorder.Capacity = 2;
        Assert.Equal(new[] { "groan4", "wind" }, recorder.Plays.Select(p => p.ClipName));
    }

    [Fact]
    public void A_clip_ends_after_its_length_scaled_by_pitch_and_unaffected_by_the_time_scale()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.1f });
        host.Engine.Time.TimeScale = 0f;
        var source = new GameObject("Door").AddComponent<AudioSource>();
        source.Clip = Tone("door", 1f);
        source.Pitch = 2f;
        source.Play();
        // One second at pitch 2 lasts 0.5 s, so the clip still sounds at 0.4 s and is over at 0.6
        // s. With the time scale at zero, this passes just if voices advance by unscaled time.
        host.Step(4);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Positional_sounds_fade_with_distance_from_the_listener_and_pan_to_its_side()
    {
        using var host = new EngineTestHost();
        var ears = new GameObject("MainCamera");
        ears.AddComponent<AudioListener>();
        var clip = Tone("explosion", 0.5f);
        var recorder = AudioSystem.Current.Recorder;

        AudioSource.PlayClipAtPoint(clip, new Vector3(0.5f, 0, 0));
        AudioSource.PlayClipAtPoint(clip, new Vector3(4, 0, 0), 0.8f);
        AudioSource.PlayClipAtPoint(clip, new Vector3(0, 0, 1000));

        // The listener stands at the origin. At 0.5 the gain is full, at 4 it is 1/4 times the
        // volume 0.8, or 0.2, and at 1000 it has stopped falling at 1/500.
        Assert.Equal(new[] { 1f, 0.25f * 0.8f, 1f / 500f }, recorder.Plays.Select(p => p.Gain), new FloatComparer());
        Assert.Equal(new Vector3(4, 0, 0), recorder.Plays[1].Position);
        Assert.Equal(1f, AudioSystem.Current.Voices[1].Pan, 3);

        var linear = new GameObject("Fountain").AddComponent<AudioSource>();
        linear.RolloffMode = AudioRolloffMode.Linear;
        linear.MinDistance = 10;
        linear.MaxDistance = 30;
        // Linear rolloff falls from 1 at the minimum distance to 0 at the maximum: at 20 it is (30
        // - 20) / (30 - 10) = 0.5, and outside the range it is clamped.
        Assert.Equal(new[] { 1f, 0.5f, 0f }, new[] { 5f, 20f, 40f }.Select(d => AudioSystem.Rolloff(linear, d)), new FloatComparer());

        // The emitters go away when their clip ends.
        var emitters = GameObject.FindObjectsOfType<AudioSource>().Where(s => s.Name == "One shot audio").ToList();
        // The list is kept so that the later emitter can be compared with these three by identity,
        // which shows that a finished emitter is taken again and not built anew.
        Assert.Equal(3, emitters.Count);
        host.StepSeconds(0.6f);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<AudioSource>(), s => s.Name == "One shot audio");
        Assert.Empty(AudioSystem.Current.Voices);

        // The next sounds come from the hidden emitters, playing only their own clip, where asked.
        int played = recorder.Plays.Count;
        var groan = Tone("groan", 0.2f);
        AudioSource.PlayClipAtPoint(groan, new Vector3(0, 0, 2));
        var again = GameObject.FindObjectsOfType<AudioSource>().Single(s => s.Name == "One shot audio");
        Assert.Contains(again, emitters);
        Assert.Equal(new Vector3(0, 0, 2), again.Transform.Position);
        Assert.Equal(["groan"], recorder.Plays.Skip(played).Select(p => p.ClipName));
        Assert.Equal(groan, Assert.Single(AudioSystem.Current.Voices).Clip);
        host.StepSeconds(0.3f);
        Assert.Empty(AudioSystem.Current.Voices);
    }

    [Fact]
    public void A_copied_source_with_play_on_awake_starts_its_own_clip()
    {
        using var host = new EngineTestHost();
        var template = new GameObject("Gun");
        var source = template.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Tone("shot", 0.3f);
        source.Play();
        var copy = EngineObject.Instantiate(template);
        // The copy takes over the clip but not the running playback: with PlayOnAwake off it stays
        // silent while its template sounds.
        Assert.False(copy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(source.IsPlaying);

        template.GetComponent<AudioSource>()!.PlayOnAwake = true;
        var second = EngineObject.Instantiate(template);
        Assert.True(second.GetComponent<AudioSource>()!.IsPlaying);
        // One play is the template's own and the other the second copy's. Turning PlayOnAwake on
        // for the live template started nothing.
        Assert.Equal(2, AudioSystem.Current.Recorder.Plays.Count);
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values equal within the tolerance must share a hash code, and no hash of the value
        /// itself can promise that, so the code is constant.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
