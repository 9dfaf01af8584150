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
        if (bone is not null && playersHand is not null && playersHand) bone.Transform.Position = playersHand.Position;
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
        if (spring is not null && spring && spring.GetComponent<SpringJoint>() is { ConnectedBody: not null } joint) joint.ConnectedBody = null;
    }
}
