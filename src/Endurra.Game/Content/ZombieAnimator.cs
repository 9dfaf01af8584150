using Endurra.Platform.Animation;

namespace Endurra.Game.Content;

/// <summary>
/// The zombies' animator: walking and crawling with groans and steps on the beat, the eat attack
/// whose end frees the zombie for the next bite, the head-shot flinch, and the supreme ghoul's roar.
/// </summary>
public static class ZombieAnimator
{
    public const string Grounded = "Grounded";
    public const string Crawling = "Crawling";
    public const string Eating = "Eating";
    public const string HeadShot = "HeadShot";
    public const string Roar = "Roar";

    /// <summary>Clip seconds of the events: the bite ends, the flinch ends, the roar sounds.</summary>
    public const float EatEnds = 1.2f, FlinchEnds = 0.8f, RoarSounds = 0.1f;

    private static readonly Lazy<AnimatorController> Walker = new(() => Create(ghoul: false));
    private static readonly Lazy<AnimatorController> Ghoul = new(() => Create(ghoul: true));

    /// <summary>The controller of that zombie type; each animator keeps its own values.</summary>
    public static AnimatorController For(string zombieType) => zombieType == "SUPREMEGHOUL" ? Ghoul.Value : Walker.Value;

    private static AnimatorController Create(bool ghoul)
    {
        var c = new AnimatorController(ghoul ? "SupremeGhoul" : "Zombie");
        MannequinAnimator.AddParameters(c);

        // The ghoul stamps at every step; the others groan now and then as they walk.
        var walk = ghoul
            ? MannequinPoses.Walk().AddEvent(0f, "surpemeZombieWalkingSound").AddEvent(0.5f, "surpemeZombieWalkingSound")
            : MannequinPoses.Walk().AddEvent(0f, "DoZombieSound");
        var locomotion = new BlendTree("Locomotion", "Forward")
            .Add(MannequinPoses.Idle(), 0f)
            .Add(walk, 0.5f)
            .Add(MannequinPoses.Run(), 1f);
        var crawl = new BlendTree("Crawl", "Forward")
            .Add(MannequinPoses.CrawlStill().AddEvent(0f, "SmallChangeCapsuleCollider"), 0f)
            .Add(MannequinPoses.Crawl().AddEvent(0f, "DoZombieSound").AddEvent(0f, "SmallChangeCapsuleCollider"), 0.3f);

        var grounded = c.AddState(Grounded, locomotion);
        var crawling = c.AddState(Crawling, crawl);
        var eating = c.AddState(Eating, MannequinPoses.Aim().AddEvent(EatEnds, "ResetStates"));
        var flinch = c.AddState(HeadShot, MannequinPoses.Idle().AddEvent(FlinchEnds, "resetVariables"));
        c.DefaultState = grounded;

        grounded.AddTransition(crawling).When("GoToCrawl").Over(0.3f);
        grounded.AddTransition(eating).When("AttackEat").Over(0.15f);
        crawling.AddTransition(eating).When("AttackEat").Over(0.15f);
        eating.AddTransition(crawling).WhenNot("AttackEat").When("GoToCrawl").Over(0.2f);
        eating.AddTransition(grounded).WhenNot("AttackEat").WhenNot("GoToCrawl").Over(0.2f);
        grounded.AddTransition(flinch).When("HeadShot").Over(0.1f);
        flinch.AddTransition(grounded).WhenNot("HeadShot").Over(0.2f);

        if (ghoul)
        {
            // It stands and roars as it hatches, then walks.
            var roar = c.AddState(Roar, MannequinPoses.Aim().AddEvent(RoarSounds, "playSupremeScarySound"));
            roar.AddTransition(grounded).After(1f).Over(0.3f);
            c.DefaultState = roar;
        }
        return c;
    }
}
