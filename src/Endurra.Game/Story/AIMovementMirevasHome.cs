using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;

namespace Endurra.Game.Story;

/// <summary>
/// Sends a character to random waypoints of the home. Two chains of re-targets run side by side,
/// each after its own random wait.
/// </summary>
public class AIMovementMirevasHome : Component
{
    public const float MinWait = 25f;
    public const float MaxWait = 40f;

    public GameObject? aiMovement;
    public GameObject? aiToMove;

    protected override void Start()
    {
        ReTarget();
        StartRoutine(IntervalRoutine());
    }

    public IEnumerator IntervalRoutine()
    {
        yield return new WaitForSeconds((int)GameRandom.Range(MinWait, MaxWait));
        ReTarget();
    }

    /// <summary>A random waypoint (the last only on an exact maximum draw), then the next wait.</summary>
    public void ReTarget()
    {
        if (aiMovement is not null && aiMovement && aiMovement.Transform.ChildCount > 0 && aiToMove is not null && aiToMove)
        {
            int index = (int)GameRandom.Range(0f, aiMovement.Transform.ChildCount - 1);
            var waypoint = aiMovement.Transform.GetChild(index);
            var agent = aiToMove.GetComponent<NavMeshAgent>();
            if (agent is not null && agent && agent.Enabled && aiToMove.GetComponent<AICharacterControl>() is { } follower && follower)
                follower.target = waypoint;
            if (agent is not null && agent) agent.Speed = AllStaticMemberVariable.STATIC_SPEED_AI_NORMAL_WALKING;
        }
        StartRoutine(IntervalRoutine());
    }
}
