/*
 * Seats one particular student when that student walks into the volume. Entry passes a chain of
 * checks on name, body, the aiMustNotWalkAutomatically flag and the volume's children, then
 * SittingColliderLogic does the seating. The flag and the removal of the box collider keep it from
 * happening twice.
 */
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>A student's seat checkpoint: the student who reaches it free sits on its chair, once.</summary>
public class TriggerAISitdown : Component
{
    public const string Prefix = "Checkpoint_";

    protected override void OnTriggerEnter(Collider other)
    {
        var npc = other.GameObject;
        // The volume's name picks its student: "Checkpoint_Deza Zad" reacts only to an object
        // named "Deza Zad".
        if (Prefix + npc.Name != Name) return;
        if (npc.GetComponent<ThirdPersonCharacter>() is not { } body || !body) return;
        if (body.aiVariables.aiMustNotWalkAutomatically) return;
        // Child order matters: child 1 is the chair, and child 0 is switched on once the student
        // is seated.
        if (Transform.ChildCount < 2) return;
        var chair = Transform.GetChild(1).GameObject;
        body.aiVariables.aiMustNotWalkAutomatically = true;
        GameObject.Find(StoryObjects.SittingColliderLogicName)?.GetComponent<SittingColliderLogic>()?.activateSittingLogicForNPC(npc, chair, 0.5f);
        MyLuaFunctions.untagChair(chair, npc.Name);
        Transform.GetChild(0).GameObject.SetActive(true);
        if (GetComponent<BoxCollider>() is { } box) Destroy(box);
    }
}
