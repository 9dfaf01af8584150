using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// The least of the aiming and hit manager the weapon kit needs: the single instance and the
/// aimed hit of one fired shot, counted so that the weapon scripts can be checked against it.
/// </summary>
public class AimingDynamicManager : Component
{
    public static AimingDynamicManager? Instance;

    /// <summary>Shots that reached the aimed hit.</summary>
    public int impactShots;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void doImpactShooting() => impactShots++;
}
