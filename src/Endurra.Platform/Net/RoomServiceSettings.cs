namespace Endurra.Platform.Net;

/// <summary>
/// Where the room server is. Loopback by default; the environment variable ENDURRA_ROOM_SERVER
/// ("host" or "host:port") points the game at another server.
/// </summary>
public sealed class RoomServiceSettings
{
    public const string EnvironmentVariable = "ENDURRA_ROOM_SERVER";
    public const int DefaultPort = 5055;

    public string Host { get; set; } = "127.0.0.1";

    public int Port { get; set; } = DefaultPort;

    /// <summary>How long a silent connection lasts before it counts as lost.</summary>
    public int DisconnectTimeoutMs { get; set; } = 5000;

    public static RoomServiceSettings FromEnvironment() => Parse(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>"host" or "host:port"; empty or unreadable text gives the defaults.</summary>
    public static RoomServiceSettings Parse(string? text)
    {
        var settings = new RoomServiceSettings();
        if (string.IsNullOrWhiteSpace(text)) return settings;
        text = text.Trim();
        int colon = text.LastIndexOf(':');
        if (colon > 0 && int.TryParse(text[(colon + 1)..], out int port) && port is > 0 and < 65536)
        {
            settings.Host = text[..colon];
            settings.Port = port;
        }
        else if (colon < 0)
        {
            settings.Host = text;
        }
        return settings;
    }
}
