using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The connection to the room server at the end of the start-up: names the player, joins the default
/// lobby and hands over to the main menu; the failed first connection, the reconnect and the offline start.
/// </summary>
public class LobbyNetwork : RoomCallbacksBehaviour
{
    public const string TextConnecting = "Connecting to server . . . ";
    public const string TextConnectingToMaster = "Connecting to master . . . ";
    public const string TextLeftRoom = "You left the Room";
    public const int RandomRoomPlayers = 4;

    protected override void Start()
    {
        Log.Info(TextConnecting);
        Status(TextConnecting);
        if (AllStaticMemberVariable.OFFLINE_MODE)
        {
            doOfflineLogic();
            return;
        }
        Connect();
    }

    public override void OnConnected()
    {
        var client = RoomClient;
        if (client is null || client.OfflineMode) return;
        Log.Info("Connecting to master");
        Status(TextConnectingToMaster);
        client.AutomaticallySyncScene = true;
        client.PlayerName = AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
        client.JoinLobby();
    }

    public override void OnJoinedLobby()
    {
        Log.Info("Joined lobby ");
        Status(SuperiorManager.TextDone);
        SuperiorManager.Instance?.showMyCanvas();
        LobbyCanvas.Instance?.refreshEverything();
        if (PlayerNetwork.Instance is { } players) players.PlayersInGame = 0;
        if (RoomClient is { InRoom: false }) MainCanvasManager.Instance?.activateMainMenu();
        if (!AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE) return;
        CanvasLoggerManager.Instance?.addHistoryItem(TextLeftRoom);
        AllStaticMemberVariable.MP_CLASS.MP_PLAYER_WAS_IN_ROOM_BEFORE = false;
        MainCanvasManager.Instance?.activateLobby();
    }

    public override void OnConnectionFailed(ConnectFailureCause cause, string message)
    {
        string text = "Cause: " + cause;
        Log.Error(text);
        Status(text);
        var startUp = MainRegistrationCanvas.Instance;
        startUp?.reconnectButton?.GameObject.SetActive(true);
        startUp?.parentProceed7_SpecialServerDown?.SetActive(true);
    }

    /// <summary>Off a battlefield a lost connection brings back the start-up's reconnect button; a battlefield handles its own.</summary>
    public override void OnDisconnected(DisconnectCause cause)
    {
        Log.Info("OnDisconnectedFromService " + cause);
        if (cause == DisconnectCause.ClientRequest || AllStaticMemberVariable.isBattlieFieldLoaded()) return;
        MainRegistrationCanvas.Instance?.showReconnect();
    }

    public void OnClick_Reconnect()
    {
        AllStaticMemberVariable.DO_TRIGGER_AD_NOW_TO_COMPLY = true;
        Status(TextConnecting);
        MainRegistrationCanvas.Instance?.reconnectButton?.GameObject.SetActive(false);
        Connect();
    }

    public void doOfflineLogic()
    {
        Status(SuperiorManager.TextDone);
        SuperiorManager.Instance?.showMyCanvas();
        LobbyCanvas.Instance?.refreshEverything();
        if (PlayerNetwork.Instance is { } players) players.PlayersInGame = 0;
        MainCanvasManager.Instance?.activateMainMenu();
        MainCanvasManager.Instance?.MainMenu?.Offline_Mode();
    }

    public override void OnPlayerLeft(RoomPlayer player) => Log.Info("OnRoomPlayerDisconnected " + player.Name);

    /// <summary>A random join that found nothing makes an unnamed room for four (this game never asks for one).</summary>
    public void OnRandomJoinFailed(string message)
    {
        Log.Info("OnRandomJoinFailed " + message);
        RoomClient?.CreateRoom(null, new RoomOptions { MaxPlayers = RandomRoomPlayers });
    }

    private void Connect()
    {
        var client = RoomClient;
        if (client is null)
        {
            Log.Warning("LobbyNetwork: this game has no room network");
            return;
        }
        // Back from a room the client is still connected: its connection event fired on the
        // battlefield, before this scene existed, so go on from where the connection stands.
        if (client.InLobby)
        {
            OnJoinedLobby();
            return;
        }
        if (client.State == ClientState.ConnectedToMaster && !client.OfflineMode)
        {
            OnConnected();
            return;
        }
        PowerLevel.Give(client);
        client.ConnectUsingSettings(AllStaticMemberVariable.LOBBY_CONNECT_TO);
    }

    private static void Status(string text)
    {
        if (MainRegistrationCanvas.Instance?.textInfo is { } status) status.Value = text;
    }
}
