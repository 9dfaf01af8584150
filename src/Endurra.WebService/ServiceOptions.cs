using System.Globalization;
using System.Net;

namespace Endurra.WebService;

/// <summary>Where the service listens and keeps its data, and the limits it enforces.</summary>
public sealed class ServiceOptions
{
    public const string Path = "/api/endurraVPS/mySQL_Multiplayer_2_0.php";

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 picks a free port; <see cref="WebServiceHost.Port"/> tells which.</summary>
    public int Port { get; init; } = 8087;

    public string DataFolder { get; init; } = "webservice-data";

    /// <summary>Where the confirmation mails go, one file each; empty means "outbox" in the data folder.</summary>
    public string OutboxFolder { get; init; } = "";

    /// <summary>The address players reach the service at, for the links in mails; empty means the address it listens on.</summary>
    public string PublicUrl { get; init; } = "";

    public int MinimumNameLength { get; init; } = 3;
    public int MaximumNameLength { get; init; } = 25;
    public int MaximumPasswordLength { get; init; } = 128;
    public int MaximumFieldLength { get; init; } = 256;
    public int MaximumMessageLength { get; init; } = 200;
    public int MinimumBackupLength { get; init; } = 2000;
    public int MaximumBackupLength { get; init; } = 262_144;

    /// <summary>Calls a remote address may make per second once its burst is spent; loopback is exempt.</summary>
    public double CallsPerSecond { get; init; } = 10;
    public int CallBurst { get; init; } = 40;

    /// <summary>Seconds after a backup before the backup options open again.</summary>
    public int BackupLockSeconds { get; init; } = 120;

    /// <summary>Iterations of the password hash; tests lower it.</summary>
    public int PasswordIterations { get; init; } = 100_000;

    /// <summary>Wrong recovery answers a user name may get within <see cref="RecoveryWindowMinutes"/> before every answer is refused.</summary>
    public int RecoveryTries { get; init; } = 5;
    public int RecoveryWindowMinutes { get; init; } = 15;

    /// <summary>Loyalty points a special customisation costs.</summary>
    public int SpecialCustomizationCost { get; init; } = 10;

    /// <summary>Lower-case words that names, presence texts and chat may not contain (spaces ignored); the game's own list.</summary>
    public IReadOnlyList<string> BannedWords { get; init; } =
    [
        "fuck", "fuk", "f4ck", "fck", "shit", "sh1t", "bitch", "b1tch", "cunt", "asshole", "a55hole",
        "bastard", "whore", "wh0re", "slut", "pussy", "dildo", "penis", "vagina", "porn", "p0rn",
        "hentai", "wank", "twat", "jizz", "nigger", "nigga", "n1gger", "faggot", "retard", "nazi",
        "hitler", "kys",
    ];

    public const string Usage = "usage: Endurra.WebService [--address IP] [--port N] [--data FOLDER] [--outbox FOLDER] [--public-url URL]";

    public string Outbox => OutboxFolder.Length > 0 ? OutboxFolder : System.IO.Path.Combine(DataFolder, "outbox");

    /// <summary>Reads the command line; null and a reason when it cannot be used.</summary>
    public static ServiceOptions? Parse(string[] args, out string? error)
    {
        var address = IPAddress.Loopback;
        int port = 8087;
        string data = "webservice-data", outbox = "", publicUrl = "";
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--address" when value is not null && IPAddress.TryParse(value, out var parsed):
                    address = parsed;
                    i++;
                    break;
                case "--port" when value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is >= 0 and <= 65535:
                    port = p;
                    i++;
                    break;
                case "--data" when !string.IsNullOrWhiteSpace(value):
                    data = value;
                    i++;
                    break;
                case "--outbox" when !string.IsNullOrWhiteSpace(value):
                    outbox = value;
                    i++;
                    break;
                case "--public-url" when Uri.TryCreate(value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https":
                    publicUrl = value!.TrimEnd('/');
                    i++;
                    break;
                default:
                    error = $"Cannot use the argument '{args[i]}'" + (value is null ? "" : $" with '{value}'");
                    return null;
            }
        }
        return new ServiceOptions { Address = address, Port = port, DataFolder = data, OutboxFolder = outbox, PublicUrl = publicUrl };
    }
}
