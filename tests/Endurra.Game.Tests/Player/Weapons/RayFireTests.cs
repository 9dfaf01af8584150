/*
 * Fires raycastfire at a tagged box and checks which impact object appears, which messages the
 * target hears and how far a melee strike reaches. Range sets up the shooter, the target and a
 * named template for each impact field. HitProbe on the target keeps the messages in order, and
 * Instances finds the impacts left in the scene. The physics host is stepped after a target is
 * placed or moved, before the next ray is cast.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class RayFireTests
{
    /// <summary>Records the messages a hit node receives, in order.</summary>
    private sealed class HitProbe : Component
    {
        public List<string> Heard { get; } = new();
        /// <summary>
        /// Both receivers are private and reached by message name, so renaming either would silence
        /// the probe. The hit point itself is not recorded, only its arrival.
        /// </summary>
        private void Damage(float value) => Heard.Add("Damage " + value);
        private void hitvector(Vector3 point) => Heard.Add("hitvector");
    }

    private sealed class Range : IDisposable
    {
        /// <summary>
        /// The target is a 4 by 4 by 1 box centred at z = 10 and the spread is zero, so a shot
        /// along +z meets its near face at 9.5.
        /// </summary>
        public Range(string tag, bool withBody = false)
        {
            Firer = new GameObject("FPCamera").AddComponent<raycastfire>();
            Firer.inaccuracy = 0f;
            foreach (var name in Effects) Template(name);
            Target = new GameObject("target") { Tag = tag };
            Target.Transform.Position = new Vector3(0f, 0f, 10f);
            Target.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
            if (withBody)
            {
                Body = Target.AddComponent<Rigidbody>();
                // Without gravity, a velocity seen on the body later comes from the shot and not
                // from falling.
                Body.UseGravity = false;
            }
            Probe = Target.AddComponent<HitProbe>();
            Host.Host.Step();
        }

        /// <summary>
        /// Each entry is at once an object name, a template path ending and the name of a public
        /// raycastfire field. Template looks the field up by reflection, so an entry without a
        /// matching field throws.
        /// </summary>
        public static readonly string[] Effects =
            ["impactnormal", "impactconcrete", "impactwood", "impactblood", "impactwater", "impactmetal", "impactglass", "impactmelee", "impactnodecal"];

        public GameTestHost Host { get; } = new();
        public raycastfire Firer { get; }
        public GameObject Target { get; }
        public Rigidbody? Body { get; }
        public HitProbe Probe { get; }

        public void Dispose() => Host.Dispose();

        private void Template(string name)
        {
            var path = "test/" + name;
            Host.Engine.Templates.Register(path, () => new GameObject(name));
            typeof(raycastfire).GetField(name)!.SetValue(Firer, Host.Engine.Templates.Get(path));
        }
    }

    /// <summary>
    /// The last column tells whether the impact becomes a child of the target. Flesh is the
    /// exception: its blood effect is created at the hit point but left unattached.
    /// </summary>
    [Theory]
    [InlineData("Untagged", "impactnormal", true)]
    [InlineData("concrete", "impactconcrete", true)]
    [InlineData("nodecal", "impactnodecal", true)]
    [InlineData("metal", "impactmetal", true)]
    [InlineData("wood", "impactwood", true)]
    [InlineData("water", "impactwater", true)]
    [InlineData("glass", "impactglass", true)]
    [InlineData("flesh", "impactblood", false)]
    public void Each_surface_tag_leaves_its_own_impact(string tag, string effect, bool attached)
    {
        using var r = new Range(tag);
        r.Firer.firebullet();
        var made = Assert.Single(Instances(r, effect));
        Assert.Equal(attached, made.Transform.Parent == r.Target.Transform);
        Assert.Equal(9.5f, made.Transform.Position.Z, 3);
        // The other effects are checked as well, so a shot that left two kinds of impact would
        // fail.
        Assert.All(Range.Effects.Where(e => e != effect), e => Assert.Empty(Instances(r, e)));
    }

    [Fact]
    public void Flesh_hears_damage_then_the_hit_point()
    {
        using var r = new Range("flesh");
        r.Firer.firebullet();
        Assert.Equal(["Damage 50", "hitvector"], r.Probe.Heard);
    }

    /// <summary>
    /// Here "Player" is the tag without an entry. The target hears damage but no hitvector, gains
    /// speed along +z, and no impact object is made.
    /// </summary>
    [Fact]
    public void A_tag_outside_the_table_is_pushed_and_damaged_without_an_effect()
    {
        using var r = new Range("Player", withBody: true);
        r.Firer.firebullet();
        r.Host.Host.Step();
        Assert.Equal(["Damage 50"], r.Probe.Heard);
        Assert.True(r.Body!.Velocity.Z > 0f);
        Assert.All(Range.Effects, e => Assert.Empty(Instances(r, e)));
    }

    /// <summary>
    /// The aimed hit is counted per call of fire, while damage and impacts are counted per ray: one
    /// against eight. The small spread keeps all eight rays on the box.
    /// </summary>
    [Fact]
    public void One_shot_is_one_aimed_hit_and_a_ray_per_projectile()
    {
        using var r = new Range("Untagged");
        var aiming = new GameObject("AimingDynamicManager").AddComponent<ImpactProbe>();
        r.Firer.projectilecount = 8;
        r.Firer.inaccuracy = 0.05f;
        r.Firer.fire();
        Assert.Equal(1, aiming.impactShots);
        Assert.Equal(8, r.Probe.Heard.Count);
        Assert.Equal(8, Instances(r, "impactnormal").Count);
    }

    /// <summary>
    /// The near face is first at 9.5, out of reach, and then at 2.5 - 0.5 = 2, inside the three
    /// units. The strike in reach leaves the melee effect and not the one for the surface tag.
    /// </summary>
    [Fact]
    public void Melee_strikes_only_within_three_units()
    {
        using var far = new Range("Untagged");
        far.Firer.fireMelee();
        Assert.Empty(far.Probe.Heard);
        far.Target.Transform.Position = new Vector3(0f, 0f, 2.5f);
        far.Host.Host.Step();
        far.Firer.fireMelee();
        Assert.Equal(["Damage 50"], far.Probe.Heard);
        Assert.Single(Instances(far, "impactmelee"));
        Assert.Empty(Instances(far, "impactnormal"));
    }

    /// <summary>
    /// Matching by prefix accepts whatever suffix a clone's name gets. It stays unambiguous because
    /// no name in Effects is the beginning of another.
    /// </summary>
    private static List<GameObject> Instances(Range r, string template) =>
        GameObject.FindObjectsOfType<Transform>().Select(t => t.GameObject)
            .Where(g => g.Name.StartsWith(template, StringComparison.Ordinal)).ToList();
}
