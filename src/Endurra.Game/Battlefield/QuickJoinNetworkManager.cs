using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>
/// Connect-and-spawn without the lobby screens: joins (or makes) the room "New" and puts a
/// networked copy of the player there; the label shows the connection's state.
/// </summary>
public class QuickJoinNetworkManager : RoomCallbacksBehaviour
{
    public const string GameVersion = "0.9000";
    public const string RoomName = "New";

    /// <summary>The player template, found by this object's name.</summary>
    public GameObject? player;
    public Transform? spawnPoint;
    public Text? connectText;

    protected override void Start() => RoomClient?.ConnectUsingSettings(GameVersion);

    public override void OnConnected() => RoomClient?.JoinLobby();

    public override void OnJoinedLobby()
    {
        Log.Info("We are connected to Lobby");
        RoomClient?.JoinOrCreateRoom(RoomName, new RoomOptions());
    }

    public override void OnJoinedRoom()
    {
        if (player is null) return;
        var at = spawnPoint ?? Transform;
        RoomNetwork.Current?.Instantiate(player.Name, at.Position, at.Rotation);
    }

    protected override void Update()
    {
        if (connectText is not null && RoomClient is { } client) connectText.Value = client.State.ToString();
    }
}
