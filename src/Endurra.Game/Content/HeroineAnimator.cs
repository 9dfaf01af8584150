using Endurra.Platform.Animation;

namespace Endurra.Game.Content;

/// <summary>
/// The heroine's animator controller: the mannequin's parameters; locomotion by "Forward" with
/// empty hands or with the arms of the weapon pose in hand ("HoldingPistol", "HoldingRifle",
/// "HoldingIdle"); crawl; the jump while off the ground; death; and the aim while aiming or
/// shooting. Her clips call the footstep, breathing and end-of-shot handlers.
/// </summary>
public static class HeroineAnimator
{
    public const string Locomotion = "Grounded";
    public const string Airborne = "Airborne";
    public const string Aiming = "Aiming";

    /// <summary>How long a shot holds the aim before the clip's event lowers the weapon.</summary>
    public const float ShotHold = 0.25f;

    private static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Create()
    {
        var c = new AnimatorController("Heroine");
        foreach (var parameter in MannequinAnimator.Controller.Parameters)
            c.AddParameter(parameter.Name, parameter.Type, DefaultOf(parameter));

        var grounded = c.AddState(Locomotion, OnFoot("Locomotion", clip => clip));
        var holding = HeroinePoses.WeaponFlags.ToDictionary(flag => flag,
            flag => c.AddState(flag, OnFoot(flag, clip => HeroinePoses.Over(clip, flag + clip.Name, HeroinePoses.Carry(flag)))));
        var crawling = c.AddState(MannequinAnimator.Crawling,
            new BlendTree("Crawl", "Forward").Add(MannequinPoses.CrawlStill(), 0f).Add(MannequinPoses.Crawl(), 0.3f));
        var airborne = c.AddState(Airborne, HeroinePoses.Jump());
        var dying = c.AddState(MannequinAnimator.Dying, MannequinPoses.Die());
        var aiming = c.AddState(Aiming, OnFoot("Aim",
            clip => HeroinePoses.Over(clip, "Aim" + clip.Name, HeroinePoses.Aim).AddEvent(ShotHold, "StopShooting")));
        c.DefaultState = grounded;

        c.AddAnyStateTransition(dying).When("Die").Over(0.2f);
        c.AddAnyStateTransition(dying).When("PlayerIsDeath").Over(0.2f);

        foreach (var standing in holding.Values.Prepend(grounded))
        {
            standing.AddTransition(crawling).When("Crawling").Over(0.3f);
            standing.AddTransition(airborne).WhenNot("OnGround").Over(0.1f);
            standing.AddTransition(aiming).When("CrossbowAim").Over(0.15f);
            standing.AddTransition(aiming).When("Shooting").Over(0.05f);
            foreach (var (flag, state) in holding)
                if (state != standing) standing.AddTransition(state).When(flag).Over(0.2f);
        }
        foreach (var (flag, state) in holding) state.AddTransition(grounded).WhenNot(flag).Over(0.2f);
        BackOnFeet(c, dying, 0.4f, "Die", "PlayerIsDeath");
        BackOnFeet(c, crawling, 0.3f, "Crawling");
        BackOnFeet(c, aiming, 0.15f, "CrossbowAim", "Shooting");
        foreach (var t in BackOnFeet(c, airborne, 0.15f)) t.When("OnGround");
        return c;
    }

    /// <summary>
    /// Ways from a state back to standing once none of its flags holds: straight into the weapon
    /// pose in hand, or empty-handed.
    /// </summary>
    private static List<AnimatorTransition> BackOnFeet(AnimatorController c, AnimatorState from, float seconds, params string[] flags)
    {
        var ways = new List<AnimatorTransition>();
        foreach (var target in HeroinePoses.WeaponFlags.Append(Locomotion))
        {
            var way = from.AddTransition(c.FindState(target)!).Over(seconds);
            foreach (var flag in flags) way.WhenNot(flag);
            if (target != Locomotion) way.When(target);
            ways.Add(way);
        }
        return ways;
    }

    /// <summary>Idle, walk and run by "Forward", each made over by <paramref name="make"/>, with her steps and breath.</summary>
    private static BlendTree OnFoot(string name, Func<AnimationClip, AnimationClip> make)
    {
        var idle = MannequinPoses.Idle().AddEvent(1f, "DoLightBreathingWhenIdle").AddEvent(2f, "DoLightBreathing");
        // Her body moves by the speed ladder, not the clips: the strides are cut to its walk and run.
        var walk = MannequinPoses.CarefulWalk().AddEvent(0f, "DoFootStepsSound", 0f).AddEvent(0.625f, "DoFootStepsSound", 0f);
        var run = MannequinPoses.Sprint().AddEvent(0f, "DoFootStepsSound", 0f).AddEvent(0.275f, "DoFootStepsSound", 0f)
            .AddEvent(0.5f, "DoLightBreathing");
        return new BlendTree(name, "Forward").Add(make(idle), 0f).Add(make(walk), 0.5f).Add(make(run), 1f);
    }

    private static float DefaultOf(AnimatorParameter p) => p.Type switch
    {
        AnimatorParameterType.Bool => p.DefaultBool ? 1f : 0f,
        AnimatorParameterType.Int => p.DefaultInt,
        _ => p.DefaultFloat,
    };
}
