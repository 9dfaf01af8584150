/*
 * Plays named clips on one object and writes their weighted mix as its pose. Play, CrossFade and
 * PlayQueued only set up clip states; Step then starts queued clips, moves weights and times,
 * sends events, ends finished clips and poses the object. Enabling the component registers it with
 * the AnimationSystem, and disabling removes it. A waiting clip has both Enabled and Queued set,
 * so a test for playing must look at both flags.
 */
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

public enum QueueMode
{
    /// <summary>Start when every other clip has finished.</summary>
    CompleteOthers,

    /// <summary>Start at once.</summary>
    PlayNow,
}

/// <summary>
/// The clip player: clips by name, played, cross-faded or queued; Once clips stop at their end,
/// looping ones go on; a negative speed plays backwards (from the end when started at the start).
/// </summary>
public sealed class Animation : Component
{
    /// <summary>
    /// Holds at most one state per name; its order is also the order in which poses are blended.
    /// </summary>
    private readonly List<AnimationState> _states = new();

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip;

    /// <summary>
    /// Read only in Start, so changing it later has no effect.
    /// </summary>
    public bool PlayAutomatically = true;

    /// <summary>Wrap mode for clips added from now on, when set.</summary>
    public WrapMode WrapMode = WrapMode.Default;

    private AnimationSystem? _system;
    /// <summary>
    /// The binding and the three pose buffers are made on the first ApplyPose and reused from then
    /// on.
    /// </summary>
    private PoseBinding? _binding;
    private Pose? _pose;
    private Pose? _blend;
    private Pose? _mixed;

    public AnimationState? this[string name] => Find(name);

    /// <summary>Whether any clip plays.</summary>
    public bool IsAnyPlaying => _states.Any(s => s.Enabled && !s.Queued);

    public int GetClipCount() => _states.Count;

    public void AddClip(AnimationClip clip, string name)
    {
        // Names are the lookup key, so a clip added under a taken name replaces the old state,
        // even one that is playing.
        RemoveClip(name);
        var state = new AnimationState(name, clip);
        if (WrapMode != WrapMode.Default) state.WrapMode = WrapMode;
        _states.Add(state);
    }

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    public void RemoveClip(string name) => _states.RemoveAll(s => s.Name == name);

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    public bool IsPlaying(string name) => Find(name) is { Enabled: true, Queued: false };

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays a clip from its start (its end when its speed is negative), stopping the others.</summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null) return false;
        foreach (var other in _states)
        {
            if (ReferenceEquals(other, state)) continue;
            other.Enabled = false;
            other.Weight = 0f;
            other.Queued = false;
        }
        Start(state);
        state.Weight = state.TargetWeight = 1f;
        state.FadeRate = 0f;
        return true;
    }

    /// <summary>Fades a clip in over some seconds while the others fade out.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = Find(name);
        if (state is null) return;
        // A rate is weight per second: a fade of 0.25 s gives 4, so a 0.05 s step moves the weight
        // by 0.2. Zero or negative lengths give infinity, which Fade finishes in one step.
        float rate = fadeLength > 0f ? 1f / fadeLength : float.PositiveInfinity;
        foreach (var other in _states)
        {
            if (ReferenceEquals(other, state) || !other.Enabled) continue;
            other.TargetWeight = 0f;
            other.FadeRate = rate;
            other.StopWhenFaded = true;
        }
        // A clip that is already playing keeps its time and weight and fades up from there; only a
        // stopped or queued one restarts from weight 0.
        if (!state.Enabled || state.Queued)
        {
            Start(state);
            state.Weight = 0f;
        }
        state.TargetWeight = 1f;
        state.FadeRate = rate;
        state.StopWhenFaded = false;
    }

    /// <summary>Plays a clip after the others are done (or at once).</summary>
    public AnimationState? PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        var state = Find(name);
        if (state is null) return null;
        if (mode == QueueMode.PlayNow || !IsAnyPlaying)
        {
            Play(name);
            return state;
        }
        // Enabled lets Step visit the state, while Queued keeps it out of the pose and out of
        // IsAnyPlaying until Step starts it.
        state.Queued = true;
        state.Enabled = true;
        state.Time = 0f;
        return state;
    }

    /// <summary>
    /// Writes no pose, so the object stays as it was last posed.
    /// </summary>
    public void Stop()
    {
        foreach (var s in _states) StopState(s);
    }

    public void Stop(string name)
    {
        var state = Find(name);
        if (state is not null) StopState(state);
    }

    /// <summary>Puts every clip back at its start.</summary>
    public void Rewind()
    {
        foreach (var s in _states) s.Time = 0f;
    }

    /// <summary>Writes the current pose without moving time.</summary>
    public void Sample() => ApplyPose();

    protected override void OnEnable()
    {
        _system = GameObject.Engine.Systems.Get<AnimationSystem>();
        _system.Add(this);
    }

    protected override void Start()
    {
        if (PlayAutomatically && Clip is not null)
        {
            // A state already added under this name is kept, with whatever speed or wrap mode was
            // set on it.
            if (Find(Clip.Name) is null) AddClip(Clip);
            Play(Clip.Name);
        }
    }

    protected override void OnDisable() => _system?.Remove(this);

    internal void Step(float dt)
    {
        // Taken once before the loop, so a queued clip starts in the step after the last playing
        // one ended, not in the same step.
        bool othersPlaying = _states.Any(s => s.Enabled && !s.Queued);
        // Event handlers run inside this loop and may add or remove clips; the copy keeps the
        // iteration valid.
        foreach (var s in _states.ToArray())
        {
            if (!s.Enabled) continue;
            if (s.Queued)
            {
                if (othersPlaying) continue;
                s.Queued = false;
                Start(s);
                s.Weight = s.TargetWeight = 1f;
            }
            Fade(s, dt);
            // Fade may just have stopped the state, which must then neither advance nor send
            // events.
            if (!s.Enabled) continue;
            float before = s.Time;
            s.Time += dt * s.Speed;
            FireEvents(s, before, s.Time);
            s.JustStarted = false;
            if (Ended(s)) Finish(s);
        }
        ApplyPose();
    }

    private void Start(AnimationState state)
    {
        state.Enabled = true;
        state.Queued = false;
        state.StopWhenFaded = false;
        state.JustStarted = true;
        state.Time = state.Speed < 0f ? state.Length : 0f;
    }

    private static void Fade(AnimationState s, float dt)
    {
        if (s.FadeRate <= 0f || s.Weight == s.TargetWeight) return;
        // An infinite rate is replaced by a step of 1, enough for the whole weight range, because
        // infinity times a zero dt would be NaN.
        s.Weight = MathUtil.MoveTowards(s.Weight, s.TargetWeight, float.IsPositiveInfinity(s.FadeRate) ? 1f : s.FadeRate * dt);
        if (s.Weight <= 0f && s.StopWhenFaded) StopState(s);
    }

    private static bool Ended(AnimationState s)
    {
        // A state's own wrap mode wins over the clip's unless it is Default.
        var mode = s.WrapMode == WrapMode.Default ? s.Clip.WrapMode : s.WrapMode;
        if (mode is WrapMode.Loop or WrapMode.PingPong or WrapMode.ClampForever) return false;
        return s.Speed >= 0f ? s.Time >= s.Length : s.Time <= 0f;
    }

    private void Finish(AnimationState s)
    {
        // A Once clip shows its last frame, then stops and goes back to its start.
        s.Time = s.Speed >= 0f ? s.Length : 0f;
        // Must come before StopState, since ApplyPose leaves out disabled states and the last
        // frame would be lost.
        ApplyPose();
        StopState(s);
    }

    /// <summary>
    /// Leaves TargetWeight and StopWhenFaded alone; they are set again when the state is next
    /// started.
    /// </summary>
    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.Queued = false;
        s.Weight = 0f;
        s.FadeRate = 0f;
        s.Time = 0f;
    }

    private void FireEvents(AnimationState s, float from, float to)
    {
        var clip = s.Clip;
        if (clip.Events.Count == 0) return;
        var mode = s.WrapMode == WrapMode.Default ? clip.WrapMode : s.WrapMode;
        float low = MathF.Min(from, to), high = MathF.Max(from, to);
        bool looping = mode is WrapMode.Loop or WrapMode.PingPong;
        if (!looping)
        {
            // Once a clamped clip has run past its end, both bounds equal the length and the
            // window is empty, so an event at the end is not sent again each step.
            low = Math.Clamp(low, 0f, clip.Length);
            high = Math.Clamp(high, 0f, clip.Length);
        }
        // Looping time is never wrapped in the state, so events are repeated per cycle. With
        // length 2 and an event at 0.5, a step from 1.9 to 2.6 covers cycles 0 and 1 and sends the
        // event at 2.5.
        int firstCycle = looping ? (int)MathF.Floor(low / clip.Length) : 0;
        int lastCycle = looping ? (int)MathF.Floor(high / clip.Length) : 0;
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var e in clip.Events)
            {
                float t = e.Time + cycle * clip.Length;
                // The window leaves out the time the step began at, so an event on the border of
                // two steps is sent once. The first step after a start includes both ends, or an
                // event at time 0 would be missed.
                bool inside = s.JustStarted ? t >= low && t <= high : (s.Speed >= 0f ? t > low && t <= high : t >= low && t < high);
                if (inside) Messages.SendToObject(GameObject, e.FunctionName, e.Parameter);
            }
        }
    }

    private void ApplyPose()
    {
        _binding ??= new PoseBinding(Transform);
        _pose ??= new Pose();
        _blend ??= new Pose();
        _mixed ??= new Pose();
        _pose.Clear();
        float total = 0f;
        foreach (var s in _states)
        {
            if (!s.Enabled || s.Queued || s.Weight <= 0f) continue;
            _blend.Clear();
            var mode = s.WrapMode == WrapMode.Default ? s.Clip.WrapMode : s.WrapMode;
            s.Clip.SampleAt(s.Clip.WrapTime(s.Time, mode), _blend, NoParameters.Instance);
            total += s.Weight;
            // True only for the first contributing clip, which has nothing to blend with yet.
            if (total <= s.Weight) _pose.CopyFrom(_blend);
            else
            {
                // A running average: three clips of weight 1 are mixed in at 1, 1/2 and 1/3, so
                // each ends with an equal share and weights need not add up to 1.
                _mixed.Blend(_pose, _blend, s.Weight / total, _binding);
                _pose.CopyFrom(_mixed);
            }
        }
        // With no contributing clip nothing is written, which is how a finished clip's last frame
        // stays visible.
        if (_pose.Count > 0) _binding.Apply(_pose);
    }

    private AnimationState? Find(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Pose functions expect parameters, but this player has none, so each one reads as zero or
    /// false.
    /// </summary>
    private sealed class NoParameters : IPoseParameters
    {
        public static readonly NoParameters Instance = new();
        public float GetFloat(string name) => 0f;
        public bool GetBool(string name) => false;
        public int GetInteger(string name) => 0;
    }
}
