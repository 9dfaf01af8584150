using System.Diagnostics;

namespace Endurra.RoomService;

/// <summary>Settings of a room server. Loopback by default: a public address is an explicit choice.</summary>
public sealed class RoomServerOptions
{
    public string Address { get; set; } = "127.0.0.1";

    /// <summary>0 picks a free port (tests); read the bound one from <see cref="RoomServer.Port"/>.</summary>
    public int Port { get; set; } = 5055;

    /// <summary>Clients of any other game version are refused.</summary>
    public required string GameVersion { get; init; }

    public int MaxConnections { get; set; } = 500;

    /// <summary>Room properties that a joiner's player property of the same name must reach (the power level).</summary>
    public IReadOnlyList<string> MinimumPlayerProperties { get; set; } = ["mpl"];

    /// <summary>
    /// Connections one address may hold, so one host cannot take every slot; above one because
    /// players behind one router (or a carrier's shared address) share it.
    /// </summary>
    public int MaxConnectionsPerAddress { get; set; } = 32;

    /// <summary>The cap for rooms created without a limit, and the largest limit a room may ask for.</summary>
    public int MaxPlayersPerRoom { get; set; } = 64;

    public int MaxRooms { get; set; } = 1000;

    /// <summary>
    /// Lobby-listed properties of one room: how many keys and how many bytes they take in the room
    /// list. Every lobby member receives every visible room's, so they stay small.
    /// </summary>
    public int MaxLobbyProperties { get; set; } = 16;

    public int MaxLobbyPropertyBytes { get; set; } = 1024;

    /// <summary>Networked objects one player may keep in a room; late joiners receive every one.</summary>
    public int MaxObjectsPerPeer { get; set; } = 128;

    /// <summary>Room-owned objects (the master's zombies, eggs, barrels) one room may keep.</summary>
    public int MaxRoomObjects { get; set; } = 1024;

    /// <summary>
    /// Per-peer budget of joins (rooms created or joined, the lobby joined): sustained rate and
    /// burst. Each join sends the joiner the room or the room list and tells others.
    /// </summary>
    public int JoinsPerMinute { get; set; } = 30;

    public int JoinBurst { get; set; } = 10;

    /// <summary>Lines of one kind from one peer or address written per window; the rest are counted.</summary>
    public int RepeatedLogLines { get; set; } = 5;

    public int RepeatedLogWindowMs { get; set; } = 10_000;

    /// <summary>Per-peer message budget: sustained rate and burst.</summary>
    public int MessagesPerSecond { get; set; } = 1000;

    public int MessageBurst { get; set; } = 2000;

    /// <summary>Per-peer byte budget: sustained rate and burst.</summary>
    public int BytesPerSecond { get; set; } = 512 * 1024;

    public int ByteBurst { get; set; } = 1024 * 1024;

    public int DisconnectTimeoutMs { get; set; } = 5000;

    /// <summary>
    /// The server's period: each tick reads what arrived and sends every peer one datagram with
    /// all that is due to it. Relays wait half a tick on average.
    /// </summary>
    public int TickMs { get; set; } = 8;

    /// <summary>Monotonic milliseconds; tests inject their own.</summary>
    public Func<long> Clock { get; set; } = () => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency;
}
