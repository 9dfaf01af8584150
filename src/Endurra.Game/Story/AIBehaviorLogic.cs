/*
 * Turns a gesture number from a scene or conversation event into one animator boolean. The gesture
 * methods hand their flag names to Gesture, which picks one by number and sets it to true;
 * resetting a flag is left to the animator or other callers. The aiHasSeen methods accept their
 * event and do nothing.
 */
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>Gestures that scene and conversation events ask of a character: each sets one animator flag.</summary>
public class AIBehaviorLogic : Component
{
    public void aiShouldGreet(int which) => Gesture(which, "aiGreeting1", "aiGreeting2", "aiGreeting3");

    public void aiShouldRefuse(int which) => Gesture(which, "aiRefuse1", "aiRefuse2");

    public void aiShouldNode(int which) => Gesture(which, "aiNode1", "aiNode2");

    public void aiShouldEmbar(int which) => Gesture(which, "aiEmbar1", "aiEmbar2");

    public void aiShouldSalute(int which) => Gesture(which, "aiSalute1", "aiSalute2");

    public void aiShouldLongScared(int which) => Gesture(which, "aiLongScared1", "aiLongScared2");

    public void aiHasSeenBlood(int which) { }

    public void aiHasSeenDeadBody(int which) { }

    public void aiHasSeenMurderer(int which) { }

    public void aiHasSeenHandcuffedVantelle(int which) { }

    private void Gesture(int which, params string[] flags)
    {
        // Numbers count from 1: aiShouldRefuse(2) sets flags[1], "aiRefuse2", while 3 is ignored
        // there but valid for aiShouldGreet.
        if (which < 1 || which > flags.Length) return;
        if (GetComponent<Animator>() is { } animator && animator) animator.SetBool(flags[which - 1], true);
    }
}
