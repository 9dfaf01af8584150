using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>Puts a character or the heroine on a chair, and the heroine back on her feet.</summary>
public class SittingColliderLogic : Component, ISeatLogic, ISittingLogic
{
    public const float SeatForward = 0.25f;
    public const float SeatRight = 0.02f;
    public const float StandUpStep = 0.35f;
    public const float DelayedStandUp = 7.75f;

    /// <summary>Seats a character; a handcuffed one is tied to the chair. The float changes nothing.</summary>
    public void activateSittingLogicForNPC(GameObject npcToSit, GameObject chairToSit, float dynamicVariableForSittingChair)
    {
        if (npcToSit is null || !npcToSit || chairToSit is null || !chairToSit) return;
        if (npcToSit.GetComponent<ThirdPersonCharacter>() is { } body && body)
        {
            if (body.aiVariables.isArrested) body.aiVariables.sitPoseTiedUpOnChair = true;
            else body.m_SitPose1 = true;
        }
        if (npcToSit.GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        var chair = chairToSit.Transform;
        npcToSit.Transform.Position = chair.Position + SeatForward * chair.Forward + SeatRight * chair.Right;
        npcToSit.Transform.Rotation = chair.Rotation;
    }

    void ISeatLogic.activateSittingLogicForNPC(GameObject npc, Transform chair) => activateSittingLogicForNPC(npc, chair.GameObject, 0.5f);

    /// <summary>Seats the heroine on the chair; the float changes nothing.</summary>
    public void activateSittingLogic(Transform hit, float dynamicVariableForSittingChair)
    {
        var player = GameObject.Find(StoryObjects.Player);
        if (player is null || hit is null || !hit) return;
        if (player.GetComponent<ThirdPersonCharacter>() is { } body) body.m_SitPose1 = true;
        AllStaticMemberVariable.playerIsCurrentlySitting = true;
        if (player.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        if (player.GetComponent<Rigidbody>() is { } rb) rb.Constraints = RigidbodyConstraints.FreezeAll;
        player.Transform.Position = hit.Position + SeatForward * hit.Forward;
        player.Transform.Rotation = hit.Rotation;
    }

    /// <summary>The heroine stands up, only when she sits through this logic (her capsule is off).</summary>
    public void deActivateSittingLogic(GameObject? player)
    {
        if (player is null || !player) return;
        var capsule = player.GetComponent<CapsuleCollider>();
        if (capsule is null || capsule.Enabled) return;
        if (player.GetComponent<ThirdPersonCharacter>() is { } body) body.m_SitPose1 = false;
        AllStaticMemberVariable.playerIsCurrentlySitting = false;
        capsule.Enabled = true;
        if (player.GetComponent<Rigidbody>() is { } rb) rb.Constraints = RigidbodyConstraints.FreezeRotation;
        player.Transform.Position += StandUpStep * player.Transform.Right;
    }

    public void deActivateSittingLogicWithDelaySimpleMirevasHome(GameObject? player) => StartRoutine(nameof(doLogicInterval));

    /// <summary>Only the pose stands up: collider, constraints and the sitting flag stay.</summary>
    public IEnumerator doLogicInterval()
    {
        yield return new WaitForSeconds(DelayedStandUp);
        if (GameObject.Find(StoryObjects.Player)?.GetComponent<ThirdPersonCharacter>() is { } body) body.m_SitPose1 = false;
    }
}
