/*
 * Decides whether the crosshair is on someone to talk to, something to investigate or someone to
 * kill. readCharacters casts the three rays in turn, and each reader tests its condition before it
 * writes a label, starts a conversation or marks a kill target. They share guiColorGlobal and the
 * label texts, so a later reader overrides an earlier one. readFrame clears npcToKill before these
 * run, so a target lasts only while the ray finds it.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

using Physics = Endurra.Platform.Physics.Physics;

public partial class DialogueReader
{
    /// <summary>
    /// The talk, investigate and attack rays, each 3.5 long: the two that take a character start
    /// on the crosshair's line, the one that takes a thing from her shoulders like the object ray.
    /// </summary>
    private void readCharacters(Vector3 shoulders, Vector3 crosshair, Vector3 forward)
    {
        // The order matters: an attack sets only the tint, so one living NPC can keep the "Start
        // Dialogue" label while the crosshair turns from cyan to red.
        if (Physics.Raycast(crosshair, forward, out var hit, ReachDistance)) readTalk(hit);
        if (Physics.Raycast(shoulders, forward, out var thing, ReachDistance)) readInvestigate(thing);
        if (Physics.Raycast(crosshair, forward, out hit, ReachDistance)) readAttack(hit);
    }

    private void readTalk(RaycastHit hit)
    {
        if (conditionToStartDialogue(hit) && !HasSeenSomething(hit))
        {
            // While this object is active the label asks for a switch and a double tap starts no
            // talk.
            if (isPlayerEquipped is not null && isPlayerEquipped.ActiveInHierarchy)
                doUIText(demoGUIColorCyan, true, "Start Dialog - Switch to NONE-LETHAL", "");
            else
            {
                doSpecialForQuickButtons();
                if (doubleTapD) doSpecialForQuickButtonsDoubleTap(hit);
            }
        }
    }

    private void readInvestigate(RaycastHit hit)
    {
        if (conditionToInvestigate(hit))
        {
            doUIText(demoGUIColorCyan, true, "Investigate", "");
            if (doubleTapD)
            {
                // The null-forgiving mark holds because conditionToInvestigate has already
                // required a ConversationTrigger on this object.
                var trigger = hit.GameObject.GetComponent<ConversationTrigger>()!;
                trigger.Actor = targetPlayer;
                conversationStartEndHandler?.setCorectUISystem(StoryObjects.InformationItemTag);
                trigger.Enabled = true;
            }
        }
    }

    private void readAttack(RaycastHit hit)
    {
        if (conditionToAttackAndKill(hit))
        {
            guiColorGlobal = demoGUIColorRed;
            if (uiOptions is not null)
            {
                uiOptions.canKill = true;
                // The HUD's kill button works on the object stored here, so it is set together
                // with canKill.
                uiOptions.npcToKill = hit.GameObject;
            }
        }
    }

    public void doSpecialForQuickButtons() => doUIText(demoGUIColorCyan, true, "Start Dialogue", "");

    public void doSpecialForQuickButtonsDoubleTap(RaycastHit hit)
    {
        var target = hit.GameObject;
        var trigger = target.GetComponent<ConversationTrigger>();
        if (trigger is null) return;
        trigger.Actor = targetPlayer;
        conversationStartEndHandler?.setCorectUISystem(target.Tag);
        // Switched on last, so the actor and the matching UI are in place when the trigger starts
        // up.
        trigger.Enabled = true;
        // Turns off navigation so that the character does not walk on during the talk; a target
        // without an agent is left alone.
        if (target.GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
    }

    /// <summary>
    /// A target without a ConversationTrigger fails at the first test, and a missing saveGameScript
    /// fails the last one, so both mean no dialogue.
    /// </summary>
    public bool conditionToStartDialogue(RaycastHit hit)
    {
        var target = hit.GameObject;
        return IsIdleTrigger(hit)
            && !AllStaticMemberVariable.currentlyDragging && !AllStaticMemberVariable.currentlyCrawling
            && !AllStaticMemberVariable.blockNewUIDialogueForFewSeconds
            && (target.CompareTag(StoryObjects.NpcTag) || target.CompareTag(StoryObjects.CatTag))
            && !IsSitting(Heroine)
            && saveGameScript?.crosshairMustBeEnabled() == true;
    }

    public bool conditionToInvestigate(RaycastHit hit) => IsIdleTrigger(hit) && hit.GameObject.CompareTag(StoryObjects.InformationItemTag);

    /// <summary>
    /// A target without an IStoryNpc component fails the pattern, just as a dead one does.
    /// </summary>
    public bool conditionToAttackAndKill(RaycastHit hit) =>
        !AllStaticMemberVariable.currentlyDragging && !AllStaticMemberVariable.currentlyCrawling
        && hit.GameObject.GetComponent<IStoryNpc>() is { iAmDead: false }
        && hit.GameObject.CompareTag(StoryObjects.NpcTag);

    /// <summary>A trigger that is off: a switched-on one marks a talk in progress.</summary>
    private static bool IsIdleTrigger(RaycastHit hit) => hit.GameObject.GetComponent<ConversationTrigger>() is { IsActiveAndEnabled: false };

    /// <summary>
    /// Keeps witnesses of a body or blood from being talked to; a target without a character or
    /// aiVariables counts as having seen nothing.
    /// </summary>
    private static bool HasSeenSomething(RaycastHit hit) =>
        hit.GameObject.GetComponent<ThirdPersonCharacter>()?.aiVariables is { } flags && (flags.hasSeenDeadBody || flags.hasSeenBlood);

    private static bool IsSitting(ThirdPersonCharacter? body) => body is not null && (body.m_SitPose1 || body.m_SitPose2 || body.m_SitPose3);
}
