/*
 * Checks how messages and lookups travel through the object hierarchy, and what a scene switch
 * leaves alive. Most tests build a small chain of parent and child objects, then compare results
 * before and after part of it is deactivated. An inactive ancestor hides everything below it from
 * ordinary lookups and broadcasts. Objects and components exist as soon as they are created, so
 * only the scene switch needs a step.
 */
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Engine;

[Collection(GlobalState.Collection)]
public class MessageAndFindTests
{
    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void Messages_go_up_the_ancestors_and_down_the_children_and_missing_receivers_are_ignored()
    {
        using var host = new EngineTestHost();
        var journal = new List<string>();
        var root = new GameObject("Root");
        var mid = Child("Mid", root);
        var leaf = Child("Leaf", mid);
        foreach (var (go, label) in new[] { (root, "root"), (mid, "mid"), (leaf, "leaf") })
        {
            var p = go.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = label;
        }
        journal.Clear();

        // The walk starts with the object itself and then climbs, so leaf comes before its
        // ancestors; broadcasting below goes the other way, parent before child.
        leaf.SendMessageUpwards("Damage", 5f);
        Assert.Equal(new[] { "leaf.Damage(5)", "mid.Damage(5)", "root.Damage(5)" }, journal);

        journal.Clear();
        root.BroadcastMessage("doRetract");
        Assert.Equal(new[] { "root.doRetract", "mid.doRetract", "leaf.doRetract" }, journal);

        // Cuts off leaf as well, although its own active flag is untouched. The journal is cleared
        // afterwards because deactivation writes entries of its own.
        mid.SetActive(false);
        journal.Clear();
        root.BroadcastMessage("doRetract");
        Assert.Equal(new[] { "root.doRetract" }, journal);

        journal.Clear();
        root.SendMessage("NobodyHasThis");
        // An argument that does not fit the receiver is treated like a missing receiver: nothing
        // runs and nothing is thrown.
        root.SendMessage("Damage", "wrong type");
        Assert.Empty(journal);
    }

    [Fact]
    public void Find_by_name_path_and_tag_see_only_active_objects()
    {
        using var host = new EngineTestHost();
        var root = new GameObject("Canvas");
        var panel = Child("Panel", root);
        Child("Button", panel);
        var zombies = Enumerable.Range(0, 3).Select(i => new GameObject($"Z{i}") { Tag = "RespawnZombie" }).ToArray();
        // Taking out the middle one shows that the tag search skips it and still returns the
        // others in creation order.
        zombies[1].SetActive(false);

        Assert.Same(panel, GameObject.Find("Panel"));
        Assert.Equal("Button", GameObject.Find("Canvas/Panel/Button")!.Name);
        // The path is relative to the transform, so it starts below Canvas, while GameObject.Find
        // above takes the path from the root's name.
        Assert.Equal("Button", root.Transform.Find("Panel/Button")!.GameObject.Name);
        Assert.Null(root.Transform.Find("Panel/Nope"));
        Assert.Equal(new[] { zombies[0], zombies[2] }, GameObject.FindGameObjectsWithTag("RespawnZombie"));

        panel.SetActive(false);
        // Button was not deactivated itself; its inactive parent is enough to hide it.
        Assert.Null(GameObject.Find("Button"));
        Assert.NotNull(root.GetComponentInChildren<Transform>());
        // Counts Canvas itself as well as Panel and Button. Without includeInactive, as in the
        // next line, only Canvas's own Transform remains.
        Assert.Equal(3, root.GetComponentsInChildren<Transform>(includeInactive: true).Length);
        Assert.Single(root.GetComponentsInChildren<Transform>());
    }

    [Fact]
    public void Component_lookups_on_self_children_and_parents()
    {
        using var host = new EngineTestHost();
        var root = new GameObject("Root");
        root.AddComponent<Probe>().Label = "root";
        var child = Child("Child", root);
        var leaf = Child("Leaf", child);
        leaf.AddComponent<Probe>().Label = "leaf";

        // Child has no Probe of its own, so the answers must come from root above and leaf below.
        Assert.Equal("root", child.GetComponentInParent<Probe>()!.Label);
        Assert.Equal("leaf", child.GetComponentInChildren<Probe>()!.Label);
        Assert.Null(child.GetComponent<Probe>());
        // The object searched from is included: root's own probe plus the one on leaf.
        Assert.Equal(2, root.GetComponentsInChildren<Probe>().Length);
        leaf.SetActive(false);
        Assert.Null(child.GetComponentInChildren<Probe>());
        Assert.Equal("leaf", child.GetComponentInChildren<Probe>(includeInactive: true)!.Label);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_a_scene_switch()
    {
        using var host = new EngineTestHost();
        var scenes = host.Engine.Scenes;
        // The builder creates its object when the scene is loaded, so Built can be found only
        // after the switch.
        scenes.Register("Next", () => new GameObject("Built"));
        var kept = new GameObject("Manager");
        var dropped = new GameObject("SceneOnly");
        EngineObject.DontDestroyOnLoad(kept);
        string? loaded = null;
        scenes.SceneLoaded += s => loaded = s.Name;

        scenes.LoadScene("Next");
        // LoadScene only queues the switch; the old scene stays active until the next step.
        Assert.Equal("Untitled", scenes.ActiveSceneName);
        host.Step();

        Assert.Equal("Next", loaded);
        Assert.Equal("Next", scenes.ActiveSceneName);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(GameObject.Find("Manager"));
        Assert.NotNull(GameObject.Find("Built"));
    }

    [Fact]
    public void Components_gathered_into_a_kept_list_replace_what_it_held_and_match_the_array_form()
    {
        using var host = new EngineTestHost();
        var go = new GameObject("Many");
        var first = go.AddComponent<Probe>();
        var second = go.AddComponent<Probe>();
        var other = new GameObject("Other").AddComponent<Probe>();
        // Starts with a component from another object, so a call that appended instead of
        // replacing would leave it in the list and fail the comparison.
        var kept = new List<Probe> { other };

        go.GetComponents(kept);

        Assert.Equal(new[] { first, second }, kept);
        // The array form serves as the reference, in content and in order.
        Assert.Equal(go.GetComponents<Probe>(), kept);
    }
}
