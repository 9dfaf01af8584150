/*
 * Takes one student through arrest, following, sitting tied and release by calling the
 * MyLuaFunctions host functions in that order. Each stage starts from the flags and the position
 * the previous one left, so the calls cannot be reordered. Time is stepped between them to let the
 * student walk.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story.Characters;

/// <summary>The host functions a talk calls, on a character of the school template.</summary>
[Collection(GlobalState.Collection)]
public class TalkedIntoTests
{
    [Fact]
    public void A_handcuffed_student_follows_the_heroine_sits_tied_on_the_closest_chair_and_is_released()
    {
        using var bed = new NpcBed(0.05f);
        FollowerTests.Floor();
        new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        var lua = new GameObject(StoryObjects.DialogueManagerName).AddComponent<MyLuaFunctions>();
        var npc = bed.Npc("Student", new Vector3(0f, 0f, 6f));
        var cuffs = new GameObject("Handcuffs");
        cuffs.Transform.SetParent(NpcTree.First(npc.Transform, "RightHand")!, false);
        // Has to run once the cuffs hang on the hand and before the arrest: it stores them in the
        // field through which they are shown later.
        npc.hideHandcuffsInit();
        var body = npc.GetComponent<ThirdPersonCharacter>()!;
        bed.Player.Transform.Position = new Vector3(0f, 0f, -2f);

        lua.AIShouldGetHandcuffedByPlayerLogic(npc.GameObject, false);
        Assert.True(cuffs.ActiveSelf && body.aiVariables.isArrested && body.aiVariables.isFollwoing);
        bed.Game.StepSeconds(1f);
        // The student starts 8 units from her, so after one second it is still on its way.
        Assert.True(body.aiVariables.isCurrentlyArrestedWalking);
        bed.Game.StepSeconds(12f);
        Assert.InRange(Vector3.Distance(npc.Transform.Position, bed.Player.Transform.Position), 0f, 2.2f);
        Assert.False(body.aiVariables.isCurrentlyArrestedWalking);

        // The chair is placed next to wherever the student stopped, since that spot is not known
        // beforehand.
        var chair = SchoolProps.Chair(npc.Transform.Position + new Vector3(1f, 0f, 0f), Quaternion.Identity);
        lua.AIShouldSitDownLogic(npc.GameObject);
        Assert.True(body.aiVariables.sitPoseTiedUpOnChair);
        // Sitting down ends the following as well, and the agent is off while the student is
        // seated.
        Assert.False(body.aiVariables.isFollwoing || npc.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.Equal("untaggedStudent", chair.Name);

        lua.AIShouldGetReleasedByPlayerLogic(npc.GameObject);
        Assert.False(cuffs.ActiveSelf || body.aiVariables.isArrested);
        Assert.True(body.aiVariables.isNormal);
    }
}
