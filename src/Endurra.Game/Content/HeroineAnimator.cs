using Endurra.Platform.Animation;

namespace Endurra.Game.Content;

/// <summary>
/// The heroine's animator controller: the mannequin's parameters with locomotion by "Forward", crawl,
/// a fall while off the ground, death, and the aim pose while aiming or shooting; her clips call
/// the footstep, breathing and end-of-shot handlers.
/// </summary>
public static class HeroineAnimator
{
    public const string Locomotion = "Grounded";
    public const string Airborne = "Airborne";
    public const string Aiming = "Aiming";

    private static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Create()
    {
        var c = new AnimatorController("Heroine");
        foreach (var parameter in MannequinAnimator.Controller.Parameters)
            c.AddParameter(parameter.Name, parameter.Type, DefaultOf(parameter));

        var idle = MannequinPoses.Idle().AddEvent(1f, "DoLightBreathingWhenIdle").AddEvent(2f, "DoLightBreathing");
        var walk = MannequinPoses.Walk().AddEvent(0f, "DoFootStepsSound", 0f).AddEvent(0.5f, "DoFootStepsSound", 0f);
        var run = MannequinPoses.Run().AddEvent(0f, "DoFootStepsSound", 0f).AddEvent(0.33f, "DoFootStepsSound", 0f)
            .AddEvent(0.6f, "DoLightBreathing");
        var locomotion = new BlendTree("Locomotion", "Forward").Add(idle, 0f).Add(walk, 0.5f).Add(run, 1f);
        var crawl = new BlendTree("Crawl", "Forward").Add(MannequinPoses.CrawlStill(), 0f).Add(MannequinPoses.Crawl(), 0.3f);
        var aim = MannequinPoses.Aim().AddEvent(0.25f, "StopShooting");

        var grounded = c.AddState(Locomotion, locomotion);
        var crawling = c.AddState(MannequinAnimator.Crawling, crawl);
        var airborne = c.AddState(Airborne, MannequinPoses.Idle());
        var dying = c.AddState(MannequinAnimator.Dying, MannequinPoses.Die());
        var aiming = c.AddState(Aiming, aim);
        c.DefaultState = grounded;

        c.AddAnyStateTransition(dying).When("Die").Over(0.2f);
        c.AddAnyStateTransition(dying).When("PlayerIsDeath").Over(0.2f);
        dying.AddTransition(grounded).WhenNot("Die").WhenNot("PlayerIsDeath").Over(0.4f);

        grounded.AddTransition(crawling).When("Crawling").Over(0.3f);
        crawling.AddTransition(grounded).WhenNot("Crawling").Over(0.3f);
        grounded.AddTransition(airborne).WhenNot("OnGround").Over(0.1f);
        airborne.AddTransition(grounded).When("OnGround").Over(0.15f);
        grounded.AddTransition(aiming).When("CrossbowAim").Over(0.15f);
        grounded.AddTransition(aiming).When("Shooting").Over(0.05f);
        aiming.AddTransition(grounded).WhenNot("CrossbowAim").WhenNot("Shooting").Over(0.15f);
        return c;
    }

    private static float DefaultOf(AnimatorParameter p) => p.Type switch
    {
        AnimatorParameterType.Bool => p.DefaultBool ? 1f : 0f,
        AnimatorParameterType.Int => p.DefaultInt,
        _ => p.DefaultFloat,
    };
}
