using System.Numerics;
using Endurra.Platform.Navigation;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>Steers a pet's navigation agent after its owner, on the owner's device.</summary>
public class AICharacterControlPet : Component
{
    public NavMeshAgent? agent;
    public ThirdPersonCharacterPet? character;
    public Transform? target;

    // The owner moves all the time; a new path only once it has gone this far.
    private const float RepathDistanceSquared = 0.25f * 0.25f;

    private Vector3 _lastDestination = new(float.NaN);
    private NetworkView? _view;

    protected override void Awake()
    {
        agent ??= GetComponentInChildren<NavMeshAgent>();
        character ??= GetComponent<ThirdPersonCharacterPet>();
        _view = GetComponent<NetworkView>();
        if (agent != null) agent.UpdateRotation = false;
    }

    public void SetTarget(Transform newTarget)
    {
        target = newTarget;
        _lastDestination = new Vector3(float.NaN);
    }

    protected override void Update()
    {
        // Another player's pet is shown as its owner's device sends it.
        if (_view is { IsMine: false } || agent == null || !agent.IsActiveAndEnabled) return;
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
