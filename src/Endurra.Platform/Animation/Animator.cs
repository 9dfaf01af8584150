/*
 * Runs one object's state machine and turns it into bone poses, clip events and movement. Update
 * is the path of a frame: it tests transitions unless a fade is running, advances the playing
 * state and the one being faded to, fires the events passed, poses the skeleton and then applies
 * root motion. The parameter slots in _values feed conditions, speed multipliers and blends, while
 * _current and _next hold the places in the machine. Initialize fills these from the controller on
 * first need, so parameters can be set before Awake. OnEnable joins the AnimationSystem, which
 * calls Update each frame.
 */
using System.Numerics;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

public enum AnimatorCullingMode
{
    AlwaysAnimate,
    CullUpdateTransforms,
    CullCompletely,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its object: keeps the parameter values,
/// takes transitions when their conditions hold, cross-fades, fires clip events, and hands root
/// motion to the object (or to a component's <c>OnAnimatorMove</c>).
/// </summary>
public sealed class Animator : Component, IPoseParameters, Net.IAnimatorParameters
{
    private AnimatorController? _controller;

    /// <summary>Playback speed of the whole animator.</summary>
    public float Speed = 1f;

    /// <summary>Whether root motion moves the object when no component takes it in <c>OnAnimatorMove</c>.</summary>
    public bool ApplyRootMotion;

    public AnimatorCullingMode CullingMode = AnimatorCullingMode.AlwaysAnimate;

    // Runtime state: a copy starts from its own controller's entry state.
    private Dictionary<string, Slot>? _values;
    /// <summary>
    /// Keys already warned about, so that a call repeated every frame logs once.
    /// </summary>
    private HashSet<string>? _warned;
    [NotCopied] private Playback _current;
    /// <summary>
    /// Means something only while _inTransition is set; it becomes _current when the fade ends.
    /// </summary>
    [NotCopied] private Playback _next;
    [NotCopied] private bool _inTransition;
    /// <summary>
    /// Counts time scaled by Speed, so at Speed 2 a fade of 0.5 seconds is over after 0.25 seconds
    /// of frame time.
    /// </summary>
    private float _transitionElapsed;
    private float _transitionDuration;
    private AnimatorAvatar? _avatar;
    /// <summary>
    /// Null means the bones are looked up from the avatar's root at the next use.
    /// </summary>
    [NotCopied] private PoseBinding? _binding;
    private PosePool? _pool;
    private AnimationSystem? _system;
    private Vector3 _lookAt;
    private (float Weight, float Body, float Head) _lookWeights;

    /// <summary>
    /// The skeleton this animator drives; its own object's bones until one is set. Reading it gives
    /// a definition another animator can take over.
    /// </summary>
    public AnimatorAvatar Avatar
    {
        get => _avatar ??= new AnimatorAvatar(Transform);
        set
        {
            // The binding belongs to the old skeleton's root, so it is dropped here and rebuilt by
            // the Binding property. Null goes back to this object's own bones.
            _avatar = value;
            _binding = null;
        }
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Clearing the values makes Initialize start over, so assigning even the same
            // controller resets the parameters and returns to the default state.
            _controller = value;
            _values = null;
            Initialize();
        }
    }

    /// <summary>
    /// A controller without a default state leaves this false, although its parameters can still be
    /// read and set.
    /// </summary>
    public bool IsInitialized => _controller is not null && _values is not null && _current.State is not null;

    /// <summary>The root movement of the last update, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>
    /// The last update's turn about the vertical axis, to be applied on the left of the object's
    /// rotation.
    /// </summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The root motion's velocity in the last update.</summary>
    public Vector3 Velocity { get; private set; }

    public int ParameterCount => _controller?.Parameters.Count ?? 0;

    /// <summary>
    /// Asks the controller rather than the slots, so it neither initializes the animator nor logs a
    /// warning.
    /// </summary>
    public bool HasParameter(string name) => _controller is not null && _controller.TryGetParameter(name, out _);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    /// <summary>
    /// Slots hold floats, so whole numbers beyond 16,777,216 may be rounded.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    /// <summary>Moves a float parameter toward a value, smoothed over <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var slot = Find(name, AnimatorParameterType.Float);
        if (slot is null) return;
        // The smoothing speed has to survive from call to call, so it is kept in the slot; a plain
        // Set puts it back to zero.
        float speed = slot.Speed;
        slot.Value = MathUtil.SmoothDamp(slot.Value, value, ref speed, dampTime, deltaTime);
        slot.Speed = speed;
    }

    public bool GetBool(string name) => (Find(name, AnimatorParameterType.Bool)?.Value ?? 0f) != 0f;
    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float)?.Value ?? 0f;
    /// <summary>
    /// The cast drops the fraction when the slot is a float: 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)(Find(name, AnimatorParameterType.Int)?.Value ?? 0f);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => Info(_current);

    /// <summary>The state being faded to; empty when not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0) => _inTransition ? Info(_next) : default;

    public bool IsInTransition(int layer = 0) => _inTransition;

    /// <summary>Jumps to a state (at a normalized time, or from its start).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Initialize()) return;
        var state = _controller!.FindState(stateName);
        if (state is null)
        {
            Warn(stateName, $"Animator on \"{Name}\" has no state \"{stateName}\"");
            return;
        }
        bool sameState = ReferenceEquals(state, _current.State);
        // Without a given time, the state already playing keeps its place and another starts at 0.
        // Normalized time becomes seconds below: 0.5 of a 2 second state is 1 second.
        float time = float.IsNegativeInfinity(normalizedTime) ? (sameState ? _current.NormalizedTimeIn(this) : 0f) : normalizedTime;
        _current = new Playback(state, time * LengthOf(state));
        // A jump also ends a fade under way, otherwise the next update would go on blending toward
        // the old destination.
        _inTransition = false;
    }

    /// <summary>Fades to a state over some seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f)
    {
        if (!Initialize()) return;
        var state = _controller!.FindState(stateName);
        if (state is null)
        {
            Warn(stateName, $"Animator on \"{Name}\" has no state \"{stateName}\"");
            return;
        }
        // During a fade this replaces the destination and restarts the fade clock, while _current
        // stays the state being left.
        StartTransition(state, duration, normalizedTime);
    }

    /// <summary>Turns the head (and a little of the body) toward a point after the pose is applied.</summary>
    public void SetLookAtPosition(Vector3 position) => _lookAt = position;

    /// <summary>
    /// The weights hold until the next call, and an overall weight of 0 turns the look off.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
        => _lookWeights = (MathUtil.Clamp01(weight), MathUtil.Clamp01(bodyWeight), MathUtil.Clamp01(headWeight));

    /// <summary>Looks the bones up again after the body's parts were replaced.</summary>
    public void Rebind() => _binding?.Forget();

    /// <summary>Steps the animator by some seconds: transitions, times, events, pose and root motion.</summary>
    public void Update(float deltaTime)
    {
        if (!Initialize()) return;
        float dt = deltaTime * Speed;
        // Conditions are not tested during a fade, so a trigger set meanwhile stays set until the
        // fade has ended.
        if (!_inTransition) CheckTransitions();

        // Event handlers run inside Advance and may call Play or CrossFade, so _inTransition is
        // read again after it.
        Advance(ref _current, dt);
        if (_inTransition)
        {
            Advance(ref _next, dt);
            _transitionElapsed += dt;
            if (_transitionElapsed >= _transitionDuration)
            {
                // The destination keeps the time it gained while fading in, so it goes on from
                // there instead of restarting.
                _current = _next;
                _inTransition = false;
            }
        }

        // Comes after the fade check, so the update that completes a fade already shows the new
        // state alone.
        ApplyPose();
        MoveByRootMotion(deltaTime, dt);
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable()
    {
        _system = GameObject.Engine.Systems.Get<AnimationSystem>();
        _system.Add(this);
    }

    /// <summary>
    /// Leaves the system that OnEnable stored; there is nothing to leave if the animator was never
    /// enabled.
    /// </summary>
    protected override void OnDisable() => _system?.Remove(this);

    private bool Initialize()
    {
        if (_controller is null) return false;
        // The controller is read once per assignment. Parameters or a default state added to it
        // later are not picked up until it is assigned again.
        if (_values is not null) return _current.State is not null;
        _values = new Dictionary<string, Slot>(StringComparer.Ordinal);
        foreach (var p in _controller.Parameters)
        {
            // All types share one float: bools and triggers are stored as 1 or 0.
            float value = p.Type switch
            {
                AnimatorParameterType.Float => p.DefaultFloat,
                AnimatorParameterType.Int => p.DefaultInt,
                _ => p.DefaultBool ? 1f : 0f,
            };
            _values[p.Name] = new Slot(p.Type, value);
        }
        _current = new Playback(_controller.DefaultState, 0f);
        _inTransition = false;
        _pool ??= new PosePool();
        return _current.State is not null;
    }

    /// <summary>
    /// An avatar whose root is missing or destroyed falls back to this object's own bones. The
    /// choice is made when the binding is built and lasts until the avatar is set again.
    /// </summary>
    private PoseBinding Binding => _binding ??= new PoseBinding(_avatar is { IsValid: true } avatar ? avatar.Root! : Transform);

    private void CheckTransitions()
    {
        foreach (var t in _controller!.AnyStateTransitions)
        {
            // Without this check, a condition that stays true would restart the state again and
            // again.
            if (ReferenceEquals(t.Destination, _current.State) && !t.CanTransitionToSelf) continue;
            // The first transition that can be taken wins, so the order in the list is its
            // priority.
            if (Take(t)) return;
        }
        if (_current.State is null) return;
        foreach (var t in _current.State.Transitions)
            if (Take(t)) return;
    }

    private bool Take(AnimatorTransition t)
    {
        // Normalized time is not wrapped, so an exit time of 0.75 also holds at 1.2, in the second
        // cycle.
        if (t.HasExitTime && _current.NormalizedTimeIn(this) < t.ExitTime) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        // Triggers are used up only once every condition holds; a transition that fails on another
        // condition leaves them set for later.
        foreach (var c in t.Conditions)
            if (_values!.TryGetValue(c.Parameter, out var slot) && slot.Type == AnimatorParameterType.Trigger) slot.Value = 0f;
        StartTransition(t.Destination, t.Duration, 0f);
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        // A condition on a parameter the controller didn't have at initialization never holds, not
        // even IfNot or NotEqual.
        if (!_values!.TryGetValue(c.Parameter, out var slot)) return false;
        return c.Mode switch
        {
            AnimatorConditionMode.If => slot.Value != 0f,
            AnimatorConditionMode.IfNot => slot.Value == 0f,
            AnimatorConditionMode.Greater => slot.Value > c.Threshold,
            AnimatorConditionMode.Less => slot.Value < c.Threshold,
            AnimatorConditionMode.Equals => slot.Value == c.Threshold,
            _ => slot.Value != c.Threshold,
        };
    }

    private void StartTransition(AnimatorState destination, float duration, float normalizedTime)
    {
        var next = new Playback(destination, normalizedTime * LengthOf(destination));
        // Switching at once also keeps a zero duration out of the division that gives the blend
        // weight.
        if (duration <= 0f)
        {
            _current = next;
            _inTransition = false;
            return;
        }
        _next = next;
        _inTransition = true;
        _transitionElapsed = 0f;
        _transitionDuration = duration;
    }

    private void Advance(ref Playback playback, float dt)
    {
        // The playback is passed by reference because it is a struct; a copy would lose the new
        // time. Time is written before events fire, so a handler that changes the state is not
        // overwritten.
        var state = playback.State;
        if (state is null) return;
        float speed = state.Speed * (state.SpeedParameter is null ? 1f : GetFloat(state.SpeedParameter));
        float before = playback.Time;
        playback.Time += dt * speed;
        // The first step includes its starting point, so an event at time 0 fires when the state
        // begins.
        bool first = !playback.Started;
        playback.Started = true;
        var clip = state.Motion?.EventClip(this);
        if (clip is null || clip.Events.Count == 0) return;
        float length = LengthOf(state);
        // Events are placed in clip seconds; a blend's cycle may be longer or shorter than the clip.
        float scale = clip.Length / length;
        // With a 2 second clip in a 1 second cycle, a move from 0.25 to 0.5 covers clip seconds
        // 0.5 to 1.
        FireEvents(clip, before * scale, playback.Time * scale, first);
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        if (to == from && !includeStart) return;
        float low = MathF.Min(from, to), high = MathF.Max(from, to);
        float length = clip.Length;
        if (!clip.IsLooping)
        {
            // Once playback has run past the end, both bounds clamp to the clip's length and the
            // range is empty, so the last event does not repeat.
            low = Math.Clamp(low, 0f, length);
            high = Math.Clamp(high, 0f, length);
            foreach (var e in clip.Events)
                if (Within(e.Time, low, high, includeStart)) Fire(e);
            return;
        }
        // A step can cross the loop point. In a 2 second clip, going from 3.5 to 4.5 covers cycles
        // 1 and 2, so an event at 0.25 is tried at 2.25 and 4.25 and fires once.
        int firstCycle = (int)MathF.Floor(low / length), lastCycle = (int)MathF.Floor(high / length);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
            foreach (var e in clip.Events)
                if (Within(e.Time + cycle * length, low, high, includeStart)) Fire(e);
    }

    /// <summary>
    /// The low end is left out so that steps which meet don't share an event: playing 0 to 0.5 and
    /// then 0.5 to 1, an event at 0.5 fires in the first step only.
    /// </summary>
    private static bool Within(float time, float low, float high, bool includeLow)
        => (includeLow ? time >= low : time > low) && time <= high;

    private void Fire(AnimationEvent e) => Messages.SendToObject(GameObject, e.FunctionName, e.Parameter);

    private void ApplyPose()
    {
        var binding = Binding;
        var pool = _pool!;
        var pose = pool.Rent();
        Sample(_current, pose);
        if (_inTransition)
        {
            var from = pool.Rent();
            var to = pool.Rent();
            // Blend writes into pose, so the current state's sample is copied to keep the target
            // apart from its two inputs.
            from.CopyFrom(pose);
            Sample(_next, to);
            pose.Blend(from, to, MathUtil.Clamp01(_transitionElapsed / _transitionDuration), binding);
            // Return takes a count, not the poses, so it has to match the rents made above.
            pool.Return(2);
        }
        binding.Apply(pose);
        pool.Return(1);
        // Looking turns the bones from where the pose put them, so it must follow Apply.
        if (_lookWeights.Weight > 0f) LookAt();
    }

    private void Sample(Playback playback, Pose pose)
    {
        var motion = playback.State?.Motion;
        if (motion is null) return;
        // Passes the animator itself as the parameter source, from which a blend reads its value.
        motion.Sample(playback.NormalizedTimeIn(this), pose, this, _pool!, Binding);
    }

    private void MoveByRootMotion(float frameTime, float dt)
    {
        var (velocity, turn) = RootOf(_current);
        if (_inTransition)
        {
            var (nextVelocity, nextTurn) = RootOf(_next);
            float t = MathUtil.Clamp01(_transitionElapsed / _transitionDuration);
            velocity = Vector3.Lerp(velocity, nextVelocity, t);
            turn = MathUtil.Lerp(turn, nextTurn, t);
        }
        // The motion's velocity is relative to the object, so its rotation turns it to world
        // space. The deltas are set before the handlers below run, so that they can read them.
        DeltaPosition = Vector3.Transform(velocity * dt, Transform.Rotation);
        DeltaRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * dt * MathUtil.Deg2Rad);
        // Divides by unscaled time to give the speed really seen: 2 units per second at Speed 1.5
        // over 0.1 seconds moves 0.3, a velocity of 3.
        Velocity = frameTime > 0f ? DeltaPosition / frameTime : Vector3.Zero;

        bool handled = false;
        // By index: a handler may add or remove components (those added wait for the next frame).
        var components = GameObject.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !OverridesAnimatorMove(c.GetType())) continue;
            // Set before the call, so a handler that throws still keeps the default movement from
            // being applied.
            handled = true;
            try
            {
                c.RunOnAnimatorMove();
            }
            catch (Exception e)
            {
                Lifecycle.Report(c, "OnAnimatorMove", e);
            }
        }
        if (handled || !ApplyRootMotion) return;
        if (DeltaPosition != Vector3.Zero) Transform.Position += DeltaPosition;
        if (turn != 0f) Transform.Rotation = DeltaRotation * Transform.Rotation;
    }

    private (Vector3 Velocity, float Turn) RootOf(Playback playback)
    {
        var state = playback.State;
        if (state?.Motion is null) return (Vector3.Zero, 0f);
        // The same factor as in Advance, so the object's movement keeps pace with the clip.
        float speed = state.Speed * (state.SpeedParameter is null ? 1f : GetFloat(state.SpeedParameter));
        var (velocity, turn) = state.Motion.RootMotion(this);
        return (velocity * speed, turn * speed);
    }

    private void LookAt()
    {
        var head = Transform.FindDeep("Head");
        var spine = Transform.FindDeep("Spine1") ?? Transform.FindDeep("Spine");
        // The spine turns first, so that a head below it is aimed from its new position. The
        // body's share is halved: weight 1 and body 0.5 turn it by 0.25.
        if (spine is not null && _lookWeights.Body > 0f) TurnToward(spine, _lookWeights.Weight * _lookWeights.Body * 0.5f);
        if (head is not null && _lookWeights.Head > 0f) TurnToward(head, _lookWeights.Weight * _lookWeights.Head);
    }

    private void TurnToward(Transform bone, float weight)
    {
        var direction = _lookAt - bone.Position;
        // A point within about 0.001 units of the bone gives no usable direction.
        if (direction.LengthSquared() < 1e-6f) return;
        // The turn is measured from the object's facing, not the bone's, so the head movement in
        // the animation is kept. With the target 60 degrees aside and weight 0.5, the bone turns
        // 30 degrees.
        var facing = Transform.Rotation;
        var wanted = MathUtil.LookRotation(direction, Vector3.UnitY);
        // Turn the bone by the part of the look rotation the weight allows, from where the pose left it.
        var delta = Quaternion.Slerp(Quaternion.Identity, wanted * Quaternion.Inverse(facing), weight);
        bone.Rotation = delta * bone.Rotation;
    }

    /// <summary>
    /// A state without motion counts as 1 second long, so its normalized time equals its seconds
    /// and exit times still work.
    /// </summary>
    private float LengthOf(AnimatorState? state) => state?.Motion?.LengthAt(this) ?? 1f;

    private AnimatorStateInfo Info(Playback playback)
    {
        if (playback.State is null) return default;
        float length = LengthOf(playback.State);
        return new AnimatorStateInfo(playback.State, playback.Time / length, length, playback.State.Speed, playback.State.Motion?.IsLooping ?? false);
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        var slot = Find(name, type);
        if (slot is null) return;
        slot.Value = value;
        slot.Speed = 0f;
    }

    private Slot? Find(string name, AnimatorParameterType type)
    {
        // Gives up only when there are no slots; a controller without a default state fails
        // Initialize but still has them.
        if (!Initialize() && _values is null) return null;
        // Bools and triggers read and write each other, and so do floats and integers.
        if (_values!.TryGetValue(name, out var slot) && IsSwitch(slot.Type) == IsSwitch(type)) return slot;
        // Game code sets missing parameters every frame: build the warning only the first time.
        if (_warned is null || !_warned.Contains(name))
            Warn(name, slot is null ? $"Parameter '{name}' does not exist." : $"Parameter '{name}' is a {slot.Type}, not a {type}.");
        return null;
    }

    private static bool IsSwitch(AnimatorParameterType type) => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    private void Warn(string key, string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(key)) Log.Warning(message);
    }

    /// <summary>
    /// A class, so that changes made through the reference Find returns reach the dictionary's
    /// slot.
    /// </summary>
    private sealed class Slot
    {
        public Slot(AnimatorParameterType type, float value)
        {
            Type = type;
            Value = value;
        }

        public AnimatorParameterType Type { get; }
        public float Value { get; set; }

        /// <summary>The smoothing speed of a damped float.</summary>
        public float Speed { get; set; }
    }

    /// <summary>
    /// A struct, so assigning _next to _current copies the place; the default value, with no state,
    /// means nothing is playing.
    /// </summary>
    private struct Playback
    {
        public Playback(AnimatorState? state, float time)
        {
            State = state;
            Time = time;
            Started = false;
        }

        public AnimatorState? State;

        /// <summary>Seconds into the state, scaled by its speed; not wrapped.</summary>
        public float Time;

        public bool Started;

        /// <summary>
        /// Uses the length at this moment, so the result can shift with a blend's parameter: 1
        /// second is 0.5 of a 2 second cycle but all of a 1 second one.
        /// </summary>
        public readonly float NormalizedTimeIn(Animator animator) => Time / animator.LengthOf(State);
    }
}
