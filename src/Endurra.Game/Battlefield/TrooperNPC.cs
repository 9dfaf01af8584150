using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Battlefield;

/// <summary>The weapon kit's soldier: it stands and faces a player it has a clear line to, walks by its animation and looks at its target.</summary>
public class TrooperNPC : KitCreature
{
    public Transform? target;
    public float lookweight = 1f;

    private readonly RaycastHit[] _hits = new RaycastHit[16];

    protected override float DeathForce => 2000f;

    protected override void PlayerSeen(GameObject seen)
    {
        if (!ClearLineTo(seen)) return;
        Stop();
        TurnToward(seen);
    }

    // The first thing the ray meets past its own body must be the player.
    private bool ClearLineTo(GameObject seen)
    {
        var from = Transform.Position;
        var to = seen.Transform.Position + new Vector3(0f, 0.5f, 0f) - from;
        int count = Physics.RaycastNonAlloc(from, to, _hits, viewdistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].Transform.IsChildOf(Transform)) continue;
            return _hits[i].GameObject.CompareTag("Player");
        }
        return false;
    }

    protected override void LateUpdate()
    {
        if (animator == null) return;
        animator.SetLookAtWeight(lookweight, 0.7f, 1f, 1f);
        if (target != null && target) animator.SetLookAtPosition(target.Position);
    }

    protected override void OnAnimatorMove()
    {
        float dt = Time.DeltaTime;
        if (animator != null && agent != null && dt > 0f) agent.Velocity = animator.DeltaPosition / dt;
    }
}
