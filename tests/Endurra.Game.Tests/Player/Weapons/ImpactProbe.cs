using Endurra.Game.Player;

namespace Endurra.Game.Tests.Player.Weapons;

/// <summary>The aiming manager, counting the shots that reached its aimed hit.</summary>
internal sealed class ImpactProbe : AimingDynamicManager
{
    public int impactShots;

    public override void doImpactShooting()
    {
        impactShots++;
        base.doImpactShooting();
    }
}
