using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Animation;

/// <summary>Steps the animators and clip players of one engine once per frame, after the frame's updates and routines.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly WalkableList<Animator> _animators = new();
    private readonly WalkableList<Animation> _players = new();

    internal AnimationSystem(Engine engine) : base(FramePhase.Animation) => Engine = engine;

    internal Engine Engine { get; }

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);
    internal void Add(Animation player) => _players.Add(player);
    internal void Remove(Animation player) => _players.Remove(player);

    public override void Run(FramePhase phase)
    {
        float dt = Engine.Time.DeltaTime;
        Step(_animators, dt, static (animator, dt) => animator.Update(dt));
        Step(_players, dt, static (player, dt) => player.Step(dt));
    }

    private static void Step<T>(WalkableList<T> members, float dt, Action<T, float> step) where T : Component
    {
        // Events fired by a step may enable or disable others: those that join wait for the next frame.
        members.Compact();
        int count = members.Count;
        for (int i = 0; i < count; i++)
        {
            var member = members[i];
            if (member is null || !member.IsActiveAndEnabled) continue;
            try
            {
                step(member, dt);
            }
            catch (Exception e)
            {
                Lifecycle.Report(member, "animation", e);
            }
        }
    }
}
