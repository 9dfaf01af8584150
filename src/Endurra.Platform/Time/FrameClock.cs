namespace Endurra.Platform.Time;

/// <summary>The frame clock of one engine: advanced once per frame by the host.</summary>
public sealed class FrameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private double _time;
    private double _unscaledTime;
    private double _fixedTime;
    private double _levelLoadTime;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled frame deltas are capped so a long stall does not run hundreds of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.3333333f;

    public int FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = -1;
    public bool InFixedStep { get; internal set; }

    public double TimeAsDouble => InFixedStep ? _fixedTime : _time;
    public float Time => (float)TimeAsDouble;
    public double UnscaledTimeAsDouble => _unscaledTime;
    public float UnscaledTime => (float)_unscaledTime;
    public float FixedTime => (float)_fixedTime;

    /// <summary>Scaled seconds since the active scene was loaded (0 while it is being built).</summary>
    public float TimeSinceLevelLoad => (float)Math.Max(0.0, TimeAsDouble - _levelLoadTime);

    /// <summary>The scaled frame time smoothed over the last frames, steadier than one frame's.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>The weight of the newest frame in <see cref="SmoothDeltaTime"/>.</summary>
    public const float SmoothingWeight = 0.2f;

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = Math.Min(unscaledDelta, MaximumDeltaTime) * Math.Max(TimeScale, 0f);
        _time += DeltaTime;
        _unscaledTime += unscaledDelta;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingWeight;
    }

    /// <summary>The scene manager marks the moment a scene has been loaded.</summary>
    internal void MarkLevelLoaded() => _levelLoadTime = _time;

    /// <summary>Returns how many fixed steps fit in the time advanced since the last call.</summary>
    internal int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0f) return 0;
        int steps = 0;
        while (_fixedTime + FixedDeltaTime <= _time + 1e-9)
        {
            steps++;
            _fixedTime += FixedDeltaTime;
            if (steps > 50) { _fixedTime = _time; break; }
        }
        return steps;
    }
}
