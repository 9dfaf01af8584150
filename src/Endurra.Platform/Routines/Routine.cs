/*
 * Holds the state of one enumerator between steps: RoutineRunner writes the wait kind and its
 * matching resume time, condition or task after a step, and reads them to decide when to step
 * again.
 */
using System.Collections;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Routines;

/// <summary>A running routine: an enumerator stepped by the engine, waiting on what it yields.</summary>
public sealed class Routine : IRoutineWait
{
    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        UnscaledTime,
        EndOfFrame,
        FixedStep,
        Condition,
    }

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public Component Owner { get; }

    public string? Name { get; }

    internal IEnumerator Body { get; }

    public bool IsRunning { get; internal set; } = true;

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    internal IRoutineWait? Condition { get; set; }

    internal Task? Task { get; set; }

    internal int LastStepFrame { get; set; }

    /// <summary>
    /// Lets one routine yield another and wait until that one ends or is stopped.
    /// </summary>
    bool IRoutineWait.KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;
}
