using System.Reflection;

namespace Endurra.Platform.Objects;

/// <summary>The animation callback: a component that moves the body itself by the animation's root motion.</summary>
public abstract partial class Component
{
    private static readonly Dictionary<Type, bool> AnimatorMoveOverrides = new();

    /// <summary>Called after the animator's update with its root motion in <see cref="Animator.DeltaPosition"/>; the component applies it.</summary>
    protected virtual void OnAnimatorMove() { }

    internal void RunOnAnimatorMove() => OnAnimatorMove();

    internal static bool OverridesAnimatorMove(Type type)
    {
        lock (AnimatorMoveOverrides)
        {
            if (AnimatorMoveOverrides.TryGetValue(type, out bool overrides)) return overrides;
            var method = type.GetMethod(nameof(OnAnimatorMove), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            overrides = method is not null && method.DeclaringType != typeof(Component);
            AnimatorMoveOverrides[type] = overrides;
            return overrides;
        }
    }
}
