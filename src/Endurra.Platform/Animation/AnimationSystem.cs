using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Platform.Animation;

/// <summary>Steps the animators and clip players of one engine once per frame, after the frame's updates.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = new();
    private readonly List<Animation> _players = new();

    private AnimationSystem(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    public static AnimationSystem Of(Engine engine) => PerEngine<AnimationSystem>.Get(engine, e => new AnimationSystem(e));

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);
    internal void Add(Animation player) => _players.Add(player);
    internal void Remove(Animation player) => _players.Remove(player);

    public override void PreLateUpdate()
    {
        float dt = Engine.Time.DeltaTime;
        foreach (var animator in _animators.ToArray())
            if (animator.IsActiveAndEnabled) Guard(animator, () => animator.Update(dt));
        foreach (var player in _players.ToArray())
            if (player.IsActiveAndEnabled) Guard(player, () => player.Step(dt));
    }

    public override void Shutdown() => PerEngine<AnimationSystem>.Forget(this);

    private static void Guard(Component c, Action step) => Lifecycle.Guard(c, "animation", step);
}
