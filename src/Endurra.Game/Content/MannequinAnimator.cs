/*
 * Defines the states of a mannequin body and the parameters that move it between them. Controller
 * builds the graph through Create on first use and returns that same instance afterwards, so a
 * change made to it reaches every animator using it. Create declares the parameters first, then
 * the states, then the transitions that name both. Grounded is the hub: crawling, sitting and
 * aiming are entered from it and lead back to it, while dying and the stealth slump can begin in
 * any state.
 */
using Endurra.Platform.Animation;

namespace Endurra.Game.Content;

/// <summary>
/// The mannequin's animator controller: every parameter the game's bodies set, and states for
/// standing, walking and running by "Forward", crawling, sitting, dying, aiming and the
/// slump of a stealth kill.
/// </summary>
public static class MannequinAnimator
{
    /// <summary>
    /// These name states. "Crawling" is also the name of a bool parameter, and StealthKilled also
    /// names a trigger, so renaming one side must not break the other.
    /// </summary>
    public const string Grounded = "Grounded";
    public const string Crawling = "Crawling";
    public const string Sitting = "Sitting";
    public const string Dying = "Dying";
    public const string Aiming = "Aiming";

    /// <summary>A character taken by a stealth kill slumps, then lies in the state whose end frees the killer.</summary>
    public const string StealthKilled = "StealthKilled";
    public const string MakeRagDoll = "MakeRagDoll";

    private static readonly string[] FloatParameters = { "Forward", "Turn", "Jump", "speed" };

    /// <summary>
    /// Create's transitions read only Die, PlayerIsDeath, Crawling, GoToCrawl, SitPose1,
    /// SitPoseTiedUp and CrossbowAim. "Attack" and "attack" are two separate parameters that differ
    /// only by case.
    /// </summary>
    private static readonly string[] BoolParameters =
    {
        "Crouch", "Dragging", "TiedUpStanding", "Spongebob", "CleaningWithSponge", "ShoppingCart",
        "SitPoseTiedUpLegSpread", "SitPoseTiedUp", "Crawling", "EquippedWithKatana", "SitPose1", "Die", "CrossbowAim",
        "HoldingPistol", "HoldingRifle", "HoldingIdle", "PlayerIsDeath", "RESET_POSE", "HandcuffedBadly", "Shooting", "Jumping",
        "catRun", "catIdle", "catHungry", "catAlive", "catSecurityCameraOn",
        "GoToCrawl", "AttackEat", "Attack", "HeadShot", "doAI", "aiLongScared2", "aiLongScared3", "gethit", "attack",
    };

    private static readonly Lazy<AnimatorController> Shared = new(Create);

    /// <summary>One controller serves every mannequin; each animator keeps its own values.</summary>
    public static AnimatorController Controller => Shared.Value;

    /// <summary>Every parameter the game's bodies set, so a controller of another body takes them all.</summary>
    public static void AddParameters(AnimatorController c)
    {
        foreach (var name in FloatParameters) c.AddParameter(name, AnimatorParameterType.Float);
        foreach (var name in BoolParameters) c.AddParameter(name, AnimatorParameterType.Bool);
        // Declared outside the loop because it starts at 1, that is true, while the bools above
        // are given no starting value.
        c.AddParameter("OnGround", AnimatorParameterType.Bool, 1f);
        c.AddParameter("animation", AnimatorParameterType.Int);
        c.AddParameter(StealthKilled, AnimatorParameterType.Trigger);
    }

    private static AnimatorController Create()
    {
        var c = new AnimatorController("Mannequin");
        AddParameters(c);

        var locomotion = new BlendTree("Locomotion", "Forward")
            .Add(MannequinPoses.Idle(), 0f)
            .Add(MannequinPoses.Walk(), 0.5f)
            .Add(MannequinPoses.Run(), 1f);
        // Reads the same Forward as Locomotion but on a shorter range: 0.3 is already the full
        // crawl, whereas in Locomotion it still lies between standing and walking.
        var crawl = new BlendTree("Crawl", "Forward")
            .Add(MannequinPoses.CrawlStill(), 0f)
            .Add(MannequinPoses.Crawl(), 0.3f);

        var grounded = c.AddState(Grounded, locomotion);
        var crawling = c.AddState(Crawling, crawl);
        var sitting = c.AddState(Sitting, MannequinPoses.Sit());
        var dying = c.AddState(Dying, MannequinPoses.Die());
        var aiming = c.AddState(Aiming, MannequinPoses.Aim());
        var slumping = c.AddState(StealthKilled, MannequinPoses.Slump());
        var slumped = c.AddState(MakeRagDoll, MannequinPoses.Slumped());
        c.DefaultState = grounded;

        c.AddAnyStateTransition(slumping).When(StealthKilled).Over(0.15f);
        // Waits on no parameter, only on After. The slumped state has no transition of its own, so
        // only the any-state ones can leave it.
        slumping.AddTransition(slumped).After(1f).Over(0.1f);
        c.AddAnyStateTransition(dying).When("Die").Over(0.2f);
        // Separate transitions mean either flag is enough to die. The way back chains both
        // conditions, so a body with Die cleared but PlayerIsDeath still set stays down.
        c.AddAnyStateTransition(dying).When("PlayerIsDeath").Over(0.2f);
        dying.AddTransition(grounded).WhenNot("Die").WhenNot("PlayerIsDeath").Over(0.4f);

        grounded.AddTransition(crawling).When("Crawling").Over(0.3f);
        grounded.AddTransition(crawling).When("GoToCrawl").Over(0.3f);
        // Crawling and sitting follow the same pattern: either flag enters, and both must be false
        // to leave.
        crawling.AddTransition(grounded).WhenNot("Crawling").WhenNot("GoToCrawl").Over(0.3f);

        grounded.AddTransition(sitting).When("SitPose1").Over(0.3f);
        grounded.AddTransition(sitting).When("SitPoseTiedUp").Over(0.3f);
        sitting.AddTransition(grounded).WhenNot("SitPose1").WhenNot("SitPoseTiedUp").Over(0.3f);

        // Starts from Grounded only, so a crawling or sitting body must first return there before
        // it can aim.
        grounded.AddTransition(aiming).When("CrossbowAim").Over(0.15f);
        aiming.AddTransition(grounded).WhenNot("CrossbowAim").Over(0.15f);
        return c;
    }
}
