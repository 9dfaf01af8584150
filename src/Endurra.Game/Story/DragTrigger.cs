/*
 * Reacts to two kinds of visitor in a dead body's trigger box. The player gets the drag offer
 * through shared static flags and a HUD label, and leaving the box withdraws it. A character with
 * the NPC tag is sent into a scared animation and conversation, and the Escape routine later
 * points it at the emergency exit. The body itself is found by climbing from this object's
 * transform.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>
/// A dead body's drag box: it offers the heroine the drag and frightens the characters who walk
/// into it, who then run for the emergency exit.
/// </summary>
public class DragTrigger : Component
{
    public const string EmergencyExit = "EMERGENCY_EXIT";
    public const string DragLabel = "Drag";
    public const float EscapeAfter = 6f;

    // The box sits six levels below the body it belongs to.
    private const int BodyLevels = 6;

    private GameObject? DeadNpc => NpcParts.Ancestor(Transform, BodyLevels)?.GameObject;

    private static UIOptions? Hud => GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.GameObject;
        if (entering.Name == StoryObjects.Player) OfferDrag();
        if (entering.CompareTag(StoryObjects.NpcTag)) Frighten(entering);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name != StoryObjects.Player) return;
        AllStaticMemberVariable.isPlayerinCorrectPostion = false;
        AllStaticMemberVariable.canDrag = false;
        if (Hud?.textDragKill is { } label) label.Value = "";
    }

    private void OfferDrag()
    {
        AllStaticMemberVariable.isPlayerinCorrectPostion = true;
        // Each read of Hud searches the scene again, so it is read once here. Without a HUD the
        // drag flags are still set, and only the target and label are skipped.
        var hud = Hud;
        if (hud is not null) hud.npcToDrag = DeadNpc;
        AllStaticMemberVariable.canDrag = true;
        if (hud?.textDragKill is { } label) label.Value = DragLabel;
    }

    // Hit boxes share the characters' tag; only a living character body reacts.
    private void Frighten(GameObject character)
    {
        var body = NpcParts.Body(character);
        var bark = NpcParts.Bark(character);
        // The checks come before the first change, so a character who is arrested or lacks a body
        // or bark is left untouched.
        if (body is null || body.aiVariables.isArrested || bark is null) return;
        bark.MinInterval = 1f;
        bark.MaxInterval = 2f;
        // A body with no AI component counts as not headless and gets the ordinary conversation.
        bool headless = DeadNpc?.GetComponent<AI>() is { herHeadIsMissing: true };
        if (BarkSources.ConversationOf(headless ? BarkSources.SeenBodyWithoutHead : BarkSources.SeenBody) is { } conversation)
            bark.Conversation = conversation;
        bark.BarkOnce = true;
        bark.Enabled = true;
        body.aiVariables.aiMustNotWalkAutomatically = true;
        body.aiVariables.hasSeenDeadBody = true;
        NpcParts.SetBools(NpcParts.Animator(character), ("doAI", true), ("aiLongScared3", true), ("aiLongScared2", false));
        if (NpcParts.Follower(character) is { } follower) follower.target = Transform;
        StartRoutine(Escape(EscapeAfter, character));
    }

    public IEnumerator Escape(float wait, GameObject character)
    {
        yield return new WaitForSeconds(wait);
        // The character may have died during the wait, and then its animator, target and speed
        // stay as they are.
        if (!StoryObjects.Alive(character)) yield break;
        NpcParts.SetBools(NpcParts.Animator(character), ("doAI", false), ("aiLongScared3", false));
        // The target becomes null when no exit object is found.
        if (NpcParts.Follower(character) is { } follower) follower.target = GameObject.Find(EmergencyExit)?.Transform;
        if (NpcParts.Agent(character) is { } agent) agent.Speed = AllStaticMemberVariable.STATIC_SPEED_AI_IS_ESCAPING;
    }
}
