using System.Numerics;
using Endurra.Platform.Navigation;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>Steers a pet after its player, on the device of that player; the others see it through its stream.</summary>
public class AICharacterControlPet : Component
{
    public const float FollowSpeed = 4.5f;

    public NavMeshAgent? agent;
    public ThirdPersonCharacterPet? character;
    public Transform? target;

    // A path is searched again only when the player has moved this far.
    private const float RepathDistanceSquared = 0.5f * 0.5f;
    private Vector3 _lastDestination = new(float.NaN);

    private bool Steers => GetComponent<NetworkView>() is not { IsMine: false };

    protected override void Start()
    {
        character ??= GetComponent<ThirdPersonCharacterPet>();
        // Only the steering device walks the pet over the navigation area.
        if (!Steers) return;
        agent ??= GetComponent<NavMeshAgent>() ?? GameObject.AddComponent<NavMeshAgent>();
        agent.Speed = FollowSpeed;
        agent.StoppingDistance = 1.4f;
        agent.Radius = 0.25f;
        agent.Height = 0.6f;
        agent.UpdateRotation = false;
    }

    public void SetTarget(Transform newTarget)
    {
        target = newTarget;
        _lastDestination = new Vector3(float.NaN);
    }

    protected override void Update()
    {
        if (!Steers || agent == null || !agent.IsActiveAndEnabled) return;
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
