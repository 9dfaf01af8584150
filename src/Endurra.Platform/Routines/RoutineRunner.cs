/*
 * Drives enumerator bodies by keeping started routines in one list and resuming those whose wait
 * is over. Start runs a body at once up to its first yield; after that Step, called with a phase,
 * asks IsDue about each running routine and hands due ones to Advance, which moves the body and
 * lets SetWait turn the yielded value into the next wait. Stopping only clears a flag; entries
 * leave the list in Compact, which must not run inside Step because it shifts the indexes Step
 * walks.
 */
using System.Collections;
using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Routines;

/// <summary>Steps every routine once per frame, after the frame callbacks; routines end with their owner.</summary>
internal sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<Routine> _routines = new();
    private bool _hasStopped;

    public RoutineRunner(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine {name ?? body.GetType().Name} could not start: \"{owner.GameObject.Name}\" is inactive");
            // A refused routine never enters the list and counts as ended, so an outer routine
            // waiting on it is not held up.
            routine.IsRunning = false;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner) && r.IsRunning) { r.IsRunning = false; _hasStopped = true; }
    }

    public void StopByName(Component owner, string name)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner) && r.Name == name && r.IsRunning) { r.IsRunning = false; _hasStopped = true; }
    }

    /// <summary>Resumes routines whose wait is over; <paramref name="phase"/> picks which waits are looked at.</summary>
    public void Step(Routine.WaitKind phase)
    {
        // Routines started by a body during this loop are appended past this count, so they wait
        // for a later Step.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed) { r.IsRunning = false; continue; }
            if (IsDue(r, phase)) Advance(r);
        }
    }

    public void Compact()
    {
        // Routine.Stop and the destroyed-owner branch of Step clear IsRunning without setting the
        // flag, so the list is searched as well.
        if (!_hasStopped && !_routines.Exists(r => !r.IsRunning)) return;
        _routines.RemoveAll(r => !r.IsRunning);
        _hasStopped = false;
    }

    private bool IsDue(Routine r, Routine.WaitKind phase)
    {
        var clock = _engine.Time;
        switch (r.Kind)
        {
            case Routine.WaitKind.NextFrame:
                // A routine started in frame 10 has already run in it, so the frame count must
                // reach 11 before it goes on.
                return phase == Routine.WaitKind.NextFrame && clock.FrameCount > r.LastStepFrame;
            case Routine.WaitKind.ScaledTime:
                return phase == Routine.WaitKind.NextFrame && clock.TimeAsDouble + ObjectRegistry.DueTolerance >= r.ResumeAt;
            case Routine.WaitKind.UnscaledTime:
                return phase == Routine.WaitKind.NextFrame && clock.UnscaledTimeAsDouble + ObjectRegistry.DueTolerance >= r.ResumeAt;
            case Routine.WaitKind.EndOfFrame:
                return phase == Routine.WaitKind.EndOfFrame;
            case Routine.WaitKind.FixedStep:
                return phase == Routine.WaitKind.FixedStep;
            case Routine.WaitKind.Condition:
                if (phase != Routine.WaitKind.NextFrame) return false;
                // IsCompleted is also true for a failed or cancelled task, so the routine resumes
                // then too.
                if (r.Task is not null) return r.Task.IsCompleted;
                return r.Condition is null || !r.Condition.KeepWaiting;
            default:
                return false;
        }
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"Routine {r.Name ?? r.Body.GetType().Name} on \"{r.Owner.GameObject.Name}\" failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            more = false;
        }
        r.LastStepFrame = _engine.Time.FrameCount;
        // The body may have stopped its own routine while it ran; what it yielded is then ignored.
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            _hasStopped = true;
            return;
        }
        SetWait(r, r.Body.Current);
    }

    private void SetWait(Routine r, object? yielded)
    {
        var clock = _engine.Time;
        // IsDue looks at the task before the condition, so a task left from an earlier wait would
        // decide the next one.
        r.Condition = null;
        r.Task = null;
        switch (yielded)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Kind = Routine.WaitKind.ScaledTime;
                // At time 2.0 a wait of 0.5 seconds gives 2.5.
                r.ResumeAt = clock.TimeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Kind = Routine.WaitKind.UnscaledTime;
                r.ResumeAt = clock.UnscaledTimeAsDouble + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                r.Kind = Routine.WaitKind.FixedStep;
                break;
            case IEnumerator nested:
                r.Kind = Routine.WaitKind.Condition;
                // Start runs the nested body to its first yield within this call; the outer
                // routine then waits until the nested one is no longer running.
                r.Condition = Start(r.Owner, nested, null);
                break;
            case IRoutineWait wait:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = wait;
                break;
            case Task task:
                r.Kind = Routine.WaitKind.Condition;
                r.Task = task;
                break;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
