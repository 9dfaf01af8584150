/*
 * Shows the general UI through the save-game canvas, then runs the shared set-up of the base
 * class, to which it supplies the weapon set's key and its place.
 */
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>A co-op map's set-up: where the weapon set lies and where the players appear.</summary>
public class InitBattleField : BattlefieldSetUp
{
    public const string ObjectName = "InitBattlefield";

    public SpawnPoints spawnPoints = new();

    protected override string WeaponSetKey => "WEAPONS";

    protected override Transform? WeaponPlace => spawnPoints.spawnWeapons;

    protected override void Start()
    {
        // Each step is null-conditional, so a scene without that canvas goes straight on to
        // base.Start.
        GameObject.Find(Player.SaveGameCanvas.ObjectName)?.GetComponent<Player.SaveGameCanvas>()?.showGeneralUIManager(true);
        base.Start();
    }

    [Serializable]
    public class SpawnPoints
    {
        public Transform? spawnWeapons;
        public Transform? spawnPlayer;
    }
}
