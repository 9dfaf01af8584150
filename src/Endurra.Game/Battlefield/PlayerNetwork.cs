using Endurra.Game.Battlefield.Seams;
using Endurra.Game.Core;
using Endurra.Platform.Json;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The networked-player manager: every battlefield call between the peers of a room goes out from
/// here and is handled here. Its view is placed in the scene, so its id is the same on every peer.
/// </summary>
public partial class PlayerNetwork : Component
{
    /// <summary>The scene view id of the manager on every battlefield.</summary>
    public const int SceneViewId = 2;

    public static PlayerNetwork? Instance;

    public NetworkView? networkView;

    /// <summary>False for a while after a battlefield load, so the first list refreshes stay quiet.</summary>
    public bool playNewPlayerSound = true;

    /// <summary>Members that reported their battlefield loaded (master only).</summary>
    public int PlayersInGame;

    protected override void Awake()
    {
        Instance = this;
        networkView = GetComponent<NetworkView>();
        if (GetComponent<BattlefieldConnectionWatch>() is null) GameObject.AddComponent<BattlefieldConnectionWatch>();
        if (GetComponent<PlayerNetworkCallbacks>() is null) GameObject.AddComponent<PlayerNetworkCallbacks>();
        if (RoomNetwork.Current?.Client is { } client) AllStaticMemberVariable.NetworkSettings.Service = new RoomClientRates(client);
        AllStaticMemberVariable.NetworkSettings.setNetworkSettingsFull();
    }

    protected override void OnDestroy()
    {
        Platform.Hosts.Engine.Current.Scenes.SceneLoaded -= OnSceneFinishedLoading;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private void Send(string method, RpcTarget target, params object[] arguments)
    {
        if (NobodyToTell) return;
        networkView ??= GetComponent<NetworkView>();
        networkView?.Rpc(method, target, arguments);
    }

    // A lone argument is boxed only once there is someone to tell: offline, zombies bite every 1.5 s.
    private void Send<T>(string method, RpcTarget target, T argument)
    {
        if (!NobodyToTell) Send(method, target, new object[] { argument! });
    }

    // A battlefield opened without a room network, or outside any room with the service not in its
    // offline mode, has nobody to tell.
    private static bool NobodyToTell => RoomNetwork.Current?.Client is not { } client || client is { InRoom: false, OfflineMode: false };

    public void doShootingSound(int playerViewId) => Send("RPC_DoShootingSound", RpcTarget.Others, playerViewId);

    public void DestroyZombiesBodyPart(string zombieTypeKey, long extraDamage, string shooterName, bool zombieDead, int zombieViewId, string bodyPartKey) =>
        Send("RPC_DestroyZombiesBodyPart", RpcTarget.Others, zombieTypeKey, extraDamage, shooterName, zombieDead, zombieViewId, bodyPartKey);

    public void DestroyZombie(string shooterName, int zombieViewId) => Send("RPC_DestroyZombie", RpcTarget.Others, shooterName, zombieViewId);

    public void UpdateWeapon(string weaponKey, int playerViewId) => Send("RPC_UpdateWeapon", RpcTarget.Others, weaponKey, playerViewId);

    public void ShowDealtDamage(string hitText, int zombieViewId) => Send("RPC_DealtDamage", RpcTarget.Others, hitText, zombieViewId);

    public void doSplatterEffect(int zombieViewId) => Send("RPC_DoHitAndBloodSmoke", RpcTarget.Others, zombieViewId);

    public void doZombieBossSpawnEffect(string text) => Send("RPC_DoZombieBossSpawnEffect", RpcTarget.Others, text);

    public void doZombieEggMessage(string text) => Send("RPC_DoZombieEggMessage", RpcTarget.All, text);

    public void doZombieEggMessageForEveryone() => Send("RPC_DoZombieEggMessageForEveryone", RpcTarget.All);

    public void FontainHasBeenHit() => Send("RPC_FontainHasBeenHit", RpcTarget.Others);

    public void DoExplosive(int barrelViewId) => Send("RPC_DoExplosive", RpcTarget.Others, barrelViewId);

    public void PlayerHasBeenBitByAZombie(int playerViewId) => Send("RPC_PlayerHasBeenBitByAZombie", RpcTarget.Others, playerViewId);

    public void PlayerHasBeenEatenByAZombie(string userName) => Send("RPC_PlayerHasBeenEatenByAZombie", RpcTarget.Others, userName);

    /// <summary>Sends a zombie's life snapshot; the record is written as JSON.</summary>
    public void RefreshZombiesLife<T>(int zombieViewId, T lifeSnapshot) =>
        Send("RPC_RefreshZombiesLife", RpcTarget.Others, zombieViewId, RecordJson.Write(lifeSnapshot));

    public void updateKills() => updateKills(AllStaticMemberVariable.MP_PLAYERS_USER_NAME);

    public void updateKills(string userName) => Send("RPC_RefreshKills", RpcTarget.All, userName);

    public void sendMesageState(bool open, bool visible) => Send("RPC_SendMessageRPC", RpcTarget.All, open, visible);

    public void sendDamageToOtherVantellePlayer(string dealerName, string targetName, int targetViewId, float damage) =>
        Send("RPC_SendDamageToOtherVantellePlayer", RpcTarget.All, dealerName, targetName, targetViewId, damage);

    public void DO_ZombieDestroyment(int zombieViewId) => Send("RPC_MASTER_CALL_ZombieDestroyment", RpcTarget.All, zombieViewId);

    public void NonMasterLoadedGame()
    {
        var local = RoomNetwork.Current?.Client.LocalPlayer;
        if (local is not null) Send("RPC_LoadedGameScene", RpcTarget.MasterClient, local, AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
    }

    /// <summary>Announces the own player to the room, then sends its outfit (3 s after it was created).</summary>
    public void refreshPlayersListAndUniforms(int ownPlayerViewId)
    {
        Send("RPC_RefreshPLayersListName", RpcTarget.All, AllStaticMemberVariable.MP_PLAYERS_USER_NAME);
        string outfit = OwnOutfitJson();
        foreach (var own in PlayersOf(ownPlayerViewId)) Effects?.DressPlayer(own, ReadOwnOutfit());
        Effects?.RebuildPlayersList();
        Effects?.ShowPowerLevel(ownPlayerViewId, AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL);
        Send("RPC_RefreshUniforms", RpcTarget.Others, ownPlayerViewId, outfit, AllStaticMemberVariable.MP_CLASS.MP_PLAYERS_POWER_LEVEL);
    }

    private static IBattlefieldRemoteEffects? Effects => GameObject.FindObjectOfType<IBattlefieldRemoteEffects>();
}
