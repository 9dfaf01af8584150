using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Battlefield;

/// <summary>A loose body part stops being physics after 10 s, so a battlefield full of limbs costs nothing to simulate.</summary>
public class DestroyRigidbody : Component
{
    public float lieStillAfterSeconds = 10f;

    protected override void Start()
    {
        if (AllStaticMemberVariable.IMMEDIATELY_DESTROY_ZOMBIEPARTS)
        {
            Destroy(GameObject);
            return;
        }
        Destroy(GetComponent<Rigidbody>(), lieStillAfterSeconds);
        Destroy(GetComponent<CapsuleCollider>(), lieStillAfterSeconds);
        Destroy(GetComponent<BoxCollider>(), lieStillAfterSeconds);
    }
}
