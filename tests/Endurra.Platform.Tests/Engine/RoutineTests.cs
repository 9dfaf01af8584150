/*
 * Checks how routines started on a component wait, nest and end, by logging events and comparing
 * the log after a known number of frames. Each test opens an EngineTestHost first, which sets the
 * length of a frame, then steps it by hand, so times follow from frame counts. Timer supplies the
 * routines and holds the log. Time scale and clock are static, so the class joins a shared xUnit
 * collection, whose tests do not run in parallel with each other.
 */
using System.Collections;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Platform.Tests.Engine;

[Collection(GlobalState.Collection)]
public class RoutineTests
{
    public class Timer : Component
    {
        public List<string> Events = new();

        /// <summary>
        /// Never ends by itself, so a test must stop it or take away its object. The next wait
        /// begins at the tick, not at the ideal due time, so overshoot carries over.
        /// </summary>
        public IEnumerator Tick(float seconds)
        {
            while (true)
            {
                yield return new WaitForSeconds(seconds);
                Events.Add($"tick@{Platform.Time.Time.TimeSinceStart:0.00}");
            }
        }

        public IEnumerator Sequence()
        {
            Events.Add("begin");
            yield return null;
            Events.Add($"frame{Platform.Time.Time.FrameCount}");
            yield return new WaitForSecondsRealtime(0.5f);
            Events.Add("realtime");
            // Yielding an enumerator runs it as a nested routine, and the outer one resumes only
            // when the child is through.
            yield return Child();
            Events.Add("after child");
            yield return new WaitForEndOfFrame();
            Events.Add("end of frame");
        }

        private IEnumerator Child()
        {
            yield return null;
            Events.Add("child");
        }

        public IEnumerator Until(Func<bool> condition)
        {
            yield return new WaitUntil(condition);
            Events.Add("condition");
        }
    }

    private static Timer NewTimer() => new GameObject("Timer").AddComponent<Timer>();

    [Fact]
    public void Scaled_waits_follow_the_time_scale()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.1f });
        var timer = NewTimer();
        timer.StartRoutine(timer.Tick(1f));
        Platform.Time.Time.TimeScale = 6f;
        host.Step(5);
        // Each frame is 0.6 s of scaled time: ticks after frames 2 (1.2 s) and 4 (2.4 s).
        Assert.Equal(new[] { "tick@1.20", "tick@2.40" }, timer.Events);
    }

    [Fact]
    public void Frame_unscaled_nested_and_end_of_frame_waits()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.1f });
        var timer = NewTimer();
        Platform.Time.Time.TimeScale = 0f;
        timer.StartRoutine(timer.Sequence());
        // StartRoutine runs the body at once up to its first yield, so "begin" is there before any
        // frame.
        Assert.Equal(new[] { "begin" }, timer.Events);
        host.Step(1);
        Assert.Equal("frame1", timer.Events[1]);
        // With the time scale at 0 only unscaled time moves: 5 frames of 0.1 s cover the 0.5 s
        // wait.
        host.Step(5);
        Assert.Contains("realtime", timer.Events);
        host.Step(3);
        Assert.Equal(new[] { "begin", "frame1", "realtime", "child", "after child", "end of frame" }, timer.Events);
    }

    [Fact]
    public void Stop_by_name_stop_all_and_end_with_object()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.25f });
        var timer = NewTimer();
        timer.StartRoutine(nameof(Timer.Tick), 0.5f);
        // Four frames of 0.25 s make 1 s, which holds two waits of 0.5 s.
        host.Step(4);
        Assert.Equal(2, timer.Events.Count);
        timer.StopRoutine(nameof(Timer.Tick));
        host.Step(4);
        Assert.Equal(2, timer.Events.Count);

        bool flag = false;
        var waiting = timer.StartRoutine(timer.Until(() => flag));
        timer.StartRoutine(timer.Tick(0.5f));
        // Stopping comes before the flag is set, so a surviving Until would log "condition" and
        // raise the count.
        timer.StopAllRoutines();
        flag = true;
        host.Step(4);
        Assert.False(waiting.IsRunning);
        Assert.Equal(2, timer.Events.Count);

        timer.StartRoutine(timer.Tick(0.25f));
        host.Step(1);
        EngineObject.Destroy(timer.GameObject);
        host.Step(4);
        // The removal lands at the end of the next frame, which still ticks once.
        Assert.Equal(4, timer.Events.Count);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines()
    {
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.25f });
        var timer = NewTimer();
        var r = timer.StartRoutine(timer.Tick(0.25f));
        timer.GameObject.SetActive(false);
        // The first tick would be due after one frame, so an empty log after two shows that the
        // routine ended.
        host.Step(2);
        Assert.False(r.IsRunning);
        Assert.Empty(timer.Events);
    }
}
