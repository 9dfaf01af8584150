/*
 * Turns the command line into the room server's options. Parse checks each argument and yields
 * either a complete record or null with an error, and ToOptions then copies the record into fresh
 * options. The table of caps drives parsing, the usage text and the copying alike, so a new cap
 * needs just one row there.
 */
using System.Globalization;
using System.Net;
using Endurra.RoomService;

namespace Endurra.RoomServer;

/// <summary>
/// Command line: --port N, --address A (loopback unless given), --game-version V, --tick-ms N,
/// --verbose, and the caps on what one peer or address may take (see <see cref="Limits"/>).
/// </summary>
internal sealed record ServerArguments(string Address, int Port, string GameVersion, int TickMs, bool Verbose,
    IReadOnlyDictionary<string, int> LimitValues)
{
    /// <summary>The version the game connects with.</summary>
    public const string DefaultGameVersion = "108";

    /// <summary>Each cap: its option, the setting it reads and changes, and the values it takes.</summary>
    private static readonly (string Flag, Func<RoomServerOptions, int> Get, Action<RoomServerOptions, int> Set, int Min, int Max)[] Limits =
    [
        ("--max-connections", o => o.MaxConnections, (o, v) => o.MaxConnections = v, 1, 100_000),
        ("--max-connections-per-address", o => o.MaxConnectionsPerAddress, (o, v) => o.MaxConnectionsPerAddress = v, 1, 100_000),
        ("--max-objects-per-peer", o => o.MaxObjectsPerPeer, (o, v) => o.MaxObjectsPerPeer = v, 1, 99_999),
        ("--max-room-objects", o => o.MaxRoomObjects, (o, v) => o.MaxRoomObjects = v, 1, 99_000),
        ("--max-lobby-properties", o => o.MaxLobbyProperties, (o, v) => o.MaxLobbyProperties = v, 0, 32),
        ("--max-lobby-property-bytes", o => o.MaxLobbyPropertyBytes, (o, v) => o.MaxLobbyPropertyBytes = v, 0, 16 * 1024),
        ("--joins-per-minute", o => o.JoinsPerMinute, (o, v) => o.JoinsPerMinute = v, 1, 100_000),
        ("--join-burst", o => o.JoinBurst, (o, v) => o.JoinBurst = v, 1, 100_000),
    ];

    public static string Usage
    {
        get
        {
            // The caps' defaults are read from fresh options, so they follow the options class.
            // The values in the literal text below are written by hand and must be kept equal to
            // those Parse starts from.
            var defaults = new RoomServerOptions { GameVersion = DefaultGameVersion };
            return "usage: Endurra.RoomServer [--port 5055] [--address 127.0.0.1] [--game-version 108] [--tick-ms 8] [--verbose]"
                + string.Concat(Limits.Select(l => $" [{l.Flag} {l.Get(defaults)}]"));
        }
    }

    /// <summary>The server's settings as given, every other one at its default.</summary>
    public RoomServerOptions ToOptions()
    {
        var options = new RoomServerOptions { Address = Address, Port = Port, GameVersion = GameVersion, TickMs = TickMs };
        // Only caps that were given are set; the rest keep what the options class starts with.
        foreach (var limit in Limits)
            if (LimitValues.TryGetValue(limit.Flag, out int value)) limit.Set(options, value);
        return options;
    }

    /// <summary>
    /// Stops at the first bad argument. An option given twice keeps its last value.
    /// </summary>
    public static ServerArguments? Parse(string[] args, out string? error)
    {
        var result = new ServerArguments("127.0.0.1", 5055, DefaultGameVersion, 8, false, new Dictionary<string, int>());
        var limits = new Dictionary<string, int>();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg == "--verbose")
            {
                result = result with { Verbose = true };
                continue;
            }
            // Every option but --verbose takes a value, so an unknown word at the end of the line
            // is also reported as needing one.
            if (i + 1 >= args.Length)
            {
                error = $"{arg} needs a value";
                return null;
            }
            // Steps past the value, so the loop does not read it as an option.
            string value = args[++i];
            // Gives -1 for an option outside the table, which the guard on the cap case below
            // tests before indexing.
            int limit = Array.FindIndex(Limits, l => l.Flag == arg);
            switch (arg)
            {
                // NumberStyles.None takes digits alone, so "-1", "+80" and " 80" fail. A failed
                // guard falls through to the default case, so --port 65536 is reported as a bad
                // argument just like an unknown option.
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is > 0 and < 65536:
                    result = result with { Port = port };
                    break;
                // Takes an IP address literal; a host name such as "localhost" is refused.
                case "--address" when IPAddress.TryParse(value, out _):
                    result = result with { Address = value };
                    break;
                case "--tick-ms" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int tick) && tick is > 0 and <= 100:
                    result = result with { TickMs = tick };
                    break;
                case "--game-version" when value.Length > 0:
                    result = result with { GameVersion = value };
                    break;
                // Both ends of a cap's range are allowed: --max-lobby-properties accepts 0 and 32
                // but not 33.
                case var _ when limit >= 0
                    && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                    && number >= Limits[limit].Min && number <= Limits[limit].Max:
                    limits[arg] = number;
                    break;
                default:
                    error = $"bad argument {arg} {value}";
                    return null;
            }
        }
        return result with { LimitValues = limits };
    }
}

