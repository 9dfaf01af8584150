/*
 * Receives the room's remote calls and turns each into a change on this device. Handlers for
 * master orders ask FromMaster first, and those that change a player's weapon or clothes ask
 * OwnedBySender. Most then look objects up by tag and view id and pass them to Effects, which does
 * the visible work; an id that matches nothing leaves the loop empty. Joining is an exchange of
 * calls: a list refresh brings out the mode and the weapons, a uniform refresh is answered with
 * the own outfits, and loaded scenes are counted until players can be created.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Battlefield;

public partial class PlayerNetwork
{
    /// <summary>How long after a list refresh the own weapons are sent again.</summary>
    public const float WeaponResyncDelay = 2.7f;

    /// <summary>
    /// Plays the shot for the player with this view id, provided the sender owns it.
    /// </summary>
    [RemoteCallable]
    public void RPC_DoShootingSound(int playerViewId, RemoteCall call)
    {
        foreach (var player in PlayersOf(playerViewId))
            if (OwnedBySender(player, call)) Effects?.ShootingEffect(player);
    }

    /// <summary>
    /// The name handed on is the sender's, taken from the call, so the credit follows the device
    /// that sent it.
    /// </summary>
    [RemoteCallable]
    public void RPC_DestroyZombiesBodyPart(string zombieTypeKey, long extraDamage, string shooterName, bool zombieDead, int zombieViewId, string bodyPartKey, RemoteCall call)
    {
        foreach (var zombie in ZombiesOf(zombieViewId))
            Effects?.SeverBodyPart(zombie, zombieTypeKey, extraDamage, call.Sender.Name, zombieDead, bodyPartKey);
    }

    [RemoteCallable]
    public void RPC_DestroyZombie(string shooterName, int zombieViewId, RemoteCall call)
    {
        // The sender's name goes in front as a prefix, for example "(Guest) "; the master's own
        // order, RPC_MASTER_CALL_ZombieDestroyment, passes an empty prefix.
        foreach (var zombie in ZombiesOf(zombieViewId)) Effects?.KillZombie(zombie, "(" + call.Sender.Name + ") ");
    }

    [RemoteCallable]
    public void RPC_UpdateWeapon(string weaponKey, int playerViewId, RemoteCall call) => doUpdateWeapon(weaponKey, playerViewId, call);

    [RemoteCallable]
    public void RPC_UpdateEquippedWeapon(int playerViewId, string weaponKey, RemoteCall call)
    {
        // An empty key means there is no weapon to show, so the one on display stays. Otherwise
        // this runs the same path as RPC_UpdateWeapon, with the parameters in the other order.
        if (weaponKey.Length > 0) doUpdateWeapon(weaponKey, playerViewId, call);
    }

    /// <summary>
    /// Shared by both weapon calls, so the ownership check applies to each of them.
    /// </summary>
    private static void doUpdateWeapon(string weaponKey, int playerViewId, RemoteCall call)
    {
        foreach (var player in PlayersOf(playerViewId))
            if (OwnedBySender(player, call)) Effects?.ShowWeapon(player, weaponKey);
    }

    [RemoteCallable]
    public void RPC_DealtDamage(string hitText, int zombieViewId)
    {
        // The text comes from a peer, so Shown cuts it to MaxShownTextLength before it is drawn.
        foreach (var zombie in ZombiesOf(zombieViewId)) Effects?.ShowDealtDamage(zombie, Shown(hitText));
    }

    [RemoteCallable]
    public void RPC_DoHitAndBloodSmoke(int zombieViewId)
    {
        foreach (var zombie in ZombiesOf(zombieViewId)) Effects?.SplatterAtZombie(zombie);
    }

    [RemoteCallable]
    public void RPC_DoZombieBossSpawnEffect(string text, RemoteCall call)
    {
        // The check comes before both the text and the sound, so a refused call leaves no trace
        // but the log entry.
        if (!FromMaster(call, call.MethodName)) return;
        Notice(Shown(text));
        AudioManager.Instance?.playImpactSound6();
    }

    [RemoteCallable]
    public void RPC_DoZombieEggMessage(string text, RemoteCall call)
    {
        if (FromMaster(call, call.MethodName)) Notice(Shown(text));
    }

    [RemoteCallable]
    public void RPC_DoZombieEggMessageForEveryone(RemoteCall call)
    {
        if (!FromMaster(call, call.MethodName)) return;
        Notice("Ghoul has hatched!");
        AudioManager.Instance?.playImpactSound8();
    }

    [RemoteCallable]
    public void RPC_FontainHasBeenHit(RemoteCall call)
    {
        if (!FromMaster(call, call.MethodName)) return;
        // A scene without the fountain object ignores the hit.
        GameObject.Find("LifeSpanFontain")?.GetComponent<LifeSpanFontain>()?.fontainGotBeaten();
    }

    [RemoteCallable]
    public void RPC_DoExplosive(int barrelViewId)
    {
        foreach (var barrel in Tagged(TagExplosive, barrelViewId)) Effects?.ExplodeBarrel(barrel);
    }

    [RemoteCallable]
    public void RPC_PlayerHasBeenBitByAZombie(int playerViewId, RemoteCall call)
    {
        if (!FromMaster(call, call.MethodName)) return;
        // The master decides bites, so the bitten player need not belong to the sender.
        foreach (var player in PlayersOf(playerViewId)) Effects?.BitePlayer(player);
    }

    /// <summary>The name shown is the sender's own: a peer cannot report another as eaten.</summary>
    [RemoteCallable]
    public void RPC_PlayerHasBeenEatenByAZombie(string userName, RemoteCall call) =>
        Notice("Player " + call.Sender.Name + " has been eaten!");

    [RemoteCallable]
    public void RPC_RefreshZombiesLife(int zombieViewId, string lifeSnapshotJson, RemoteCall call)
    {
        if (!FromMaster(call, call.MethodName)) return;
        // The snapshot is passed on unread; this handler only picks the zombie it applies to.
        foreach (var zombie in ZombiesOf(zombieViewId)) Effects?.RefreshZombieLife(zombie, lifeSnapshotJson);
    }

    /// <summary>A kill counts for the peer that reports it, whatever name it gives.</summary>
    [RemoteCallable]
    public void RPC_RefreshKills(string userName, RemoteCall call) => Effects?.AddKill(call.Sender.Name);

    [RemoteCallable]
    public void RPC_RefreshMode(int map, int difficulty, string roomMode, string tier, string arms, RemoteCall call)
    {
        if (!FromMaster(call, call.MethodName)) return;
        // The choices are stored before the display call, so code that reads MP_CLASS during it
        // finds the new values.
        AllStaticMemberVariable.MP_CLASS.SELECTED_MAP = map;
        AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY = difficulty;
        AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE = roomMode;
        Effects?.ShowGameMode(map, difficulty, roomMode, tier, arms);
    }

    [RemoteCallable]
    public void RPC_RefreshPLayersListName(string userName, RemoteCall call)
    {
        var client = RoomNetwork.Current?.Client;
        // Only the master, or an offline game, answers with the mode. Other devices would refuse
        // it from anyone else through FromMaster.
        if (client is not null && (client.OfflineMode || client.IsMasterClient))
            Send("RPC_RefreshMode", RpcTarget.Others, AllStaticMemberVariable.MP_CLASS.SELECTED_MAP, AllStaticMemberVariable.MP_CLASS.SELECTED_DIFFICULTY,
                AllStaticMemberVariable.MP_CLASS.MP_ROOM_MODE, AllStaticMemberVariable.MP_CLASS.SELECTED_TIER, AllStaticMemberVariable.MP_CLASS.SELECTED_ARMS);
        // The flag holds back both the notice and the sound; the resync and the nameplates below
        // run either way.
        if (playNewPlayerSound)
        {
            Notice("+" + call.Sender.Name + " has joined you");
            AudioManager.Instance?.playImpactSound7();
        }
        // Starting the routine does not wait for it, so the nameplates are redrawn now and the
        // weapons go out after WeaponResyncDelay.
        StartRoutine(ResyncWeapons());
        bool deathmatch = AllStaticMemberVariable.isDeathMatchLoaded();
        foreach (var player in GameObject.FindGameObjectsWithTag(TagPlayer))
            Effects?.ShowNameplate(player, player.GetComponent<NetworkView>()?.Owner?.Name ?? "", deathmatch);
    }

    private IEnumerator ResyncWeapons()
    {
        yield return new WaitForSeconds(WeaponResyncDelay);
        // OwnPlayers yields only objects whose view exists and is owned here, which is why the
        // view can be used without a null check.
        foreach (var player in OwnPlayers())
            Send("RPC_UpdateEquippedWeapon", RpcTarget.Others, player.GetComponent<NetworkView>()!.ViewId, AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON_SYN);
    }

    /// <summary>
    /// Dresses the sender's player and answers with this device's own outfits. The answer uses
    /// RPC_RefreshUniformsForAllOther, which sends nothing back; answering with this same call
    /// would make devices reply to each other without end.
    /// </summary>
    [RemoteCallable]
    public void RPC_RefreshUniforms(int playerViewId, string outfitJson, long powerLevel, RemoteCall call)
    {
        Dress(playerViewId, outfitJson, call);
        // The list is rebuilt before the power levels are shown, so that they are written to the
        // new rows.
        Effects?.RebuildPlayersList();
        Effects?.ShowPowerLevel(playerViewId, powerLevel);
        foreach (var own in OwnPlayers())
        {
            int ownId = own.GetComponent<NetworkView>()!.ViewId;
            Effects?.ShowPowerLevel(ownId, AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL);
            Send("RPC_RefreshUniformsForAllOther", RpcTarget.Others, ownId, OwnOutfitJson(), AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL);
        }
    }

    /// <summary>
    /// The closing half of the uniform exchange. An outfit that does not read leaves the clothes
    /// alone, but the power level is still shown.
    /// </summary>
    [RemoteCallable]
    public void RPC_RefreshUniformsForAllOther(int playerViewId, string outfitJson, long powerLevel, RemoteCall call)
    {
        Dress(playerViewId, outfitJson, call);
        Effects?.ShowPowerLevel(playerViewId, powerLevel);
    }

    private static void Dress(int playerViewId, string outfitJson, RemoteCall call)
    {
        // The outfit is read once, before the look-up, so a bad message is logged once and no
        // player is partly dressed.
        var outfit = ReadOutfit(outfitJson, call);
        if (outfit is null) return;
        foreach (var player in PlayersOf(playerViewId))
            if (OwnedBySender(player, call)) Effects?.DressPlayer(player, outfit);
    }

    /// <summary>The state is redrawn from the room itself; the two flags sent are not trusted.</summary>
    [RemoteCallable]
    public void RPC_SendMessageRPC(bool open, bool visible)
    {
        CurrentRoomCanvas.Instance?.redrawRoomState();
        Effects?.RedrawRoomState();
    }

    /// <summary>
    /// The dealer is the sender; a hit on the sender's own player, or one larger than the largest
    /// weapon's, is refused.
    /// </summary>
    [RemoteCallable]
    public void RPC_SendDamageToOtherVantellePlayer(string dealerName, string targetName, int targetViewId, float damage, RemoteCall call)
    {
        // Written as a negated range so that NaN is refused as well: every comparison with NaN is
        // false. A damage of 0.125 passes, 1.5 and -0.1 do not.
        if (!(damage >= 0f && damage <= MaxDeathmatchDamage))
        {
            Log.Warning($"[player network] deathmatch damage {damage} from {call.Sender}: out of range, ignored");
            return;
        }
        foreach (var player in PlayersOf(targetViewId))
        {
            var view = player.GetComponent<NetworkView>()!;
            // Offline, or with no network at all, the own-player rule is off, because there the
            // sender may also own the target.
            if (view.OwnerActorNumber == call.Sender.ActorNumber && !(RoomNetwork.Current?.Client.OfflineMode ?? true))
            {
                Log.Warning($"[player network] {call.Sender} hit its own player: ignored");
                continue;
            }
            // The two flags tell whether the target and the dealer are on this device. They come
            // from ownership and sender, since names can be shared; targetName serves only when
            // the view has no owner.
            Effects?.DeathmatchDamage(player, call.Sender.Name, view.Owner?.Name ?? targetName, damage, view.IsMine, call.Sender.IsLocal);
        }
    }

    [RemoteCallable]
    public void RPC_MASTER_CALL_ZombieDestroyment(int zombieViewId, RemoteCall call)
    {
        if (!FromMaster(call, call.MethodName)) return;
        foreach (var zombie in ZombiesOf(zombieViewId)) Effects?.KillZombie(zombie, "");
    }

    /// <summary>The master counts a member once it says its battlefield is loaded, only for itself.</summary>
    [RemoteCallable]
    public void RPC_LoadedGameScene(RoomPlayer player, string userName, RemoteCall call)
    {
        var client = RoomNetwork.Current?.Client;
        // A member can report only itself, so the player named must have the sender's actor
        // number.
        if (client is null || client.OfflineMode || player.ActorNumber != call.Sender.ActorNumber) return;
        PlayersInGame++;
        // In a room of three, the first two reports give 1 and 2 and stop here; the third gives 3
        // and sends the order to create players. With no current room the count never matches.
        if (PlayersInGame != client.CurrentRoom?.PlayerCount) return;
        Log.Info("All players are in the game scene");
        // Receivers check this order with FromMaster, so it takes effect only when the master
        // sends it.
        Send("RPC_CreatePlayer", RpcTarget.All);
    }

    [RemoteCallable]
    public void RPC_CreatePlayer(RemoteCall call)
    {
        if (FromMaster(call, call.MethodName)) Effects?.CreatePlayer();
    }

    [RemoteCallable]
    public void RPC_LoadGameOthers(RemoteCall call)
    {
        // The scene name is this device's own constant; the message only says when to load it.
        if (FromMaster(call, call.MethodName)) RoomNetwork.Current?.Client.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
    }

    [RemoteCallable]
    public void RPC_UpdatePowerLevel(int playerViewId, long powerLevel, RemoteCall call)
    {
        // Unlike the uniform calls, this one lets the master set the level shown for any player.
        if (FromMaster(call, call.MethodName)) Effects?.ShowPowerLevel(playerViewId, powerLevel);
    }
}
