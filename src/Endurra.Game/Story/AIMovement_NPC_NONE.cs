using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;

namespace Endurra.Game.Story;

/// <summary>Sends a free student to its seat checkpoint, again once 25 to 50 seconds after start.</summary>
public class AIMovement_NPC_NONE : Component
{
    public const float MinWait = 25f;
    public const float MaxWait = 50f;

    protected override void OnEnable() => ReTarget();

    protected override void Start()
    {
        ReTarget();
        StartRoutine(IntervalRoutine());
    }

    public IEnumerator IntervalRoutine()
    {
        // A real draw truncated: 50 only on an exact maximum draw.
        yield return new WaitForSeconds((int)GameRandom.Range(MinWait, MaxWait));
        ReTarget();
    }

    /// <summary>Checkpoint as target while free; the speed follows whether the student follows the heroine.</summary>
    public void ReTarget()
    {
        var body = GetComponent<ThirdPersonCharacter>();
        var agent = GetComponent<NavMeshAgent>();
        if (body is null || !body || agent is null || !agent) return;
        var flags = body.aiVariables;
        var checkpoint = GameObject.Find(TriggerAISitdown.Prefix + Name);
        if (checkpoint is not null && agent.Enabled && !flags.isFollwoing && !flags.aiMustNotWalkAutomatically
            && GetComponent<AICharacterControl>() is { } follower && follower)
            follower.target = checkpoint.Transform;
        agent.Speed = flags.isFollwoing ? AllStaticMemberVariable.STATIC_SPEED_AI_IS_FOLLOWING : AllStaticMemberVariable.STATIC_SPEED_AI_NORMAL_WALKING;
        agent.StoppingDistance = flags.isFollwoing ? AllStaticMemberVariable.STATIC_STOPPING_DISTANCE_AI_IS_FOLLOWING : AllStaticMemberVariable.STATIC_STOPPING_DISTANCE_AI;
    }
}
