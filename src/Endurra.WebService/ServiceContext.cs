using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>What every server function works with: the database, the limits, the banned words and the clock.</summary>
public sealed class ServiceContext(ServiceDatabase database, ServiceOptions options, TimeProvider clock)
{
    public ServiceDatabase Database { get; } = database;
    public ServiceOptions Options { get; } = options;
    public TimeProvider Clock { get; } = clock;
    public BannedWords Banned { get; } = new(options.BannedWords);

    public DateTimeOffset Now => Clock.GetUtcNow();

    /// <summary>Scheme, host and port that links in mails start with; set once the service listens.</summary>
    public string PublicUrl { get; set; } = "";

    public long UnixNow => Now.ToUnixTimeSeconds();

    public string NowText => Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The account the device is bound to, or null.</summary>
    public static long? AccountOf(SqliteConnection connection, string phoneId) =>
        phoneId.Length == 0 ? null : ServiceDatabase.Scalar(connection, "SELECT account_id FROM devices WHERE phone_id = $p", ("$p", phoneId)) as long?;

    /// <summary>The name of the account the device is bound to, or null.</summary>
    public static string? NameOf(SqliteConnection connection, string phoneId) =>
        phoneId.Length == 0 ? null : ServiceDatabase.Scalar(connection,
            "SELECT a.user_name FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p", ("$p", phoneId)) as string;

    public static void Bind(SqliteConnection connection, string phoneId, long accountId, string os) =>
        ServiceDatabase.Execute(connection,
            "INSERT INTO devices (phone_id, account_id, os) VALUES ($p, $a, $o) ON CONFLICT(phone_id) DO UPDATE SET account_id = $a, os = CASE WHEN $o = '' THEN os ELSE $o END",
            ("$p", phoneId), ("$a", accountId), ("$o", os));

    public bool FitsId(string phoneId) => phoneId.Length is > 0 and <= 128;

    /// <summary>A user name: 3 to 25 letters and digits (as the name fields accept), no banned word.</summary>
    public bool ValidName(string name) =>
        name.Length >= Options.MinimumNameLength && name.Length <= Options.MaximumNameLength && name.All(char.IsAsciiLetterOrDigit) && !Banned.Contains(name);

    public bool Fits(string text) => text.Length <= Options.MaximumFieldLength;
}
