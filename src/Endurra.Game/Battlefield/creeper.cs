#pragma warning disable CS8981 // the kit's class names are its scene keys, lower case as they stand

using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>The weapon kit's crawling enemy: it runs at the player it sees and bites within reach.</summary>
public class creeper : KitCreature
{
    public const float Bite = 50f;

    protected override float DeathForce => 120f;

    protected override void BeforeSight()
    {
        if (agent != null) animator?.SetFloat("speed", agent.Speed / walkspeed);
    }

    protected override void PlayerSeen(GameObject seen)
    {
        float distance = System.Numerics.Vector3.Distance(seen.Transform.Position, Transform.Position);
        if (distance <= attackdistance)
        {
            Stop();
            animator?.SetBool("attack", true);
            return;
        }
        animator?.SetBool("attack", false);
        if (agent != null)
        {
            agent.Speed = runspeed;
            agent.IsStopped = false;
            agent.SetDestination(seen.Transform.Position);
        }
        TurnToward(seen);
    }

    /// <summary>Called by the attack clip: the bite, told to the player and its parents.</summary>
    public void Attack()
    {
        if (player != null && player) player.SendMessageUpwards("Damage", Bite);
    }
}
