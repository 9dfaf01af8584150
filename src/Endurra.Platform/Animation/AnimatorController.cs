using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition that uses it sets back to false.</summary>
    Trigger,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);

public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public sealed record AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);

/// <summary>
/// A state machine defined in code: parameters, states that play motions, and transitions on
/// conditions (from one state, or from any state). One controller is shared by every animator that
/// uses it; each animator keeps its own parameter values and place in the machine.
/// </summary>
[Asset]
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyCollection<AnimatorParameter> Parameters => _parameters.Values;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked before the current state's own, whatever the state.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorState? DefaultState { get; set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters[name] = new AnimatorParameter(name, type, defaultValue, (int)defaultValue, defaultValue != 0f);
        return this;
    }

    public bool TryGetParameter(string name, out AnimatorParameter parameter) => _parameters.TryGetValue(name, out parameter!);

    public AnimatorState AddState(string name, Motion? motion, float speed = 1f)
    {
        var state = new AnimatorState(name, motion) { Speed = speed };
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        int dot = name.LastIndexOf('.');
        var shortName = dot >= 0 ? name[(dot + 1)..] : name;
        foreach (var s in _states)
            if (s.Name == shortName) return s;
        return null;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }
}

/// <summary>A state of the machine: what it plays, how fast, and where it can go.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Motion? motion)
    {
        Name = name;
        Motion = motion;
    }

    public string Name { get; }
    public Motion? Motion { get; }
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies the speed, if set.</summary>
    public string? SpeedParameter { get; set; }

    public string Tag { get; set; } = string.Empty;

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        Transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}

/// <summary>A way from a state to another: taken when every condition holds (and the exit time passed, when it has one).</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>When on, the transition waits until the state's normalized time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition After(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
