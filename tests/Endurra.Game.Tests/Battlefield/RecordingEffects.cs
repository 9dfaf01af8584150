/*
 * Turns each effect call into one line of text, kept in call order, so that tests can compare a
 * peer's reactions with plain strings. PlayerNetworkRoom puts it on the same object as
 * PlayerNetwork and reads the list from a remembered position, so lines must only be appended.
 * Tests match the exact wording, and a changed format string has to be changed there as well.
 */
using Endurra.Game.Battlefield;
using Endurra.Game.Battlefield.Seams;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

/// <summary>Writes down every effect a remote call asks for, naming objects by their view id.</summary>
public sealed class RecordingEffects : Component, IBattlefieldRemoteEffects
{
    public List<string> Seen = new();

    /// <summary>
    /// The object must carry a NetworkView; without one this throws and no line is added.
    /// </summary>
    private static int Id(GameObject o) => o.GetComponent<NetworkView>()!.ViewId;

    private void Add(string line) => Seen.Add(line);

    public void ShootingEffect(GameObject player) => Add($"shot {Id(player)}");
    public void SeverBodyPart(GameObject zombie, string zombieTypeKey, long extraDamage, string shooterName, bool zombieDead, string bodyPartKey) =>
        Add($"sever {Id(zombie)} {zombieTypeKey} {extraDamage} {shooterName} {zombieDead} {bodyPartKey}");
    /// <summary>
    /// The shooter comes last, so a kill without a shooter name ends in a blank, which the expected
    /// strings include.
    /// </summary>
    public void KillZombie(GameObject zombie, string shooterName) => Add($"kill {Id(zombie)} {shooterName}");
    public void ShowDealtDamage(GameObject zombie, string hitText) => Add($"dealt {Id(zombie)} {hitText}");
    public void SplatterAtZombie(GameObject zombie) => Add($"splatter {Id(zombie)}");
    public void ExplodeBarrel(GameObject barrel) => Add($"explode {Id(barrel)}");
    public void BitePlayer(GameObject player) => Add($"bite {Id(player)}");
    public void RefreshZombieLife(GameObject zombie, string lifeSnapshotJson) => Add($"life {Id(zombie)} {lifeSnapshotJson}");
    public void ShowWeapon(GameObject player, string weaponKey) => Add($"weapon {Id(player)} {weaponKey}");
    /// <summary>
    /// Of the whole outfit only the uniform texture key is written, so a difference in another
    /// field does not show.
    /// </summary>
    public void DressPlayer(GameObject player, EquippedTovakTransfer outfit) => Add($"dress {Id(player)} {outfit.uniformTexture_KEY}");
    /// <summary>
    /// The dealtHere flag is not written, so tests cannot tell its two values apart.
    /// </summary>
    public void DeathmatchDamage(GameObject player, string dealerName, string targetName, float damage, bool ownPlayer, bool dealtHere) =>
        Add($"damage {Id(player)} by {dealerName} to {targetName} {damage} own {ownPlayer}");
    public void AddKill(string userName) => Add($"kill for {userName}");
    public void RebuildPlayersList() => Add("list rebuilt");
    /// <summary>
    /// Takes a view id instead of an object, so a line appears even if no such player is in the
    /// scene.
    /// </summary>
    public void ShowPowerLevel(int playerViewId, long powerLevel) => Add($"power {playerViewId} {powerLevel}");
    public void ShowNameplate(GameObject player, string ownerName, bool deathmatch) => Add($"nameplate {Id(player)} {ownerName}");
    public void ShowGameMode(int map, int difficulty, string roomMode, string tier, string arms) => Add($"mode {map} {difficulty} {roomMode} {tier} {arms}");
    public void RedrawRoomState() => Add("room state");
    public void CreatePlayer() => Add("create player");
}
