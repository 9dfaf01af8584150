using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

/// <summary>
/// The equipped weapon's stats panel and its damage record. Readers keep the component and read
/// the record at every hit, since it is overwritten in place when a weapon goes to the hand.
/// </summary>
public class EquippedWeaponInfo : Component
{
    public DealDamageInfo dealDamageInfo = new();

    [Serializable]
    public class DealDamageInfo
    {
        public long damage;
        public long blackDamage;
        public long extradamage;
        public long range;
    }
}
