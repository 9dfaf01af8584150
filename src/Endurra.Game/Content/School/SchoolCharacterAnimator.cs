/*
 * Builds the state machine that poses the story characters, once, and shares it through
 * Controller. Standing and moving is the default state; sitting and cowering branch from it on
 * flags, while death and the stealth kill can interrupt any state. Conditions chained on one
 * transition must all hold, and separate transitions between the same states act as alternatives.
 */
using Endurra.Platform.Animation;

namespace Endurra.Game.Content;

/// <summary>
/// The story characters' animator: the mannequin's states and parameters, the gesture flags the
/// conversations set, and a cowering state while a character is scared ("doAI" with one of the
/// long-scared flags).
/// </summary>
public static class SchoolCharacterAnimator
{
    public const string Scared = "Scared";

    /// <summary>
    /// Of these, only aiLongScared1 is tested by a transition built here.
    /// </summary>
    public static readonly string[] GestureFlags =
    {
        "aiGreeting1", "aiGreeting2", "aiGreeting3", "aiRefuse1", "aiRefuse2", "aiNode1", "aiNode2",
        "aiEmbar1", "aiEmbar2", "aiSalute1", "aiSalute2", "aiLongScared1",
    };

    /// <summary>
    /// Created on the first read of Controller; later reads return the same instance, so a change
    /// to it affects each character using it.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Create()
    {
        var c = new AnimatorController("SchoolCharacter");
        MannequinAnimator.AddParameters(c);
        foreach (var flag in GestureFlags) c.AddParameter(flag, AnimatorParameterType.Bool);

        // Forward blends neighbouring clips: 0.25 lies midway between idle and walk, 0.75 midway
        // between walk and run.
        var locomotion = new BlendTree("Locomotion", "Forward")
            .Add(MannequinPoses.Idle(), 0f)
            .Add(MannequinPoses.Walk(), 0.5f)
            .Add(MannequinPoses.Run(), 1f);
        var grounded = c.AddState(MannequinAnimator.Grounded, locomotion);
        var sitting = c.AddState(MannequinAnimator.Sitting, MannequinPoses.Sit());
        var dying = c.AddState(MannequinAnimator.Dying, MannequinPoses.Die());
        var slumping = c.AddState(MannequinAnimator.StealthKilled, MannequinPoses.Slump());
        var slumped = c.AddState(MannequinAnimator.MakeRagDoll, MannequinPoses.Slumped());
        var scared = c.AddState(Scared, HeroinePoses.Over(MannequinPoses.Idle(), "Cower", Cower));
        c.DefaultState = grounded;

        c.AddAnyStateTransition(slumping).When(MannequinAnimator.StealthKilled).Over(0.15f);
        // No transition of its own leads out of the slumped state; only the any-state ones can
        // leave it.
        slumping.AddTransition(slumped).After(1f).Over(0.1f);
        c.AddAnyStateTransition(dying).When("Die").Over(0.2f);
        dying.AddTransition(grounded).WhenNot("Die").Over(0.4f);

        grounded.AddTransition(sitting).When("SitPose1").Over(0.3f);
        grounded.AddTransition(sitting).When("SitPoseTiedUp").Over(0.3f);
        // Either sitting flag is enough to sit down, but both must be clear to stand up.
        sitting.AddTransition(grounded).WhenNot("SitPose1").WhenNot("SitPoseTiedUp").Over(0.3f);

        foreach (var flag in new[] { "aiLongScared1", "aiLongScared2", "aiLongScared3" })
        {
            grounded.AddTransition(scared).When("doAI").When(flag).Over(0.2f);
            sitting.AddTransition(scared).When("doAI").When(flag).Over(0.2f);
        }
        // Clearing the scared flag alone does not end the cowering; doAI must go off. A character
        // scared while seated returns to grounded first, then sits again if its sitting flag is
        // still set.
        scared.AddTransition(grounded).WhenNot("doAI").Over(0.3f);
        return c;
    }

    // Hands up before the face.
    private static void Cower(ClipSample s)
    {
        // Left and right mirror each other through the signs of Y and Z, so change both sides
        // together.
        s.Pose.SetEuler(MannequinBones.RightArm, -60f, 0f, -60f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, 0f, -120f, 0f);
        s.Pose.SetEuler(MannequinBones.LeftArm, -60f, 0f, 60f);
        s.Pose.SetEuler(MannequinBones.LeftForeArm, 0f, 120f, 0f);
    }
}
