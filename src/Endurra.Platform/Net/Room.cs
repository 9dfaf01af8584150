namespace Endurra.Platform.Net;

/// <summary>
/// The room this client is in. Setting <see cref="IsOpen"/> or <see cref="IsVisible"/> asks the
/// server (master client only); the flags change when the server confirms.
/// </summary>
public sealed class Room
{
    private readonly RoomClient _client;
    private readonly SortedDictionary<int, RoomPlayer> _players = new();

    internal Room(RoomClient client, string name, int maxPlayers, bool open, bool visible, RoomProperties properties,
        IReadOnlyList<string> lobbyProperties)
    {
        _client = client;
        Name = name;
        MaxPlayers = maxPlayers;
        OpenFlag = open;
        VisibleFlag = visible;
        CustomProperties = properties;
        LobbyProperties = lobbyProperties;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public RoomProperties CustomProperties { get; }

    public IReadOnlyList<string> LobbyProperties { get; }

    /// <summary>Members by actor number, oldest first.</summary>
    public IReadOnlyCollection<RoomPlayer> Players => _players.Values;

    public int PlayerCount => _players.Count;

    public RoomPlayer? MasterClient { get; private set; }

    /// <summary>The scene the master loaded for the room; empty before any.</summary>
    public string SceneName { get; internal set; } = "";

    public bool IsOpen
    {
        get => OpenFlag;
        set => _client.SetRoomFlags(value, VisibleFlag);
    }

    public bool IsVisible
    {
        get => VisibleFlag;
        set => _client.SetRoomFlags(OpenFlag, value);
    }

    /// <summary>Asks for both flags in one request, so neither is sent with the other's old value.</summary>
    public void SetFlags(bool open, bool visible) => _client.SetRoomFlags(open, visible);

    internal bool OpenFlag { get; set; }

    internal bool VisibleFlag { get; set; }

    public RoomPlayer? GetPlayer(int actorNumber) => _players.GetValueOrDefault(actorNumber);

    internal void Add(RoomPlayer player) => _players[player.ActorNumber] = player;

    internal RoomPlayer? Remove(int actorNumber) => _players.Remove(actorNumber, out var player) ? player : null;

    internal void SetMaster(RoomPlayer? master)
    {
        if (MasterClient is not null) MasterClient.IsMasterClient = false;
        MasterClient = master;
        if (master is not null) master.IsMasterClient = true;
    }
}
