/*
 * Looks for blood along rays cast from this object's children and steers the parent character when
 * one hits. Update finds the blood, SeeBlood decides whether this character may react, and
 * doBloodDiscoveredLogic with a transform sets the scared walk going and starts MoveToWayPoint,
 * which later ends it. The overload without arguments is a separate reaction that has no timer.
 * The parent is looked up on each use, and without one nothing is steered.
 */
using System.Collections;
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>
/// A character's eyes for blood: eight rays ahead of its face, every second frame. Blood seen for
/// the first time draws the character to it for 25 seconds.
/// </summary>
public class RaycastCube : Component
{
    public const int Emitters = 8;
    public const float CalmDownAfter = 25f;
    public const float StoppingDistanceAfter = 1.3f;

    public AudioClip? alert;
    public bool playedAlert;
    public int distanceRaycast = 7;
    /// <summary>
    /// Flipped on each Update that gets past playedAlert; starting true makes the first such frame
    /// cast.
    /// </summary>
    public bool everySecondRaycast = true;
    [NotCopied] public Routine? co;

    private GameObject? Npc => Transform.Parent?.GameObject;

    protected override void Update()
    {
        if (playedAlert) return;
        bool cast = everySecondRaycast;
        everySecondRaycast = !everySecondRaycast;
        if (!cast) return;
        if (FirstBloodInSight() is { } blood) SeeBlood(blood);
    }

    private GameObject? FirstBloodInSight()
    {
        // Child order is the ray order and the first match wins; fewer than eight children just
        // means fewer rays.
        for (int i = 0; i < Emitters && i < Transform.ChildCount; i++)
        {
            var emitter = Transform.GetChild(i);
            // What the ray hits must itself carry the blood tag, so an untagged object that stops
            // the ray hides blood behind it.
            if (Physics.Raycast(emitter.Position, emitter.Forward, out var hit, distanceRaycast) && hit.GameObject.CompareTag(AI_Blood.BloodTag))
                return hit.GameObject;
        }
        return null;
    }

    // The name is recorded before the other checks: a refused look still counts as seen.
    private void SeeBlood(GameObject blood)
    {
        var npc = Npc;
        if (npc is null || blood.GetComponent<AI_Blood>() is not { } marker) return;
        if (!marker.firstTimeSeeingBlood(npc.Name)) return;
        if (NpcParts.Body(npc) is not { } body || body.aiVariables.hasSeenDeadBody || body.aiVariables.isArrested) return;
        doBloodDiscoveredLogic(blood.Transform);
    }

    public void doBloodDiscoveredLogic(Transform wayPointBlood)
    {
        var npc = Npc;
        if (npc is null) return;
        if (NpcParts.Body(npc) is { } body)
        {
            body.aiVariables.aiMustNotWalkAutomatically = true;
            body.m_SitPose1 = body.m_SitPose2 = body.m_SitPose3 = false;
            body.aiVariables.sitPoseTiedUpOnChair = false;
            body.aiVariables.isFollwoing = false;
            body.aiVariables.hasSeenBlood = true;
        }
        NpcParts.SetBools(NpcParts.Animator(npc), ("doAI", true), ("aiLongScared2", true));
        // A seated finder had its agent off; without it the walk to the blood never starts.
        if (NpcParts.Agent(npc) is { } agent)
        {
            // Zero lets the walk go right up to the blood; MoveToWayPoint sets the distance to 1.3
            // afterwards.
            agent.StoppingDistance = 0f;
            agent.Enabled = true;
        }
        if (NpcParts.Follower(npc) is { } follower)
        {
            follower.target = wayPointBlood;
            follower.doOnce = true;
        }
        if (NpcParts.Bark(npc) is { } bark)
        {
            if (BarkSources.ConversationOf(BarkSources.SeenBlood) is { } conversation) bark.Conversation = conversation;
            bark.Enabled = true;
        }
        // Restarts the calm-down period. With new blood at 10 seconds, the old timer would end the
        // reaction at 25; stopping it moves the end to 35.
        if (co is not null) StopRoutine(co);
        co = StartRoutine(MoveToWayPoint(CalmDownAfter));
    }

    public IEnumerator MoveToWayPoint(float wait)
    {
        yield return new WaitForSeconds(wait);
        var npc = Npc;
        // Clears the scared animation, the walking lock and hasSeenBlood. The follower's target,
        // the bark and the cleared sitting poses stay as the discovery left them.
        NpcParts.SetBools(NpcParts.Animator(npc), ("doAI", false), ("aiLongScared2", false));
        if (NpcParts.Agent(npc) is { } agent) agent.StoppingDistance = StoppingDistanceAfter;
        if (NpcParts.Body(npc) is { } body)
        {
            body.aiVariables.aiMustNotWalkAutomatically = false;
            body.aiVariables.hasSeenBlood = false;
        }
    }

    public void doBloodDiscoveredLogic()
    {
        turnON();
        Npc?.SendMessage("aiShouldLongScared", 2);
    }

    /// <summary>
    /// Gives the character over to physics: with the agent off, the capsule becomes solid and
    /// gravity acts on the body.
    /// </summary>
    public void turnON()
    {
        var npc = Npc;
        if (NpcParts.Agent(npc) is { } agent) agent.Enabled = false;
        if (NpcParts.Live<CapsuleCollider>(npc) is { } capsule) capsule.IsTrigger = false;
        if (NpcParts.Live<Rigidbody>(npc) is { } body) body.UseGravity = true;
    }

    public void doBodyDiscoveredLogic() => Log.Warning("RaycastCube.doBodyDiscoveredLogic is not implemented");

    public void doConsoleOutput(string myOutput) => Log.Info(myOutput);
}
