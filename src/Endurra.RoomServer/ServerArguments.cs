using System.Globalization;
using System.Net;

namespace Endurra.RoomServer;

/// <summary>Command line: --port N, --address A (loopback unless given), --game-version V, --tick-ms N, --verbose.</summary>
internal sealed record ServerArguments(string Address, int Port, string GameVersion, int TickMs, bool Verbose)
{
    /// <summary>The version the game connects with.</summary>
    public const string DefaultGameVersion = "108";

    public const string Usage =
        "usage: Endurra.RoomServer [--port 5055] [--address 127.0.0.1] [--game-version 108] [--tick-ms 8] [--verbose]";

    public static ServerArguments? Parse(string[] args, out string? error)
    {
        var result = new ServerArguments("127.0.0.1", 5055, DefaultGameVersion, 8, false);
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg == "--verbose")
            {
                result = result with { Verbose = true };
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{arg} needs a value";
                return null;
            }
            string value = args[++i];
            switch (arg)
            {
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is > 0 and < 65536:
                    result = result with { Port = port };
                    break;
                case "--address" when IPAddress.TryParse(value, out _):
                    result = result with { Address = value };
                    break;
                case "--tick-ms" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int tick) && tick is > 0 and <= 100:
                    result = result with { TickMs = tick };
                    break;
                case "--game-version" when value.Length > 0:
                    result = result with { GameVersion = value };
                    break;
                default:
                    error = $"bad argument {arg} {value}";
                    return null;
            }
        }
        return result;
    }
}
