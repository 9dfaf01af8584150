/*
 * Pins down what Instantiate carries from a template or scene object to its copy. References
 * inside the copied tree are re-pointed, outside objects and assets are shared, serializable
 * records are copied deeply, and plain classes keep what the new component's constructor made.
 * Carrier has a field for each such rule, BuildCarrier fills them, and a table of named cases
 * checks one rule per theory run. Further tests cover engine components, independence between
 * copies, and waking and placement. Objects and templates belong to the current engine, so a host
 * must be open before they are built.
 */
using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Engine;

using Animation = Endurra.Platform.Animation.Animation;
using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class TemplateCopyTests
{
    /// <summary>
    /// The Serializable attribute is what makes this a record to the copy; Stats lacks it and is
    /// treated differently. Spare allows a cycle and Owner a reference back into the tree.
    /// </summary>
    [Serializable]
    public sealed class Ammo
    {
        public int Clip = 7;
        public List<int> History = new() { 1, 2 };
        public GameObject? Owner;
        public Ammo? Spare;
        public Action? OnEmpty;
    }

    // A record the copy cannot construct from nothing: every field comes from the original.
    [Serializable]
    public sealed class Wound(string part)
    {
        public string Part { get; } = part;
        public float Depth;
    }

    // Not a record: a copy gets the one its own constructor makes.
    public sealed class Stats
    {
        public float Life = 100f;
    }

    public interface IMarker;

    /// <summary>
    /// Implements an interface so that one component can be reached both through a field of its own
    /// type and through an interface field.
    /// </summary>
    public sealed class Marker : Component, IMarker;

    public enum Stance { Idle, Crawl }

    /// <summary>
    /// The initial values matter as much as the types: where a field is not copied, the copy shows
    /// its initializer, so BuildCarrier sets something different to tell the two apart.
    /// </summary>
    public sealed class Carrier : Component
    {
        private readonly Dictionary<string, int> _scores = new();

        public int Count;
        public Vector3 Offset;
        public Stance Stance;
        public string? Label;
        public GameObject? Inside;
        public Transform? InsideTransform;
        public Marker? InsideComponent;
        public Carrier? Self;
        public GameObject? Outside;
        public Material? Skin;
        public List<int> Numbers = new();
        public List<GameObject> Parts = new();
        public int[] Slots = Array.Empty<int>();
        public Transform[] Bones = Array.Empty<Transform>();
        public Transform[] NoBones = Array.Empty<Transform>();
        /// <summary>
        /// The comparer ignores case, which lets a test tell whether the copy's dictionary still
        /// has it.
        /// </summary>
        public Dictionary<string, GameObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<GameObject, int> Hits = new();
        public List<int> Kept { get; } = new();
        public Ammo Ammo = new();
        public Ammo? SameAmmo;
        public List<Ammo> Magazines = new();
        public Wound? Wound;
        public object? Anything;
        public IMarker? Marked;
        public Stats Stats = new();
        public Stats? NoStats;
        /// <summary>
        /// Starts non-null, so a null in the copy must have been carried over from the template.
        /// </summary>
        public List<int>? Dropped = new() { 5 };
        public Action? Fired;
        /// <summary>
        /// The template sets 4, so -1 in the copy shows that the attribute kept the value out.
        /// </summary>
        [NotCopied] public int Registrations = -1;
        public int Shots;

        public event Action? Died;

        public Dictionary<string, int> Scores => _scores;

        /// <summary>
        /// An event can be read only inside its own class, so tests need this property to see
        /// whether listeners came along.
        /// </summary>
        public bool HasDiedListeners => Died is not null;

        /// <summary>
        /// Counts on the instance the delegate is bound to, which shows whose method a copied
        /// listener calls.
        /// </summary>
        public void Fire() => Shots++;
    }

    private sealed record Copied(Carrier Template, Carrier Copy, GameObject World);

    /// <summary>
    /// Searches under the given carrier's own transform, so for the copy it yields the copy's head,
    /// the expected target of re-pointed references.
    /// </summary>
    private static GameObject Head(Carrier c) => c.Transform.Find("Head")!.GameObject;

    /// <summary>
    /// The world object is never parented under the root, so it stands for a reference that leaves
    /// the tree. The head is a child, so references to it must change in the copy.
    /// </summary>
    private static GameObject BuildCarrier(GameObject world)
    {
        var root = new GameObject("Zombie");
        var head = new GameObject("Head");
        head.Transform.SetParent(root.Transform, false);
        var marker = head.AddComponent<Marker>();
        var c = root.AddComponent<Carrier>();
        c.Count = 3;
        c.Offset = new Vector3(1, 2, 3);
        c.Stance = Stance.Crawl;
        c.Label = "walker";
        c.Inside = head;
        c.InsideTransform = head.Transform;
        c.InsideComponent = marker;
        c.Self = c;
        c.Outside = world;
        c.Skin = new Material("SKIN");
        c.Numbers.AddRange([4, 5]);
        // One entry inside the tree and one outside, to show that the choice is made per element.
        c.Parts.AddRange([head, world]);
        c.Slots = [1, 2, 3];
        c.Bones = [head.Transform, root.Transform];
        c.ByName["Head"] = head;
        c.Hits[head] = 2;
        c.Scores["kills"] = 9;
        c.Kept.Add(6);
        c.Ammo.Owner = root;
        // The record points to itself, so a copy that did not remember records already met would
        // never finish.
        c.Ammo.Spare = c.Ammo;
        c.Ammo.OnEmpty = c.Fire;
        // A second field shares the one record, and the copy must keep that sharing.
        c.SameAmmo = c.Ammo;
        c.Magazines.Add(new Ammo { Clip = 30 });
        c.Wound = new Wound("Neck") { Depth = 0.5f };
        c.Anything = new Ammo { Clip = 12 };
        c.Marked = marker;
        // Differs from the constructor's 100, so a copy reading 100 proves that the template's
        // Stats was not carried over.
        c.Stats.Life = 250f;
        c.NoStats = new Stats();
        c.Dropped = null;
        c.Fired = c.Fire;
        c.Died += c.Fire;
        c.Registrations = 4;
        return root;
    }

    /// <summary>
    /// Maps a readable case name to its check. The theory takes its data from the keys, so a new
    /// entry becomes a test without further wiring.
    /// </summary>
    private static readonly Dictionary<string, Action<Copied>> FieldCases = new()
    {
        ["values and strings"] = p =>
        {
            Assert.Equal((3, new Vector3(1, 2, 3), Stance.Crawl, "walker"), (p.Copy.Count, p.Copy.Offset, p.Copy.Stance, p.Copy.Label));
        },
        ["objects, transforms and components inside the tree are re-pointed"] = p =>
        {
            Assert.Same(Head(p.Copy), p.Copy.Inside);
            Assert.Same(Head(p.Copy).Transform, p.Copy.InsideTransform);
            Assert.Same(Head(p.Copy).GetComponent<Marker>(), p.Copy.InsideComponent);
            Assert.Same(p.Copy, p.Copy.Self);
        },
        ["an object outside the tree is kept"] = p => Assert.Same(p.World, p.Copy.Outside),
        ["an asset is kept"] = p => Assert.Same(p.Template.Skin, p.Copy.Skin),
        ["a list of values is the copy's own"] = p =>
        {
            Assert.NotSame(p.Template.Numbers, p.Copy.Numbers);
            Assert.Equal([4, 5], p.Copy.Numbers);
        },
        ["a list of objects is re-pointed inside and kept outside"] = p =>
        {
            Assert.NotSame(p.Template.Parts, p.Copy.Parts);
            // The order holds too: the head becomes the copy's head, while the world stays the
            // same object.
            Assert.Equal([Head(p.Copy), p.World], p.Copy.Parts);
        },
        ["arrays of values and of objects"] = p =>
        {
            Assert.NotSame(p.Template.Slots, p.Copy.Slots);
            Assert.Equal([1, 2, 3], p.Copy.Slots);
            Assert.Equal([Head(p.Copy).Transform, p.Copy.Transform], p.Copy.Bones);
            Assert.Empty(p.Copy.NoBones);
        },
        ["dictionary values are re-pointed and the comparer is kept"] = p =>
        {
            Assert.NotSame(p.Template.ByName, p.Copy.ByName);
            // The entry was stored as "Head", so finding "HEAD" depends on the case-insensitive
            // comparer.
            Assert.Same(Head(p.Copy), p.Copy.ByName["HEAD"]);
        },
        ["dictionary keys are re-pointed"] = p => Assert.Equal(2, Assert.Single(p.Copy.Hits, h => h.Key == Head(p.Copy)).Value),
        ["a private readonly dictionary and a get-only list are the copy's own"] = p =>
        {
            Assert.NotSame(p.Template.Scores, p.Copy.Scores);
            Assert.Equal(9, p.Copy.Scores["kills"]);
            Assert.NotSame(p.Template.Kept, p.Copy.Kept);
            Assert.Equal([6], p.Copy.Kept);
        },
        ["a record is copied deeply"] = p =>
        {
            Assert.NotSame(p.Template.Ammo, p.Copy.Ammo);
            Assert.NotSame(p.Template.Ammo.History, p.Copy.Ammo.History);
            Assert.Equal([1, 2], p.Copy.Ammo.History);
            Assert.Same(p.Copy.GameObject, p.Copy.Ammo.Owner);
        },
        ["a record met twice or in a cycle is copied once"] = p =>
        {
            Assert.Same(p.Copy.Ammo, p.Copy.SameAmmo);
            Assert.Same(p.Copy.Ammo, p.Copy.Ammo.Spare);
        },
        ["a list of records"] = p =>
        {
            var magazine = Assert.Single(p.Copy.Magazines);
            Assert.NotSame(p.Template.Magazines[0], magazine);
            Assert.Equal(30, magazine.Clip);
        },
        ["a record without a constructor without parameters"] = p =>
        {
            Assert.NotSame(p.Template.Wound, p.Copy.Wound);
            // Part has no setter and the constructor needs an argument, so both values must arrive
            // by copying the fields.
            Assert.Equal(("Neck", 0.5f), (p.Copy.Wound!.Part, p.Copy.Wound.Depth));
        },
        ["a record's listener is re-bound to the copy"] = p =>
        {
            // Only the copy's listener is called. One shot on the copy and none on the template
            // show that the delegate's target moved along with the record.
            p.Copy.Ammo.OnEmpty!();
            Assert.Equal((1, 0), (p.Copy.Shots, p.Template.Shots));
        },
        ["an object field copies by what it holds"] = p =>
        {
            // The field is declared as object, so the copy has to go by the runtime type of the
            // value.
            var ammo = Assert.IsType<Ammo>(p.Copy.Anything);
            Assert.NotSame(p.Template.Anything, ammo);
            Assert.Equal(12, ammo.Clip);
        },
        ["an interface field holding a component is re-pointed"] = p => Assert.Same(Head(p.Copy).GetComponent<Marker>(), p.Copy.Marked),
        ["a plain class starts as the fresh instance made it"] = p =>
        {
            Assert.NotSame(p.Template.Stats, p.Copy.Stats);
            Assert.Equal(100f, p.Copy.Stats.Life);
            // The template had a Stats here, but the field's initial value is null and a plain
            // class is not carried over.
            Assert.Null(p.Copy.NoStats);
        },
        ["delegates and events start empty"] = p =>
        {
            // Unlike the listener inside a record, a delegate held directly by the component is
            // dropped, so code that needs it must subscribe again on the copy.
            Assert.Null(p.Copy.Fired);
            Assert.False(p.Copy.HasDiedListeners);
        },
        ["a field marked not copied keeps its initial value"] = p => Assert.Equal(-1, p.Copy.Registrations),
        ["a null stays null"] = p => Assert.Null(p.Copy.Dropped),
    };

    /// <summary>
    /// Hands over only the names, since the delegates stay in the table and are looked up again by
    /// name in the test.
    /// </summary>
    public static TheoryData<string> FieldKinds => new(FieldCases.Keys);

    [Theory]
    [MemberData(nameof(FieldKinds))]
    public void Copy_carries_each_kind_of_field(string kind)
    {
        using var host = new EngineTestHost();
        // Made before the template so that the builder can capture it and the case can compare
        // against the same object.
        var world = new GameObject("World");
        host.Engine.Templates.Register("npc/Zombie", () => BuildCarrier(world));
        var template = Resources.LoadTemplate("npc/Zombie")!;

        var copy = EngineObject.Instantiate(template);

        FieldCases[kind](new Copied(template.GetComponent<Carrier>()!, copy.GetComponent<Carrier>()!, world));
    }

    public sealed class Horde : Component
    {
        public Stats Stats = new();
        public Dictionary<string, GameObject> Limbs = new();
        public List<Ammo> Magazines = new();
    }

    [Fact]
    public void Each_copy_owns_its_plain_class_dictionary_of_objects_and_list_of_records()
    {
        using var host = new EngineTestHost();
        host.Engine.Templates.Register("npc/Horde", () =>
        {
            var root = new GameObject("Zombie");
            var arm = new GameObject("Arm");
            arm.Transform.SetParent(root.Transform, false);
            var horde = root.AddComponent<Horde>();
            horde.Stats.Life = 80f;
            horde.Limbs["Arm"] = arm;
            horde.Magazines.Add(new Ammo());
            return root;
        });
        var template = Resources.LoadTemplate("npc/Horde")!.GetComponent<Horde>()!;
        var first = EngineObject.Instantiate(template.GameObject).GetComponent<Horde>()!;
        var second = EngineObject.Instantiate(template.GameObject).GetComponent<Horde>()!;

        // All changes go to the first copy; the second copy and the template must not notice them.
        first.Stats.Life -= 30f;
        first.Limbs["Leg"] = first.GameObject;
        first.Magazines[0].Clip = 0;
        first.Magazines[0].History.Add(3);

        // The copies start from the constructor's 100, not the template's 80, so the first ends at
        // 100 - 30 = 70.
        Assert.Equal((70f, 100f, 80f), (first.Stats.Life, second.Stats.Life, template.Stats.Life));
        Assert.Equal(["Arm"], second.Limbs.Keys);
        Assert.Equal(["Arm"], template.Limbs.Keys);
        // The key is the same in both, but the value is the second copy's own arm.
        Assert.Same(second.Transform.Find("Arm")!.GameObject, second.Limbs["Arm"]);
        Assert.Equal((7, 7), (second.Magazines[0].Clip, template.Magazines[0].Clip));
        Assert.Equal([1, 2], second.Magazines[0].History);
        Assert.Equal([1, 2], template.Magazines[0].History);
    }

    /// <summary>
    /// These checks build their own objects, so they must run inside the test body, after its host
    /// is open.
    /// </summary>
    private static readonly Dictionary<string, Action> EngineComponentCases = new()
    {
        ["a renderer shares the template's materials until it changes one"] = () =>
        {
            var template = BuildTemplate(root => root.AddComponent<MeshRenderer>().Material.Color = Color.Red);
            var copy = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
            var original = template.GetComponent<MeshRenderer>()!;
            Assert.Same(original.SharedMaterial, copy.SharedMaterial);
            // The change goes through Material, not SharedMaterial, so the template's shared
            // material has to stay red.
            copy.Material.Color = Color.Blue;
            Assert.Equal(Color.Red, original.SharedMaterial.Color);
        },
        ["a clip player keeps its clips and plays them on its own"] = () =>
        {
            var template = BuildTemplate(root =>
            {
                var player = root.AddComponent<Animation>();
                // With automatic play off, a playing clip can be put down to the explicit Play
                // call.
                player.PlayAutomatically = false;
                player.AddClip(new AnimationClip("Walk", 1f));
            });
            var copy = EngineObject.Instantiate(template).GetComponent<Animation>()!;
            Assert.True(copy.Play("Walk"));
            Assert.False(template.GetComponent<Animation>()!.IsPlaying("Walk"));
        },
        ["an emitter starts without the original's particles"] = () =>
        {
            var emitter = new GameObject("Sparks").AddComponent<ParticleEmitter>();
            emitter.PlayOnAwake = false;
            emitter.Play();
            // Gives the original five live particles and a running state, both of which the copy
            // must lack.
            emitter.Emit(5);
            var copy = EngineObject.Instantiate(emitter.GameObject).GetComponent<ParticleEmitter>()!;
            Assert.Equal((0, false), (copy.ParticleCount, copy.IsPlaying));
            Assert.Equal(5, emitter.ParticleCount);
        },
        ["a toggle group starts without the original's toggles"] = () =>
        {
            var group = new GameObject("Group").AddComponent<ToggleGroup>();
            // The toggle sits on an object outside the group, so copying the group does not copy
            // it; it still belongs to the original group alone.
            var toggle = new GameObject("Outside").AddComponent<Toggle>();
            toggle.Group = group;
            toggle.IsOn = true;
            var copy = EngineObject.Instantiate(group.GameObject).GetComponent<ToggleGroup>()!;
            Assert.True(group.AnyTogglesOn());
            Assert.False(copy.AnyTogglesOn());
        },
    };

    /// <summary>
    /// Builds through the current engine's template store without registering a path, so a host
    /// must already be open.
    /// </summary>
    private static GameObject BuildTemplate(Action<GameObject> build) => Platform.Hosts.Engine.Current.Templates.BuildDetached(() =>
    {
        var root = new GameObject("Template");
        build(root);
        return root;
    });

    public static TheoryData<string> EngineComponents => new(EngineComponentCases.Keys);

    [Theory]
    [MemberData(nameof(EngineComponents))]
    public void Engine_components_start_their_own_run_time_state(string component)
    {
        using var host = new EngineTestHost();
        EngineComponentCases[component]();
    }

    public sealed class Waker : Component
    {
        public bool Awoke;

        protected override void Awake() => Awoke = true;
    }

    [Fact]
    public void Template_copy_is_live_named_and_placed_where_asked()
    {
        using var host = new EngineTestHost();
        host.Engine.Templates.Register("weapons/PISTOL_1", () =>
        {
            var root = new GameObject("Pistol");
            root.AddComponent<Waker>();
            var muzzle = new GameObject("Muzzle");
            muzzle.Transform.SetParent(root.Transform, false);
            muzzle.Transform.LocalPosition = new Vector3(0, 0, 0.3f);
            return root;
        });

        var template = Resources.LoadTemplate("weapons/PISTOL_1")!;
        // A template's components have not been woken and its object cannot be found by name; both
        // change only for the copy.
        Assert.False(template.GetComponent<Waker>()!.Awoke);
        Assert.Null(GameObject.Find("Pistol"));

        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal("Pistol(Clone)", copy.Name);
        Assert.True(copy.GetComponent<Waker>()!.Awoke);
        // The muzzle keeps its local offset of 0.3 under the placed root: 3 + 0.3 = 3.3 along z.
        Assert.Equal(new Vector3(1, 2, 3.3f), copy.Transform.Find("Muzzle")!.Position);
    }

    [Fact]
    public void Scene_object_copy_keeps_values_and_inactive_children()
    {
        using var host = new EngineTestHost();
        var source = new GameObject("Zombie") { Tag = "RespawnZombie", Layer = 9 };
        var hidden = new GameObject("Hat");
        hidden.Transform.SetParent(source.Transform, false);
        hidden.SetActive(false);
        source.AddComponent<Carrier>().Shots = 4;

        var copy = EngineObject.Instantiate(source);
        Assert.Equal(4, copy.GetComponent<Carrier>()!.Shots);
        Assert.Equal(9, copy.Layer);
        // The source is a live scene object, unlike a template, so the search counts it along with
        // the copy.
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("RespawnZombie").Length);
        // Being inactive is the child's own state, and Transform.Find still reaches it.
        Assert.False(copy.Transform.Find("Hat")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Unknown_template_is_a_logged_miss()
    {
        using var host = new EngineTestHost();
        // An unknown path gives null and a log line, so callers have to check the result.
        Assert.Null(Resources.LoadTemplate("nothing/here"));
        Assert.True(host.Logs.Contains("nothing/here"));
    }
}
