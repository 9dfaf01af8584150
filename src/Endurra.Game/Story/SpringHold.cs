using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>
/// Pins a ragdoll bone to a moving point: a kinematic anchor follows the bone on a stiff spring,
/// and the bone is put where the point is. Letting go frees the bone.
/// </summary>
public abstract class SpringHold : Component
{
    public GameObject? spring;
    public Transform? playersHand;
    public GameObject? npcsHead { get; set; }
    public bool isHolding { get; set; }
    public bool keepRotation;
    public float oldMass;
    public float oldDrag;
    public GameObject? player;
    [NotCopied] private Rigidbody? _pinned;
    [NotCopied] private bool _wasKinematic;

    protected abstract float LinearDamping { get; }

    protected abstract float SpringStrength { get; }

    /// <summary>Where the held point is, found late for holders whose point comes and goes.</summary>
    protected virtual void FindHand() { }

    protected override void Update()
    {
        if (!isHolding)
        {
            Release();
            return;
        }
        FindHand();
        if (spring is null || !spring) return;
        var anchor = spring.GetComponent<Rigidbody>() ?? spring.AddComponent<Rigidbody>();
        var bone = npcsHead is not null && npcsHead ? npcsHead : null;
        var held = bone?.GetComponent<Rigidbody>();
        if (held is not null) held.Drag = LinearDamping;
        anchor.IsKinematic = true;
        if (bone is not null)
        {
            spring.Transform.Position = bone.Transform.Position;
            if (keepRotation) spring.Transform.Rotation = bone.Transform.Rotation;
        }
        Connect(spring.GetComponent<SpringJoint>() ?? spring.AddComponent<SpringJoint>(), held);
        Pin(bone, held);
    }

    // The bone is kept on the hand every physics step too: at a high time scale one frame holds
    // several steps, and a bone put back only once a frame is pulled away in between.
    protected override void FixedUpdate()
    {
        if (!isHolding || npcsHead is null || !npcsHead) return;
        Pin(npcsHead, npcsHead.GetComponent<Rigidbody>());
    }

    // Put back on the hand every step, a free bone takes speed from its joints that only grows
    // until the body flies apart, and the joints stretch under the body's weight. Held, it moves
    // with the hand like the hand itself and leads the rest by its joints; let go, it is free again.
    private void Pin(GameObject? bone, Rigidbody? held)
    {
        if (bone is null || playersHand is null || !playersHand) return;
        if (held is not null && !ReferenceEquals(held, _pinned))
        {
            Unpin();
            _pinned = held;
            _wasKinematic = held.IsKinematic;
            held.IsKinematic = true;
        }
        bone.Transform.Position = playersHand.Position;
    }

    private void Unpin()
    {
        if (_pinned is not null && _pinned) _pinned.IsKinematic = _wasKinematic;
        _pinned = null;
    }

    // Only changes are written: a changed joint is rebuilt by the physics world.
    private void Connect(SpringJoint joint, Rigidbody? held)
    {
        if (joint.ConnectedBody != held) joint.ConnectedBody = held;
        if (joint.Spring != SpringStrength) joint.Spring = SpringStrength;
        if (joint.Damper != 0f) joint.Damper = 0f;
        if (joint.MaxDistance != 0f) joint.MaxDistance = 0f;
        if (joint.EnableCollision) joint.EnableCollision = false;
    }

    private void Release()
    {
        Unpin();
        if (spring is not null && spring && spring.GetComponent<SpringJoint>() is { ConnectedBody: not null } joint) joint.ConnectedBody = null;
    }
}
