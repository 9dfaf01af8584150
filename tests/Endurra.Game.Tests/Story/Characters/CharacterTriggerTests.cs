/*
 * Checks the trigger boxes that characters and gates carry, by moving someone into a box and out
 * again. Enter and Leave move the player and step a few frames, so that physics can report the
 * contact before anything is read. Results land in the static AllStaticMemberVariable, on the
 * UIOptions object and in the colour of the kill button, which Hud has to build before a stealth
 * box is entered. The gate tests move a character or a loose hit box instead of the player.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story.Characters;

/// <summary>
/// Sharing one xUnit collection keeps these classes from running in parallel, which matters because
/// they read and change static state.
/// </summary>
[Collection(GlobalState.Collection)]
public class CharacterTriggerTests
{
    /// <summary>
    /// Gives the stealth trigger a button to colour through IStorySaveGame;
    /// showEverythingForStealthKill does nothing here.
    /// </summary>
    private sealed class FakeStorySave : Component, IStorySaveGame
    {
        public GameObject? button;
        public GameObject? buttonKillCoolDown => button;
        public void showEverythingForStealthKill() { }
    }

    /// <summary>
    /// Red means armed and green disarmed. The button starts white, so white later on means that no
    /// trigger touched it.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    private static void Enter(NpcBed bed, GameObject box)
    {
        bed.Player.Transform.Position = box.Transform.Position;
        bed.Game.Step(3);
    }

    private static void Leave(NpcBed bed)
    {
        // Far behind the boxes used here, so the move counts as leaving them.
        bed.Player.Transform.Position = new Vector3(0f, 0f, -30f);
        bed.Game.Step(3);
    }

    /// <summary>
    /// Standing in the box sets the position flag for the living and the dead; the drag is offered
    /// for a body alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrest_box_marks_the_heroine_in_place_and_offers_the_drag_of_a_body(bool dead)
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        if (dead) npc.makeThisDie();
        bed.Game.Step();
        var box = NpcBed.Bone(npc, AI.ArrestBox).GameObject;
        Enter(bed, box);
        Assert.True(AllStaticMemberVariable.isPlayerinCorrectPostion);
        Assert.Equal(dead, AllStaticMemberVariable.canDrag);
        Leave(bed);
        Assert.False(AllStaticMemberVariable.isPlayerinCorrectPostion || AllStaticMemberVariable.canDrag);
        Assert.Contains(bed.Game.Logs.Lines, l => l.Message == "other name : Player");
    }

    private static (UIOptions hud, Image button) Hud()
    {
        var hud = new GameObject(UIOptions.ObjectName).AddComponent<UIOptions>();
        var canvas = UiFactory.Canvas("Story");
        var button = UiFactory.Image(canvas.Transform, "KillCoolDown", Color.White);
        // The objects get the names the game looks them up by, so they must exist before the first
        // contact.
        var save = new GameObject(StoryObjects.SaveGameName).AddComponent<FakeStorySave>();
        save.button = button.GameObject;
        new GameObject(OptionsMenuManager.WeaponCarryManagerName).AddComponent<WeaponCarryManager>();
        return (hud, button);
    }

    [Fact]
    public void The_stealth_box_arms_the_kill_on_a_living_character_and_disarms_it_on_the_way_out()
    {
        using var bed = new NpcBed();
        var (hud, button) = Hud();
        var npc = bed.Npc();
        var box = NpcBed.Bone(npc, Game.Content.SchoolCharacters.StealthBox);
        // Guards the rig's depth: the box must sit exactly NpcLevelsUp parents below the
        // character, or climbing from it would end at the wrong object.
        Assert.Same(npc.Transform, NpcTree.Ancestor(box, TriggerStealthKill.NpcLevelsUp));
        Enter(bed, box.GameObject);
        Assert.Same(npc.GameObject, hud.npcToKillStealth);
        Assert.True(AllStaticMemberVariable.meStealthDone);
        Assert.Equal(Red, button.Color);
        Leave(bed);
        Assert.Null(hud.npcToKillStealth);
        Assert.Equal(Green, button.Color);
    }

    /// <summary>
    /// Death is set while she is still inside, so the exit that would normally clear the target and
    /// turn the button green changes neither.
    /// </summary>
    [Fact]
    public void Leaving_the_stealth_box_after_the_heroine_died_leaves_it_armed_and_red()
    {
        using var bed = new NpcBed();
        var (hud, button) = Hud();
        var npc = bed.Npc();
        Enter(bed, NpcBed.Bone(npc, Game.Content.SchoolCharacters.StealthBox).GameObject);
        bed.Heroine.m_Die = true;
        Leave(bed);
        Assert.Same(npc.GameObject, hud.npcToKillStealth);
        Assert.Equal(Red, button.Color);
    }

    [Fact]
    public void The_stealth_box_of_a_body_arms_nothing()
    {
        using var bed = new NpcBed();
        var (hud, button) = Hud();
        var npc = bed.Npc();
        npc.makeThisDie();
        bed.Game.Step();
        Enter(bed, NpcBed.Bone(npc, Game.Content.SchoolCharacters.StealthBox).GameObject);
        Assert.Null(hud.npcToKillStealth);
        // Still white, not green: entering the box of a body neither armed nor disarmed the
        // button.
        Assert.Equal(Color.White, button.Color);
        Assert.False(AllStaticMemberVariable.meStealthDone);
    }

    /// <summary>
    /// The box has no parent at all, so the climb to a character runs out. Entering and leaving
    /// must both pass without an error.
    /// </summary>
    [Fact]
    public void A_stealth_box_without_six_ancestors_arms_nothing()
    {
        using var bed = new NpcBed();
        var (hud, _) = Hud();
        var box = new GameObject("StealthKillColliderCube");
        box.Transform.Position = new Vector3(5f, 1f, 0f);
        box.AddComponent<BoxCollider>().IsTrigger = true;
        box.AddComponent<TriggerStealthKill>();
        Enter(bed, box);
        Leave(bed);
        Assert.Null(hud.npcToKillStealth);
        Assert.Empty(bed.Game.Errors);
    }

    private static GameObject Gate<T>() where T : Component, new()
    {
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(10f, 1f, 0f);
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Centred at (10, 1, 0), this covers x 9 to 11, y -0.5 to 2.5 and z -1 to 1, so a
        // character set at (10, 0, 0) is inside.
        box.Size = new Vector3(2f, 3f, 2f);
        gate.AddComponent<T>();
        return gate;
    }

    /// <summary>
    /// Both gates deactivate a character who is not following, but just the disappearing gate
    /// writes "GONE"; at the entrance the marker stays empty. A follower stays active at either
    /// gate.
    /// </summary>
    [Theory]
    [InlineData(false, false, "GONE")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "")]
    [InlineData(true, true, "")]
    public void The_gates_take_out_free_characters_and_let_followers_through(bool entrance, bool following, string marker)
    {
        using var bed = new NpcBed();
        var gate = entrance ? Gate<TriggerNPCEntersHighSchool>() : Gate<TriggerNPCDisappearsFromHighSchool>();
        var npc = bed.Npc();
        npc.GetComponent<ThirdPersonCharacter>()!.aiVariables.isFollwoing = following;
        npc.Transform.Position = new Vector3(10f, 0f, 0f);
        bed.Game.Step(3);
        Assert.Equal(following, npc.GameObject.ActiveSelf);
        Assert.Equal(marker, npc.LAST_ACTIVE_SCENE);
    }

    /// <summary>
    /// The box has the NPC tag but no AI, so the tag alone must not get it removed.
    /// </summary>
    [Fact]
    public void Hit_boxes_reaching_a_gate_are_let_be()
    {
        using var bed = new NpcBed();
        Gate<TriggerNPCDisappearsFromHighSchool>();
        var box = new GameObject("Head") { Tag = StoryObjects.NpcTag };
        box.AddComponent<BoxCollider>().IsTrigger = true;
        // Kinematic, so gravity does not pull it out of the gate during the steps.
        box.AddComponent<Rigidbody>().IsKinematic = true;
        box.Transform.Position = new Vector3(10f, 1f, 0f);
        bed.Game.Step(3);
        Assert.True(box.ActiveSelf);
        Assert.Empty(bed.Game.Errors);
    }
}
