using System.Numerics;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>Steers a zombie's navigation agent toward its target every frame, on the device that owns it.</summary>
public class AICharacterControlZombie : Component
{
    public NavMeshAgent? agent;
    public ThirdPersonCharacterZombie? character;
    public Transform? target;
    public DummyRagdollTarget? targetDummyRagdollTarget;

    protected override void Awake()
    {
        agent ??= GetComponentInChildren<NavMeshAgent>();
        character ??= GetComponent<ThirdPersonCharacterZombie>();
        if (agent != null) agent.UpdateRotation = false;
    }

    public void SetTarget(Transform newTarget) => target = newTarget;

    protected override void Update()
    {
        if (!PlayerNetwork.IsMaster || agent == null || !agent.IsActiveAndEnabled) return;
        if (target != null && target) agent.SetDestination(target.Position);
        bool walking = agent.RemainingDistance > agent.StoppingDistance;
        character?.Move(walking ? agent.DesiredVelocity : Vector3.Zero, false, false);
    }
}
