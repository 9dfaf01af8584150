/*
 * Plays named clips on the Animation component of its own object, which is stopped at start. The
 * component is looked up on each call, and without one the calls do nothing.
 */
using Endurra.Platform.Objects;
using Animation = Endurra.Platform.Animation.Animation;
using QueueMode = Endurra.Platform.Animation.QueueMode;

namespace Endurra.Game.Player;

/// <summary>The story crossbow's animated model: its loading clips, cross-faded.</summary>
public class CrossbowAnimationScript : Component
{
    protected override void Start() => Clips?.Stop();

    public void loadAnimation1() => Clips?.CrossFade("ArmatureAction_002");

    public void loadAnimation2()
    {
        Clips?.CrossFade("ArmatureAction_002");
        // CompleteOthers makes Animation1 wait for the clips already playing instead of cutting
        // them off.
        Clips?.PlayQueued("Animation1", QueueMode.CompleteOthers);
    }

    public void loadAnimation3() => Clips?.CrossFade("ArmatureAction_001");

    public void loadAnimation4() => Clips?.CrossFade("ArmatureAction");

    private Animation? Clips => GetComponent<Animation>();
}
