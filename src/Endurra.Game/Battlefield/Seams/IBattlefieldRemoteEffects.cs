using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield.Seams;

/// <summary>
/// What the remote calls do to zombies, players and the fountain. The battlefield's own logic
/// (zombie life, dismemberment, player life, effects, the players list) implements it; the
/// networked-player manager checks who sent a call and finds the objects, then hands over here.
/// </summary>
public interface IBattlefieldRemoteEffects
{
    void ShootingEffect(GameObject player);

    void SeverBodyPart(GameObject zombie, string zombieTypeKey, long extraDamage, string shooterName, bool zombieDead, string bodyPartKey);

    void KillZombie(GameObject zombie, string shooterName);

    void ShowDealtDamage(GameObject zombie, string hitText);

    void SplatterAtZombie(GameObject zombie);

    void ExplodeBarrel(GameObject barrel);

    void BitePlayer(GameObject player);

    void RefreshZombieLife(GameObject zombie, string lifeSnapshotJson);

    void ShowWeapon(GameObject player, string weaponKey);

    void DressPlayer(GameObject player, EquippedTovakTransfer outfit);

    /// <summary>One deathmatch hit on a player whose death flag is not set (a dead one shows and takes nothing).</summary>
    void DeathmatchDamage(GameObject player, string dealerName, string targetName, float damage, bool ownPlayer, bool dealtHere);

    void AddKill(string userName);

    void RebuildPlayersList();

    void ShowPowerLevel(int playerViewId, long powerLevel);

    void ShowNameplate(GameObject player, string ownerName, bool deathmatch);

    void ShowGameMode(int map, int difficulty, string roomMode, string tier, string arms);

    void RedrawRoomState();

    void CreatePlayer();
}
