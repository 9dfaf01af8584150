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

    /// <summary>The cap for rooms created without a limit, and the largest limit a room may ask for.</summary>
    public int MaxPlayersPerRoom { get; set; } = 64;

    public int MaxRooms { get; set; } = 1000;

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
