/*
 * Checks who owns the current engine and what happens to its objects when its host is disposed.
 * Creating a HeadlessHost makes its engine current on the calling thread, and new GameObjects land
 * in that engine, so each test builds its host before its objects. Disposal destroys what the
 * engine holds and lets callbacks run, which the tests read from a shared journal or from the
 * static Keeper.Instance. The last two tests cover a second engine, on another thread and on the
 * same one.
 */
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Engine;

using Engine = Endurra.Platform.Hosts.Engine;
using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class EngineLifeTests
{
    /// <summary>A game-style singleton: the last one awake is the instance, and it lets go when destroyed.</summary>
    public sealed class Keeper : Component
    {
        /// <summary>
        /// Static, so it outlives a host; it becomes null again through OnDestroy, which lets a
        /// test see that disposal ran the callbacks.
        /// </summary>
        public static Keeper? Instance;

        protected override void Awake()
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }

        protected override void OnDestroy()
        {
            // The check matters when a newer Keeper has already taken over: destroying the older
            // one must not clear the newer one's claim.
            if (ReferenceEquals(Instance, this)) Instance = null;
        }
    }

    private static Probe Probed(string name, List<string> journal) => Probe.Attach<Probe>(new GameObject(name), journal, name);

    [Fact]
    public void Disposing_destroys_the_scene_the_kept_objects_and_the_templates_with_their_callbacks()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var scene = Probed("InScene", journal);
        var child = Probed("Child", journal);
        child.Transform.SetParent(scene.Transform, false);
        var kept = Probed("Kept", journal);
        EngineObject.DontDestroyOnLoad(kept.GameObject);
        host.Engine.Templates.Register("props/Crate", () => new GameObject("Crate"));
        var template = Resources.LoadTemplate("props/Crate")!;
        host.Step();
        // Drops the entries from creation and the first frame, so that what follows is written by
        // disposal alone.
        journal.Clear();

        host.Dispose();

        // Scene objects go before kept ones. Within the scene, parent and child are both disabled
        // before either is destroyed, and the template adds no entry because it carries no probe.
        Assert.Equal(
            ["InScene.OnDisable", "Child.OnDisable", "InScene.OnDestroy", "Child.OnDestroy", "Kept.OnDisable", "Kept.OnDestroy"],
            journal);
        Assert.All(new EngineObject[] { scene, child, kept, template }, o => Assert.True(o.IsDestroyed));
        Assert.True(host.Engine.IsDisposed);
        Assert.Throws<ObjectDisposedException>(() => host.Step());
        // Disposing again must be harmless: the journal stays at six entries, so no callback runs
        // twice.
        host.Dispose();
        Assert.Equal(6, journal.Count);
    }

    [Fact]
    public void Two_engines_one_after_the_other_share_no_singleton()
    {
        Keeper first;
        using (new HeadlessHost())
        {
            first = new GameObject("Keeper").AddComponent<Keeper>();
            Assert.Same(first, Keeper.Instance);
        }
        Assert.Null(Keeper.Instance);

        using var second = new HeadlessHost();
        // Asked before a new Keeper is added, so a hit here could only have leaked from the first
        // engine.
        Assert.Null(GameObject.FindObjectOfType<Keeper>());
        var again = new GameObject("Keeper").AddComponent<Keeper>();
        second.Step();
        Assert.Same(again, Keeper.Instance);
        Assert.NotSame(first, again);
    }

    [Fact]
    public void An_engine_made_on_another_thread_never_becomes_this_threads_engine()
    {
        using var here = new HeadlessHost();
        Engine? there = null;
        // Both start at the opposite of the expected value, so a thread that never reaches the
        // assignments fails the test.
        bool currentThereWasItsOwn = false, currentThereAfterDispose = true;
        var thread = new Thread(() =>
        {
            using (var host = new HeadlessHost())
            {
                there = host.Engine;
                new GameObject("Elsewhere");
                host.Step();
                currentThereWasItsOwn = ReferenceEquals(Engine.Current, host.Engine);
            }
            currentThereAfterDispose = Engine.HasCurrent;
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)));

        // The results are asserted here, after Join, because an exception thrown on a raw thread
        // would bring down the process instead of failing the test.
        Assert.True(currentThereWasItsOwn);
        Assert.False(currentThereAfterDispose);
        Assert.NotSame(there, Engine.Current);
        Assert.Same(here.Engine, Engine.Current);
        Assert.Null(GameObject.Find("Elsewhere"));
    }

    [Fact]
    public void Disposing_another_engine_leaves_this_threads_engine_current()
    {
        var older = new HeadlessHost();
        using var newer = new HeadlessHost();
        Assert.Same(newer.Engine, Engine.Current);

        older.Dispose();

        Assert.Same(newer.Engine, Engine.Current);
        // The using declaration disposes this host again at the end of the method, which relies on
        // Dispose being repeatable.
        newer.Dispose();
        Assert.False(Engine.HasCurrent);
    }
}
