/*
 * Checks how hinged and sliding doors move and sound. Each test builds a Bed, a small scene with a
 * sound archive, one door with a single animation clip and its DoorScript, then calls door methods
 * directly and reads back the animation state or the sounds played. The sliding door tests borrow
 * only the bed's host and sounds and add their own DoorSliding objects. The bed owns the game
 * host, so each test disposes it when it ends.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story;

[Collection(GlobalState.Collection)]
public class DoorTests
{
    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so a host already exists when the
        /// first GameObject is made.
        /// </summary>
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly DoorScript Door;
        public readonly Animation Clips;

        public Bed()
        {
            var sounds = new GameObject(AudioManager.ObjectName);
            sounds.AddComponent<AudioSource>().PlayOnAwake = false;
            SceneObjects.Wired<AudioManagerArchive>(sounds, GeneratedSounds.Fill);
            var door = new GameObject("Door");
            Clips = SceneObjects.Wired<Animation>(door, a =>
            {
                a.PlayAutomatically = false;
                // The clip lasts one second, so normalized time and seconds are the same number at
                // speed 1.
                a.AddClip(new AnimationClip("Door_open", 1f), "Door_open");
            });
            Door = door.AddComponent<DoorScript>();
            Door.doorSounds.open = Clip("open", 0.5f);
            Door.doorSounds.close = Clip("close", 0.5f);
        }

        /// <summary>
        /// One channel at 8000 samples a second, so 0.5 s gives 4000 samples.
        /// </summary>
        public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);

        public AnimationState Opening => Clips["Door_open"]!;

        /// <summary>
        /// Reading this runs one more frame before the plays are listed, so two reads move the game
        /// on by 0.04 s.
        /// </summary>
        public IEnumerable<string> Played
        {
            get
            {
                Game.Step();
                return Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Select(p => p.ClipName);
            }
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// A door at 0.4 closes from 0.4, while 0.7 and 0.98 are pulled back to 0.6. At 0 a clip run
    /// backwards would have nothing left to show, and closing starts from 0.6 there too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0.7f, 0.6f)]
    [InlineData(0.98f, 0.6f)]
    public void Closing_turns_back_from_where_the_door_is_but_never_later_than_0_6(float at, float from)
    {
        using var bed = new Bed();
        bed.Door.OpenDoor();
        bed.Opening.NormalizedTime = at;
        bed.Door.CloseDoor();
        Assert.Equal(from, bed.Opening.NormalizedTime, 4);
        Assert.Equal(-1.3f, bed.Opening.Speed);
        Assert.True(bed.Clips.IsPlaying("Door_open"));
        Assert.False(bed.Door.Opened);
    }

    [Fact]
    public void The_close_sound_plays_once_until_the_door_opens_again_with_a_varied_pitch()
    {
        using var bed = new Bed();
        bed.Door.OpenDoor();
        bed.Door.CloseDoor();
        // The second close must add no play, or the list below would hold three names.
        bed.Door.CloseDoor();
        Assert.Equal(["open", "close"], bed.Played);
        var pitch = bed.Door.SoundFX!.Pitch;
        Assert.InRange(pitch, 0.8f, 1.2f);
        Assert.Equal(1f, bed.Door.SoundFX.SpatialBlend);
        Assert.Equal("SoundFX", bed.Door.SoundFX.Name);
        Assert.Same(bed.Door.Transform, bed.Door.SoundFX.Transform.Parent);
    }

    [Fact]
    public void A_door_never_opened_prepares_itself_on_a_first_close_and_sounds_end_with_the_movement()
    {
        using var bed = new Bed();
        bed.Door.CloseDoor();
        Assert.NotNull(bed.Door.SoundFX);
        Assert.Same(bed.Clips, bed.Door.doorAnimation);
        bed.Door.OpenDoor();
        bed.Door.doorSounds.open = Bed.Clip("long", 5f);
        bed.Door.PlaySFX(bed.Door.doorSounds.open);
        // Even at pitch 1.2 a five-second sound would last over four seconds, so silence after 1.1
        // s means the door cut it off.
        bed.Game.StepSeconds(1.1f);
        Assert.False(bed.Door.SoundFX!.IsPlaying);
    }

    [Fact]
    public void Silent_doors_play_only_the_closed_sound()
    {
        using var bed = new Bed();
        bed.Door.doorSounds.enabled = false;
        bed.Door.doorSounds.closed = Bed.Clip("closed", 0.5f);
        bed.Door.OpenDoor();
        bed.Door.PlayClosedFXs();
        Assert.Equal(["closed"], bed.Played);
    }

    [Theory]
    [InlineData("SlidingDoorFloor2Room2Door2", "generated/audioSlidingDoor1")]
    [InlineData("SlidingDoor", "generated/audioSlidingDoor1")]
    [InlineData("LockerDoor", "generated/audioOpeningDoor1")]
    [InlineData("", "generated/audioOpeningDoor1")]
    public void Sliding_door_sounds_go_by_door_type(string doorType, string clip)
    {
        using var bed = new Bed();
        var door = new GameObject("Any").AddComponent<DoorSliding>();
        // Lets the door start before it is toggled. The object is called Any, so the sound can
        // depend only on the argument.
        bed.Game.Step();
        door.toggleDoor(doorType);
        Assert.Equal([clip], bed.Played);
        Assert.True(door.m_DoorOpen);
        Assert.False(door.m_DoorClose);
        door.toggleDoor(doorType);
        Assert.False(door.m_DoorOpen);
        Assert.True(door.m_DoorClose);
    }

    [Fact]
    public void Named_sliding_doors_start_shut_or_open()
    {
        using var bed = new Bed();
        var basement = new GameObject("BasementDoor").AddComponent<DoorSliding>();
        var open = new GameObject("SlidingDoor");
        var sliding = open.AddComponent<DoorSliding>();
        bed.Game.Step();
        Assert.False(basement.m_DoorCanBeOpened);
        Assert.True(sliding.m_DoorOpen);
        // Starting is enough to make a sound here, and it is the opening one, although toggling
        // with the type SlidingDoor gives the sliding one.
        Assert.Equal(["generated/audioOpeningDoor1"], bed.Played);
    }
}
