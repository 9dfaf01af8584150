/*
 * Steers a character in two steps on each Update: it first hands the agent a destination if one is
 * due, then passes the agent's desired velocity to the body's Move. Start collects the agent and
 * body that Update relies on. Other code steers by changing target, or sets doOnce to have the
 * same target sent again.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// Keeps the navigation agent's destination on the target and walks the character body with the
/// agent's velocity, so walking plays the body's own animation.
/// </summary>
public class AICharacterControl : Component, INpcFollower
{
    public NavMeshAgent? agent { get; set; }
    public ThirdPersonCharacter? character { get; set; }
    public Transform? target { get; set; }
    public bool doOnce { get; set; } = true;
    public string lastTargetName = "";

    protected override void Start()
    {
        agent = GetComponentInChildren<NavMeshAgent>();
        character = GetComponent<ThirdPersonCharacter>();
        if (agent is not null)
        {
            // The body turns the character; the agent only carries it along.
            agent.UpdateRotation = false;
            agent.UpdatePosition = true;
        }
    }

    public void SetTarget(Transform target) => this.target = target;

    protected override void Update()
    {
        var goal = target is not null && target ? target : null;
        // A target counts as new by its name, so the destination is not sent again each frame; the
        // player is the exception, being resent every frame because she moves.
        if (doOnce || (goal is not null && (goal.Name != lastTargetName || goal.Name == StoryObjects.Player)))
        {
            if (goal is not null) lastTargetName = goal.Name;
            // Spent even when no destination could be sent, so the agent must be enabled by the
            // Update that reads it.
            doOnce = false;
            if (goal is not null && Walkable(agent)) agent!.SetDestination(goal.Position);
        }

        var body = character is not null && character ? character : null;
        var own = GetComponent<NavMeshAgent>();
        // The agent may sit on a child, so this object's own agent must be active too;
        // RemainingDistance is read only after both checks pass.
        bool walking = Walkable(own) && Walkable(agent) && agent!.RemainingDistance > agent.StoppingDistance;
        if (body is null) return;
        if (CompareTag(StoryObjects.CatTag))
        {
            body.m_cat_Run = walking;
            body.m_cat_Idle = !walking;
        }
        else if (CompareTag(StoryObjects.NpcTag) && body.aiVariables.isArrested) body.aiVariables.isCurrentlyArrestedWalking = walking;
        // Move runs while standing too, with a zero vector, so the body learns that it has
        // stopped.
        body.Move(walking ? agent!.DesiredVelocity : Vector3.Zero, false, false);
    }

    private static bool Walkable(NavMeshAgent? a) => a is not null && a && a.IsActiveAndEnabled;
}
