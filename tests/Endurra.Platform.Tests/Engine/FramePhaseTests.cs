/*
 * Pins down the order of work inside one frame and the set of systems an engine starts with. The
 * first test lets a probe's callbacks, a routine and a recording system write to one journal, so
 * their interleaving can be compared as a single list. The others query the engine's system
 * registry by phase and by type.
 */
using System.Collections;
using Endurra.Platform.Ads;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Engine;

[Collection(GlobalState.Collection)]
public class FramePhaseTests
{
    /// <summary>A host's system that runs in every phase and notes each one.</summary>
    private sealed class PhaseRecorder(List<string> journal) : EngineSystem(Enum.GetValues<FramePhase>())
    {
        /// <summary>
        /// The base constructor receives all FramePhase values, so this runs in each phase and
        /// writes the enum name.
        /// </summary>
        public override void Run(FramePhase phase) => journal.Add(phase.ToString());
    }

    private sealed class Walker : Probe
    {
        public IEnumerator Walk()
        {
            while (true)
            {
                // One entry per resume: yielding null hands control back until a later frame, so
                // the endless loop is harmless.
                Journal!.Add("routine");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_frame_runs_its_phases_in_the_declared_order_around_the_callbacks_and_routines()
    {
        var journal = new List<string>();
        using var host = new EngineTestHost(new TestHostOptions { FrameDelta = 0.02f });
        var walker = Probe.Attach<Walker>(new GameObject("Walker"), journal);
        walker.StartRoutine(walker.Walk());
        host.Engine.Systems.Add(new PhaseRecorder(journal));
        // The first frame also holds one-time work such as Start, so it is run and cleared before
        // the frame under test.
        host.Step();
        journal.Clear();

        host.Step();

        // Bare capitalised names come from the recorder, the "probe." entries from callbacks and
        // "routine" from Walk. Callbacks precede the systems of their phase, as in probe.Update
        // before Update, but OnGUI comes after Drawing. The 0.02 frame yields exactly one fixed
        // step.
        Assert.Equal(
        [
            "Input", "NetworkReceive", "UiEvents",
            "probe.FixedUpdate", "FixedStep",
            "probe.Update", "Update", "routine", "Routines", "Animation", "Navigation",
            "probe.LateUpdate", "LateUpdate", "NetworkSend", "Audio", "Drawing", "probe.OnGUI",
        ], journal);
    }

    [Fact]
    public void The_engines_own_systems_exist_from_the_start_each_in_its_phase()
    {
        using var host = new EngineTestHost();
        var systems = host.Engine.Systems;

        Assert.Equal(
            [typeof(UiSystem), typeof(ConversationSystem), typeof(AdSystem), typeof(PhysicsWorld), typeof(AnimationSystem),
             typeof(NavigationSystem), typeof(AudioSystem), typeof(ParticleRegistry), typeof(SpriteRegistry)],
            systems.All.Select(s => s.GetType()));
        // A system may sit in more than one phase: UiSystem is expected under both UiEvents and
        // Drawing.
        var phases = Enum.GetValues<FramePhase>().ToDictionary(p => p, p => systems.InPhase(p).Select(s => s.GetType()).ToArray());
        Assert.Equal([typeof(UiSystem), typeof(ConversationSystem), typeof(AdSystem)], phases[FramePhase.UiEvents]);
        Assert.Equal([typeof(PhysicsWorld)], phases[FramePhase.FixedStep]);
        Assert.Equal([typeof(AnimationSystem)], phases[FramePhase.Animation]);
        Assert.Equal([typeof(NavigationSystem)], phases[FramePhase.Navigation]);
        Assert.Equal([typeof(AudioSystem)], phases[FramePhase.Audio]);
        Assert.Equal([typeof(UiSystem)], phases[FramePhase.Drawing]);
        // Index 3 is PhysicsWorld in the order asserted above, so lookup by type must return that
        // same instance.
        Assert.Same(systems.All[3], systems.Get<PhysicsWorld>());
    }

    [Fact]
    public void A_system_is_found_by_its_own_type_and_there_is_one_of_each()
    {
        using var host = new EngineTestHost();
        var systems = host.Engine.Systems;
        var recorder = new PhaseRecorder([]);

        Assert.Null(systems.Find<PhaseRecorder>());
        Assert.Throws<InvalidOperationException>(() => systems.Get<PhaseRecorder>());
        // The explicit type argument would file the recorder under its base class, and Add refuses
        // that. The next call infers PhaseRecorder and succeeds, which also shows that the refused
        // call left nothing registered.
        Assert.Throws<ArgumentException>(() => systems.Add<EngineSystem>(recorder));
        Assert.Same(recorder, systems.Add(recorder));
        Assert.Same(recorder, systems.Get<PhaseRecorder>());
        // A different instance of the same type is still refused, since the type is the key.
        Assert.Throws<InvalidOperationException>(() => systems.Add(new PhaseRecorder([])));
        using var other = new EngineTestHost();
        // Registration belongs to one engine; a second host starts without the recorder.
        Assert.Null(other.Engine.Systems.Find<PhaseRecorder>());
    }
}
