/*
 * Checks how an Animation component plays, reverses, blends and queues clips, by stepping a test
 * engine in 0.1 s frames and reading the hinge's angle and the clips' states. Each test takes its
 * scene from Door(), which returns the host, the player on the door and the child transform that
 * the clips turn. Expected angles follow from the number of frames stepped. Clip events arrive at
 * the Listener on the door through its method names.
 */
using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Animation;

[Collection(GlobalState.Collection)]
public class ClipPlayerTests
{
    public sealed class Listener : Component
    {
        public List<string> Heard = new();

        public void Opened() => Heard.Add("Opened");
        public void Closed() => Heard.Add("Closed");
    }

    private static (EngineTestHost Host, Platform.Animation.Animation Player, Transform Hinge) Door()
    {
        var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.1f });
        var door = new GameObject("Door");
        var hinge = new GameObject("Hinge");
        hinge.Transform.SetParent(door.Transform, false);
        // The event names must match the methods of Listener, and the curve's path "Hinge" must
        // match the child's name.
        var open = new AnimationClip("Open", 1f).AddEvent(1f, "Opened").AddEvent(0f, "Closed");
        open.Curve("Hinge").Rotation(0f, Vector3.Zero).Rotation(1f, new Vector3(0, 90, 0));
        var spin = new AnimationClip("Spin", 0.5f, WrapMode.Loop);
        spin.Curve("Hinge").Rotation(0f, Vector3.Zero).Rotation(0.5f, new Vector3(0, 180, 0));
        var player = door.AddComponent<Platform.Animation.Animation>();
        player.PlayAutomatically = false;
        player.AddClip(open);
        player.AddClip(spin);
        door.AddComponent<Listener>();
        return (host, player, hinge.Transform);
    }

    [Fact]
    public void A_once_clip_plays_to_its_end_then_stops_and_a_loop_goes_on()
    {
        var (host, player, hinge) = Door();
        using var _ = host;

        player.Play("Open");
        host.Step(5);
        bool halfway = player.IsPlaying("Open");
        float halfAngle = hinge.LocalEulerAngles.Y;
        // Eleven frames make 1.1 s, past the 1 s length, so the clip has stopped and the hinge
        // rests on its last key, 90 degrees.
        host.Step(6);
        float endAngle = hinge.LocalEulerAngles.Y;
        player.Play("Spin");
        host.Step(20);

        Assert.True(halfway);
        Assert.Equal(45f, halfAngle, 0);
        Assert.False(player.IsPlaying("Open"));
        Assert.Equal(90f, endAngle, 0);
        Assert.True(player.IsPlaying("Spin"));
        Assert.Equal(1f, player.GetClip("Open")!.Length);
    }

    [Fact]
    public void Negative_speed_plays_the_clip_backwards_from_its_end()
    {
        var (host, player, hinge) = Door();
        using var _ = host;
        var listener = player.GetComponent<Listener>()!;

        // A negative speed makes Play begin at the end: after three frames the clip stands at 0.7
        // s, or 63 degrees. The event at 1 s therefore fires first and the one at 0 s last.
        player["Open"]!.Speed = -1f;
        player.Play("Open");
        host.Step(3);
        float closing = hinge.LocalEulerAngles.Y;
        host.Step(8);

        Assert.Equal(63f, closing, 0);
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 1);
        Assert.False(player.IsAnyPlaying);
        Assert.Equal(new[] { "Opened", "Closed" }, listener.Heard);
    }

    [Fact]
    public void Cross_fade_mixes_clips_and_a_queued_clip_waits_for_the_others()
    {
        var (host, player, hinge) = Door();
        using var _ = host;

        player.Play("Spin");
        host.Step(1);
        // Two frames into a 0.4 s fade is halfway, hence 0.5 for both weights. Three more frames
        // complete it and stop "Spin".
        player.CrossFade("Open", 0.4f);
        host.Step(2);
        var spin = player["Spin"]!;
        var open = player["Open"]!;
        float spinWeight = spin.Weight, openWeight = open.Weight;
        host.Step(3);
        bool spinStopped = !player.IsPlaying("Spin");
        player.PlayQueued("Spin");
        bool waiting = !player.IsPlaying("Spin");
        // "Open" has run 0.5 s by now, so eight more frames carry it past its end and let the
        // queued "Spin" start.
        host.Step(8);

        Assert.Equal(0.5f, spinWeight, 2);
        Assert.Equal(0.5f, openWeight, 2);
        Assert.True(spinStopped);
        Assert.True(waiting);
        Assert.True(player.IsPlaying("Spin"));
        Assert.False(player.IsPlaying("Open"));
    }
}
