/*
 * Turns calls about players, zombies and barrels into changes on this device's scene objects,
 * reached through their components or through manager singletons. The class keeps no state of its
 * own: the remembered weapon key and the held model live on the player's ChildComponents.
 * ShowWeapon writes that key and ShootingEffect reads it, so a player whose key is still NoWeapon
 * fires without sound or flash. Severing and killing zombies goes through the dismemberment logic
 * that sits on the same object as the aiming manager. Many lookups are null-conditional, so a
 * missing manager drops its effect instead of throwing.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Battlefield.Seams;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// What the other peers' calls do on this device: their shots, weapons and hits shown, zombies
/// severed and killed, lives, bites and the players list kept as every peer keeps them.
/// </summary>
public class BattlefieldRemoteEffects : Component, IBattlefieldRemoteEffects
{
    public const float MuzzleFlashSeconds = 0.05f;
    public const float WeaponPoseFixDelay = 0.2f;

    /// <summary>
    /// Looked up anew on each access, so no reference to a destroyed scene's manager is kept here.
    /// The save-game canvas is tried first; the static instance serves when the canvas or its
    /// component is not found.
    /// </summary>
    private static AimingDynamicManager? Aiming =>
        GameObject.Find(SaveGameCanvas.ObjectName)?.GetComponent<SaveGameCanvas>()?.AimingDynamicManager?.GetComponent<AimingDynamicManager>()
        ?? AimingDynamicManager.Instance;

    private static DismembermentLogic? Dismemberment => Aiming?.GetComponent<DismembermentLogic>();

    public void ShootingEffect(GameObject player)
    {
        var parts = player.GetComponent<ChildComponents>();
        // The key picks the fire sound, so a player without the component or without a weapon gets
        // no part of the effect.
        if (parts is null || parts.rememberWeaponKey == ChildComponents.NoWeapon) return;
        var carrier = GameObject.Find("WeaponCarryManager")?.GetComponent<WeaponCarryManager>();
        AudioSource.PlayClipAtPoint(carrier?.getFireSoundByKey(parts.rememberWeaponKey), player.Transform.Position);
        player.GetComponent<ThirdPersonCharacter>()?.setAnimatorValueTo("Shooting", true);
        // The flash is one shared object owned by PlayerNetwork, moved to whoever shoots; without
        // it the sound and animation still play.
        if (PlayerNetwork.Instance is { muzzleTest: { } flash } network) StartRoutine(MuzzleFlash(flash, player.Transform, network));
    }

    private static IEnumerator MuzzleFlash(Transform flash, Transform shooter, PlayerNetwork network)
    {
        // A random roll about the z axis makes repeated flashes look different. The range is in
        // degrees and the quaternion wants radians, so 90 becomes about 1.57.
        flash.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameRandom.Range(0f, 360f) * MathF.PI / 180f);
        // The offsets follow the shooter's own axes, so the flash turns with the player. With both
        // extras at 0 it sits 1.24 above and 0.95 in front of the shooter's position.
        flash.Position = shooter.Position + shooter.Up * (1.24f + network.extraHeight) + shooter.Forward * (0.95f + network.extraReach);
        flash.GameObject.SetActive(true);
        yield return new WaitForSeconds(MuzzleFlashSeconds);
        // The flash can be destroyed during the wait, for example by a scene change, so it is
        // checked before it is touched.
        if (EngineObject.IsAlive(flash.GameObject)) flash.GameObject.SetActive(false);
    }

    public void SeverBodyPart(GameObject zombie, string zombieTypeKey, long extraDamage, string shooterName, bool zombieDead, string bodyPartKey) =>
        Dismemberment?.doActualDecipitationLogc(zombieTypeKey, extraDamage, true, shooterName, zombieDead, zombie, bodyPartKey);

    public void KillZombie(GameObject zombie, string shooterName)
    {
        // The life is set below zero before the death logic runs, so code that reads it from there
        // on finds a zombie with no life left.
        if (zombie.GetComponent<ZombieLife>() is { } life) life.TOTAL_LIFE_TO_DEATH = -1;
        // With no dismemberment logic there is no death display, and the zombie is simply removed.
        // Only the master does that, since the removal goes through the network and one peer is
        // enough.
        if (Dismemberment is { } logic) logic.doActualDeadLogic(true, shooterName, true, zombie);
        else if (PlayerNetwork.IsMaster) NetworkedRemoval.Remove(zombie);
    }

    public void ShowDealtDamage(GameObject zombie, string hitText) =>
        MotionTextManager.Instance?.instentiateText3dNormal(hitText, zombie.Transform, MotionTextManager.DoColor.Yellow);

    public void SplatterAtZombie(GameObject zombie)
    {
        var life = zombie.GetComponent<ZombieLife>();
        // An egg is splattered at its root. Other zombies use the ragdoll's torso, and a gap
        // anywhere in that chain falls back to the root as well.
        var at = life?.isZombieEgg() == true
            ? zombie.Transform
            : zombie.GetComponent<AICharacterControlZombie>()?.targetDummyRagdollTarget?.ragdollDummy.torso?.Transform ?? zombie.Transform;
        Aiming?.doSplatterEffect(at);
    }

    public void ExplodeBarrel(GameObject barrel)
    {
        // The effect comes first because it takes its place from the barrel's transform, which
        // must still exist.
        Aiming?.doExplosionEffect(barrel.Transform);
        ExplosiveManager.RemoveBarrel(barrel);
    }

    public void BitePlayer(GameObject player) => player.GetComponent<PlayerLife>()?.playerGotHit(true);

    /// <summary>
    /// The snapshot is applied as the master's word: senderIsMaster is fixed to true, and this
    /// method receives no sender to test.
    /// </summary>
    public void RefreshZombieLife(GameObject zombie, string lifeSnapshotJson) =>
        zombie.GetComponent<ZombieLife>()?.RPC_RefreshZombiesLife(lifeSnapshotJson, senderIsMaster: true);

    /// <summary>The remote weapon display: the model of the key in the player's right hand.</summary>
    public void ShowWeapon(GameObject player, string weaponKey)
    {
        var parts = player.GetComponent<ChildComponents>();
        if (parts is null) return;
        // The old model goes first, so changing weapons does not leave two in the hand. It may
        // already have been destroyed elsewhere, hence the check.
        if (parts.lastWeapons.lastWeaponEquipped is { } old && EngineObject.IsAlive(old)) Destroy(old);
        // Cleared before the search, so a missing hand or an unknown key leaves null here and not
        // a destroyed object.
        parts.lastWeapons.lastWeaponEquipped = null;
        foreach (var hand in player.GetComponentsInChildren<Transform>(true).Where(t => t.Name == "RightHand"))
        {
            // The key is stored before the model is looked up, so a key without a model still
            // counts as the player's weapon in ShootingEffect. Without a RightHand the former key
            // stays.
            parts.rememberWeaponKey = weaponKey;
            var template = ResourceContainer.Instance?.magicResource(weaponKey);
            if (template is null) continue;
            var copy = Instantiate(template);
            copy.SetActive(true);
            parts.lastWeapons.lastWeaponEquipped = copy;
            // Passing false keeps the copy's local pose, so it takes its place relative to the
            // hand instead of holding its world position.
            copy.Transform.SetParent(hand, false);
            if (copy.Transform.ChildCount > 1)
            {
                // Index 1 is the second child, hence the count above 1. It is set straight in
                // world space now, and StraightenLater sets it straight relative to its parent
                // after the delay.
                copy.Transform.GetChild(1).Rotation = Quaternion.Identity;
                StartRoutine(StraightenLater(copy));
            }
        }
    }

    private static IEnumerator StraightenLater(GameObject copy)
    {
        yield return new WaitForSeconds(WeaponPoseFixDelay);
        // The player may have changed weapons within the 0.2 seconds, which destroys this copy, so
        // both conditions are tested again.
        if (EngineObject.IsAlive(copy) && copy.Transform.ChildCount > 1) copy.Transform.GetChild(1).LocalRotation = Quaternion.Identity;
    }

    /// <summary>Body model from the uniform key, then every outfit slot; an unknown key leaves only its slot.</summary>
    public void DressPlayer(GameObject player, EquippedTovakTransfer outfit) => PlayerNetworkCustomization.switchBodyAndDress(player, outfit);

    public void DeathmatchDamage(GameObject player, string dealerName, string targetName, float damage, bool ownPlayer, bool dealtHere)
    {
        // A player already in the death animation takes no further damage, text or splatter. A
        // missing character component does not count as dead, because null is not equal to true.
        if (player.GetComponent<ThirdPersonCharacter>()?.getAnimatorValueTo("PlayerIsDeath") == true) return;
        // Damage is a fraction shown in hundredths: 0.25 from a dealer Ann reads "(Ann) +25", with
        // the decimal sign of the device's culture.
        MotionTextManager.Instance?.instentiateText3dNormal("(" + dealerName + ") +" + (damage * 100f).ToString(System.Globalization.CultureInfo.CurrentCulture),
            player.Transform, MotionTextManager.DoColor.Yellow);
        player.GetComponent<PlayerLife>()?.doDamageDeathmatch(dealerName, targetName, damage, dealtHere);
        Aiming?.doSplatterEffectVantelleHit(player.Transform);
        // The damage and splatter above are for any hit player; the sound and notice below are
        // only for the one who plays on this device.
        if (!ownPlayer) return;
        AudioManager.Instance?.playRandomOuchSound();
        MotionTextManager.Instance?.instentiateTextWithMotion2D("--- You got hit! ---");
    }

    public void AddKill(string userName) => PlayerInfoManager.Instance?.updateKill(userName);

    public void RebuildPlayersList() => PlayerInfoManager.Instance?.doPlayersProgressInit(GameObject.FindGameObjectsWithTag("Player"));

    public void ShowPowerLevel(int playerViewId, long powerLevel) => PlayerInfoManager.Instance?.updatePowerLevel(playerViewId, powerLevel);

    public void ShowNameplate(GameObject player, string ownerName, bool deathmatch)
    {
        var parts = player.GetComponent<ChildComponents>();
        if (parts is null) return;
        // Deathmatch hides the plate and life bar, but the name is still written below, so
        // getNameplate keeps returning it. Other modes leave their visibility as it was.
        if (deathmatch)
        {
            parts.subComponents.Nameplate?.GameObject.SetActive(false);
            parts.subComponents.LifeSpan?.SetActive(false);
        }
        parts.setNameplate(ownerName);
    }

    public void ShowGameMode(int map, int difficulty, string roomMode, string tier, string arms) =>
        GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>()?.updateGameModeInformation(map, difficulty, roomMode, tier, arms);

    /// <summary>The in-room screen is not on a battlefield; its own canvas redraws the flags there.</summary>
    public void RedrawRoomState() => Log.Debug("[player network] room state redrawn by the in-room screen");

    public void CreatePlayer() => PlayerNetwork.Instance?.createPlayer();
}
