/*
 * Checks when component callbacks run and when destruction takes effect. Probes write labelled
 * entries to a journal, and tests clear it between stages so each assertion sees one stage only.
 * Some callbacks run inside the call that causes them, such as Awake on activation, while others
 * wait for host.Step. Destroy is likewise only a request until a step carries it out.
 */
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Engine;

[Collection(GlobalState.Collection)]
public class LifecycleTests
{
    private static (EngineTestHost Host, List<string> Journal) Setup()
    {
        // With 0.02 seconds per frame, fifty steps make one second of game time.
        var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.02f });
        return (host, new List<string>());
    }

    private static Probe AddProbe(GameObject go, List<string> journal, string label = "probe") => Probe.Attach<Probe>(go, journal, label);

    [Fact]
    public void Creation_and_first_frame_run_callbacks_in_order()
    {
        var (host, journal) = Setup();
        // The host came out of a tuple, so it is put in a using variable here to be disposed when
        // the test ends.
        using var _ = host;
        var go = new GameObject("A");
        AddProbe(go, journal);
        // Both entries appear before any step, so they run during the attach itself; Start waits
        // for the first frame.
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, journal);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "probe.Start", "probe.FixedUpdate", "probe.Update", "probe.LateUpdate", "probe.OnGUI" }, journal);

        journal.Clear();
        host.Step();
        Assert.DoesNotContain("probe.Start", journal);
        Assert.Contains("probe.Update", journal);
    }

    [Fact]
    public void Inactive_object_defers_awake_until_activated_and_disable_stops_updates()
    {
        var (host, journal) = Setup();
        using var _ = host;
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        // Deactivated before the probe is added, so Awake is held back and the journal can be
        // assigned in time to catch it.
        parent.SetActive(false);
        var probe = child.AddComponent<Probe>();
        probe.Journal = journal;
        host.Step();
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        // Nothing is changed on the child itself: activating its parent makes it active in the
        // hierarchy and runs the delayed callbacks at once, without a step.
        parent.SetActive(true);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, journal);

        journal.Clear();
        probe.Enabled = false;
        host.Step();
        // An exact match, so it also proves that a disabled component gets no Update, LateUpdate
        // or OnGUI in that step.
        Assert.Equal(new[] { "probe.OnDisable" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_object_is_found_until_then()
    {
        var (host, journal) = Setup();
        using var _ = host;
        var go = new GameObject("Victim") { Tag = "Respawn" };
        AddProbe(go, journal);
        host.Step();
        journal.Clear();

        EngineObject.Destroy(go);
        // Until the frame ends the object still counts as alive for lookups by name and tag and
        // for comparison with null.
        Assert.NotNull(GameObject.Find("Victim"));
        Assert.Same(go, GameObject.FindWithTag("Respawn"));
        Assert.False(go == null);

        host.Step();
        Assert.Contains("probe.Update", journal);
        // The victim still gets its Update in this frame, and the teardown pair comes last.
        Assert.Equal(new[] { "probe.OnDisable", "probe.OnDestroy" }, journal.Skip(journal.Count - 2));
        Assert.Null(GameObject.Find("Victim"));
        Assert.Null(GameObject.FindWithTag("Respawn"));
        // The variable still holds a reference; the overloaded == treats a destroyed object as
        // null.
        Assert.True(go == null);
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time()
    {
        var (host, _) = Setup();
        using var __ = host;
        var go = new GameObject("Later");
        EngineObject.Destroy(go, 1f);
        // 49 * 0.02 = 0.98, just short of the delay; the fiftieth step reaches 1.00.
        host.Step(49);
        Assert.False(go.IsDestroyed);
        host.Step(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroying_parent_removes_children_and_destroying_component_keeps_object()
    {
        var (host, journal) = Setup();
        using var _ = host;
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        AddProbe(child, journal, "child");
        var own = AddProbe(parent, journal, "own");
        host.Step();
        journal.Clear();

        // Destroying a component removes it alone; its GameObject and the child below stay, which
        // the second half needs.
        EngineObject.Destroy(own);
        host.Step();
        Assert.Contains("own.OnDestroy", journal);
        Assert.False(parent.IsDestroyed);
        Assert.Null(parent.GetComponent<Probe>());

        EngineObject.Destroy(parent);
        host.Step();
        Assert.True(child.IsDestroyed);
        Assert.Contains("child.OnDestroy", journal);
    }

    [Fact]
    public void Component_added_during_update_starts_before_its_first_update()
    {
        var (host, journal) = Setup();
        using var _ = host;
        var spawner = new GameObject("Spawner").AddComponent<SpawnOnUpdate>();
        spawner.Journal = journal;
        host.Step();
        host.Step();
        int start = journal.IndexOf("spawned.Start");
        int update = journal.IndexOf("spawned.Update");
        // IndexOf gives -1 for a missing entry, so start is checked too; otherwise an absent Start
        // would pass as coming first. The whole journal is the failure message.
        Assert.True(start >= 0 && update > start, string.Join(", ", journal));
    }

    private sealed class SpawnOnUpdate : Component
    {
        public List<string>? Journal;
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            // Update runs each frame, so the flag keeps this to one spawn; a second would add
            // further entries to the journal.
            _done = true;
            var go = new GameObject("Spawned");
            // Kept inactive while the journal and label are set, so that Awake, run by the
            // SetActive(true) below, already writes to the right journal under the right label.
            go.SetActive(false);
            var p = go.AddComponent<Probe>();
            p.Journal = Journal;
            p.Label = "spawned";
            go.SetActive(true);
        }
    }
}
