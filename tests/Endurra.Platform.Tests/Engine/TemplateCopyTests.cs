using System.Numerics;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Engine;

using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class TemplateCopyTests
{
    [Serializable]
    public class AmmoRecord
    {
        public int Clip = 7;
        public List<int> History = new() { 1, 2 };
    }

    public class Linker : Component
    {
        public GameObject? Muzzle;
        public Transform? Outside;
        public Linker? Self;
        public List<GameObject> Parts = new();
        public AmmoRecord Ammo = new();
        public Action? Fired;
        public int Shots;
        public bool Awoke;

        protected override void Awake() => Awoke = true;

        public void Fire() => Shots++;
    }

    [Fact]
    public void Copy_repoints_internal_references_and_copies_lists_and_records()
    {
        using var host = new EngineTestHost();
        var outside = new GameObject("World").Transform;
        host.Engine.Templates.Register("weapons/PISTOL_1", () =>
        {
            var root = new GameObject("Pistol");
            var muzzle = new GameObject("Muzzle");
            muzzle.Transform.SetParent(root.Transform, false);
            muzzle.Transform.LocalPosition = new Vector3(0, 0, 0.3f);
            var linker = root.AddComponent<Linker>();
            linker.Muzzle = muzzle;
            linker.Outside = outside;
            linker.Self = linker;
            linker.Parts.Add(muzzle);
            linker.Fired = linker.Fire;
            return root;
        });

        var template = Resources.LoadTemplate("weapons/PISTOL_1")!;
        Assert.False(template.GetComponent<Linker>()!.Awoke);
        Assert.Null(GameObject.Find("Pistol"));

        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var linkerCopy = copy.GetComponent<Linker>()!;
        var original = template.GetComponent<Linker>()!;

        Assert.Equal("Pistol(Clone)", copy.Name);
        Assert.True(linkerCopy.Awoke);
        Assert.Same(copy.Transform.Find("Muzzle")!.GameObject, linkerCopy.Muzzle);
        Assert.NotSame(original.Muzzle, linkerCopy.Muzzle);
        Assert.Same(outside, linkerCopy.Outside);
        Assert.Same(linkerCopy, linkerCopy.Self);
        Assert.Same(linkerCopy.Muzzle, Assert.Single(linkerCopy.Parts));
        Assert.NotSame(original.Ammo, linkerCopy.Ammo);
        Assert.NotSame(original.Ammo.History, linkerCopy.Ammo.History);
        Assert.Equal(new Vector3(1, 2, 3.3f), linkerCopy.Muzzle!.Transform.Position);

        linkerCopy.Fired!();
        Assert.Equal(1, linkerCopy.Shots);
        Assert.Equal(0, original.Shots);
    }

    [Fact]
    public void Scene_object_copy_keeps_values_and_inactive_children()
    {
        using var host = new EngineTestHost();
        var source = new GameObject("Zombie") { Tag = "RespawnZombie", Layer = 9 };
        var hidden = new GameObject("Hat");
        hidden.Transform.SetParent(source.Transform, false);
        hidden.SetActive(false);
        source.AddComponent<Linker>().Shots = 4;

        var copy = EngineObject.Instantiate(source);
        Assert.Equal(4, copy.GetComponent<Linker>()!.Shots);
        Assert.Equal(9, copy.Layer);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("RespawnZombie").Length);
        Assert.False(copy.Transform.Find("Hat")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Unknown_template_is_a_logged_miss()
    {
        using var host = new EngineTestHost();
        Assert.Null(Resources.LoadTemplate("nothing/here"));
        Assert.True(host.Logs.Contains("nothing/here"));
    }
}
