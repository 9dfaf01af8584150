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

    // A path is searched again only when the target has moved this far, not every frame.
    private const float RepathDistanceSquared = 0.25f * 0.25f;

    private Vector3 _lastDestination = new(float.NaN);

    public void SetTarget(Transform newTarget)
    {
        target = newTarget;
        _lastDestination = new Vector3(float.NaN);
    }

    protected override void Update()
    {
        if (!PlayerNetwork.IsMaster || agent == null || !agent.IsActiveAndEnabled) return;
        if (target != null && target)
        {
            var destination = target.Position;
            if (!(Vector3.DistanceSquared(destination, _lastDestination) <= RepathDistanceSquared) && agent.SetDestination(destination))
                _lastDestination = destination;
        }
        bool walking = agent.RemainingDistance > agent.StoppingDistance;
        character?.Move(walking ? agent.DesiredVelocity : Vector3.Zero, false, false);
    }
}
