using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Story;

/// <summary>Starts the animation at a random phase, so a class does not move in step.</summary>
public class RandomizeAnimation : Component
{
    protected override void Start()
    {
        if (GetComponent<Animator>() is not { } animator || !animator) return;
        float phase = GameRandom.Range(0f, 1.5f);
        animator.Play(animator.GetCurrentAnimatorStateInfo().ShortName, 0, phase);
    }
}
