/*
 * Checks what DragTrigger does when something enters or leaves its box on a dead body. Bed builds
 * a small world with the body, the HUD, a label and the emergency exit. Each test then moves a
 * walker from z 20 to z 0.2 and steps the host so that physics can report the contact. Results are
 * read from the static flags in AllStaticMemberVariable, from the HUD and from the walker's own
 * components. The flags are shared by the whole process, hence the GlobalState collection.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;
using static Endurra.Game.Tests.School.BodyKit;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class DragTriggerTests
{
    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// Field initialisers run in the order they are written, so the host exists before Exit and
        /// before the constructor body creates its objects.
        /// </summary>
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.02f });
        public readonly GameObject Dead;
        public readonly GameObject Box;
        public readonly UIOptions Hud;
        public readonly Text Label;
        public readonly GameObject Exit = new(DragTrigger.EmergencyExit);

        public Bed()
        {
            // The two titles are the ones the bark theory expects to find later in
            // IdleBark.Conversation, one for each state of the head.
            BarkSource(BarkSources.SeenBody, "Seen body");
            BarkSource(BarkSources.SeenBodyWithoutHead, "Seen body without head");
            Hud = new GameObject(UIOptions.ObjectName).AddComponent<UIOptions>();
            Label = new GameObject("TextDragKill").AddComponent<Text>();
            Hud.textDragKill = Label;
            Dead = new GameObject("Dead") { Tag = StoryObjects.NpcTag };
            Dead.AddComponent<AI>().iAmDead = true;
            // The box hangs six levels below the body, as on a bone of the model.
            var at = Dead.Transform;
            // Each pass makes the new bone the parent of the next, so the chain is Dead, Bone0 to
            // Bone4, then the box. The trigger has to find its way from there up to the AI on
            // Dead.
            for (int i = 0; i < 5; i++)
            {
                var level = new GameObject("Bone" + i).Transform;
                level.SetParent(at, false);
                at = level;
            }
            Box = new GameObject("DragColliderCube");
            Box.Transform.SetParent(at, false);
            Box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            Box.AddComponent<BoxCollider>().IsTrigger = true;
            Box.AddComponent<DragTrigger>();
        }

        /// <summary>Moves a collider object into the box and out again, a frame apart.</summary>
        public void Pass(GameObject walker, bool leave = true)
        {
            // Three frames of 0.02 s give the physics 0.06 s to notice the overlap before the
            // caller looks at the result.
            walker.Transform.Position = new Vector3(0f, 0f, 0.2f);
            Game.Step(3);
            if (!leave) return;
            walker.Transform.Position = new Vector3(0f, 0f, 20f);
            Game.Step(3);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// She starts at z 20, outside the box, and her kinematic body goes only where a test puts it,
    /// so gravity can't carry her in or out.
    /// </summary>
    private static GameObject Heroine()
    {
        var heroine = new GameObject(StoryObjects.Player) { Tag = "Player" };
        heroine.Transform.Position = new Vector3(0f, 0f, 20f);
        heroine.AddComponent<CapsuleCollider>();
        heroine.AddComponent<Rigidbody>().IsKinematic = true;
        return heroine;
    }

    [Fact]
    public void The_heroine_is_offered_the_drag_inside_the_box_and_loses_it_outside_even_while_dragging()
    {
        using var bed = new Bed();
        var heroine = Heroine();
        bed.Game.Step();
        bed.Pass(heroine, leave: false);
        Assert.True(AllStaticMemberVariable.canDrag);
        Assert.True(AllStaticMemberVariable.isPlayerinCorrectPostion);
        Assert.Same(bed.Dead, bed.Hud.npcToDrag);
        Assert.Equal("Drag", bed.Label.Value);

        // Set by hand, since no real drag runs here. Leaving the box must withdraw the offer, yet
        // keep this flag, or walking off would end a drag in progress.
        AllStaticMemberVariable.currentlyDragging = true;
        heroine.Transform.Position = new Vector3(0f, 0f, 20f);
        bed.Game.Step(3);
        Assert.False(AllStaticMemberVariable.canDrag);
        Assert.False(AllStaticMemberVariable.isPlayerinCorrectPostion);
        Assert.Equal("", bed.Label.Value);
        Assert.True(AllStaticMemberVariable.currentlyDragging);
    }

    [Theory]
    [InlineData(false, "Seen body")]
    [InlineData(true, "Seen body without head")]
    public void A_character_walking_into_a_body_barks_freezes_then_runs_for_the_exit(bool headless, string bark)
    {
        using var bed = new Bed();
        // Only this field differs between the two cases, and it alone decides which bark source
        // the finder gets.
        bed.Dead.GetComponent<AI>()!.herHeadIsMissing = headless;
        var finder = Character("Deza Zad", new Vector3(0f, 0f, 20f));
        bed.Game.Step();
        bed.Pass(finder, leave: false);

        var idle = finder.GetComponent<IdleBark>()!;
        Assert.Equal((bark, 1f, 2f, true, true), (idle.Conversation, idle.MinInterval, idle.MaxInterval, idle.BarkOnce, idle.Enabled));
        Assert.True(Flags(finder).hasSeenDeadBody && Flags(finder).aiMustNotWalkAutomatically);
        // The gestures are compared as one tuple: the third scare plays and the second does not,
        // so a mix-up between the two fails here.
        Assert.Equal((true, true, false), (Gesture(finder, "doAI"), Gesture(finder, "aiLongScared3"), Gesture(finder, "aiLongScared2")));
        Assert.Same(bed.Box.Transform, finder.GetComponent<Follower>()!.target);
        // Nothing about the drag changes for a character.
        Assert.False(AllStaticMemberVariable.canDrag);

        // At 0.02 s a frame this is about 305 frames, by the end of which the fright must be over
        // and the follower's target changed from the box to the exit.
        bed.Game.StepSeconds(6.1f);
        Assert.False(Gesture(finder, "doAI") || Gesture(finder, "aiLongScared3"));
        Assert.Same(bed.Exit.Transform, finder.GetComponent<Follower>()!.target);
        Assert.Equal(3.7f, finder.GetComponent<NavMeshAgent>()!.Speed);
        // The memory of the body outlasts the scare gestures, which have been switched off by now.
        Assert.True(Flags(finder).hasSeenDeadBody);
    }

    [Fact]
    public void Handcuffed_characters_characters_without_barks_and_bare_hit_boxes_are_not_frightened()
    {
        using var bed = new Bed();
        var cuffed = Character("Vuro Dez", new Vector3(0f, 0f, 20f));
        Flags(cuffed).isArrested = true;
        var mute = Character("Zoza Vor", new Vector3(0f, 0f, 20f));
        // The step further down runs before anyone moves, so this character enters the box with
        // its IdleBark already gone.
        EngineObject.Destroy(mute.GetComponent<IdleBark>()!);
        // Carries the character tag but no AI, like a lone limb collider. The trigger must cope
        // with the missing component, which the empty error list at the end confirms.
        var hitBox = new GameObject("Head") { Tag = StoryObjects.NpcTag };
        hitBox.Transform.Position = new Vector3(0f, 0f, 20f);
        hitBox.AddComponent<BoxCollider>();
        hitBox.AddComponent<Rigidbody>().IsKinematic = true;
        bed.Game.Step();
        foreach (var walker in new[] { cuffed, mute, hitBox }) walker.Transform.Position = new Vector3(0f, 0f, 0.2f);
        bed.Game.Step(3);

        Assert.False(Flags(cuffed).hasSeenDeadBody);
        Assert.False(Flags(mute).hasSeenDeadBody);
        Assert.Empty(bed.Game.Errors);
    }
}
