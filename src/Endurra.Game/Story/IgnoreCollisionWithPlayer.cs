/*
 * Exempts this object's box and the player's capsule from colliding, once at start, so both
 * colliders must already exist by then.
 */
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>Lets the heroine walk through this object's box.</summary>
public class IgnoreCollisionWithPlayer : Component
{
    protected override void Start()
    {
        var box = GetComponent<BoxCollider>();
        var heroine = GameObject.Find(StoryObjects.Player)?.GetComponent<CapsuleCollider>();
        if (box is not null && heroine is not null) Physics.IgnoreCollision(box, heroine);
    }
}
