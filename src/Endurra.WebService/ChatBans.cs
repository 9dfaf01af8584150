using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>
/// Bad words in the chat earn strikes. Three strikes within a day ban the device from the chat
/// for two days; a bad word within 30 days after a ban has ended bans it for seven at once.
/// </summary>
public static class ChatBans
{
    public const int StrikesPerBan = 3;
    public const string Short = "BANNED_SHORT";
    public const string Long = "BANNED_LONG";
    private const long Day = 24 * 60 * 60;

    /// <summary>The ban in force, or null.</summary>
    public static string? Current(ServiceContext context, SqliteConnection connection, string phoneId)
    {
        using var command = ServiceDatabase.Command(connection, "SELECT until, kind FROM chat_bans WHERE phone_id = $p", ("$p", phoneId));
        using var reader = command.ExecuteReader();
        return reader.Read() && reader.GetInt64(0) > context.UnixNow ? reader.GetString(1) : null;
    }

    /// <summary>Records a strike; the reply is "BAD_WORD", or the ban it led to.</summary>
    public static string Strike(ServiceContext context, SqliteConnection connection, string phoneId)
    {
        long now = context.UnixNow;
        var lastBanEnded = ServiceDatabase.Scalar(connection, "SELECT until FROM chat_bans WHERE phone_id = $p", ("$p", phoneId)) as long?;
        if (lastBanEnded is long ended && now - ended <= 30 * Day) return Ban(connection, phoneId, Long, now + 7 * Day);

        ServiceDatabase.Execute(connection, "DELETE FROM chat_strikes WHERE at <= $old; INSERT INTO chat_strikes (phone_id, at) VALUES ($p, $t)",
            ("$p", phoneId), ("$old", now - Day), ("$t", now));
        var strikes = (long)ServiceDatabase.Scalar(connection, "SELECT count(*) FROM chat_strikes WHERE phone_id = $p", ("$p", phoneId))!;
        return strikes < StrikesPerBan ? Replies.BadWord : Ban(connection, phoneId, Short, now + 2 * Day);
    }

    private static string Ban(SqliteConnection connection, string phoneId, string kind, long until)
    {
        ServiceDatabase.Execute(connection,
            "DELETE FROM chat_strikes WHERE phone_id = $p; INSERT INTO chat_bans (phone_id, until, kind) VALUES ($p, $u, $k) ON CONFLICT(phone_id) DO UPDATE SET until = $u, kind = $k",
            ("$p", phoneId), ("$u", until), ("$k", kind));
        return kind;
    }
}
