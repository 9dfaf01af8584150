using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>The deathmatch map's set-up: where the weapon set lies and where players wait and fight.</summary>
public class InitBattleField_Deathmatch : BattlefieldSetUp
{
    public const string ObjectName = "InitBattleField_Deathmatch";

    public SpawnPoints spawnPoints = new();

    protected override string WeaponSetKey => "WEAPONSDEATHMATCH";

    protected override Transform? WeaponPlace => spawnPoints.spawnWeapons.FirstOrDefault();

    [Serializable]
    public class SpawnPoints
    {
        public List<Transform> spawnWeapons = new();
        public List<Transform> spawnPlayer = new();
    }
}
