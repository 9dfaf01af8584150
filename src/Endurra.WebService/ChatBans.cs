using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>
/// Bad words in the chat earn strikes. The third strike bans the device from the chat for two
/// days; a device banned before is banned for seven. A ban ends the strikes it was given for.
/// </summary>
public static class ChatBans
{
    public const int StrikesPerBan = 3;
    public const string Short = "BANNED_SHORT";
    public const string Long = "BANNED_LONG";

    /// <summary>The ban in force, or null.</summary>
    public static string? Current(ServiceContext context, SqliteConnection connection, string phoneId)
    {
        using var command = ServiceDatabase.Command(connection, "SELECT until, kind FROM chat_bans WHERE phone_id = $p", ("$p", phoneId));
        using var reader = command.ExecuteReader();
        return reader.Read() && reader.GetInt64(0) > context.Now.ToUnixTimeSeconds() ? reader.GetString(1) : null;
    }

    /// <summary>Records a strike; the reply is "BAD_WORD", or the ban it led to.</summary>
    public static string Strike(ServiceContext context, SqliteConnection connection, string phoneId)
    {
        ServiceDatabase.Execute(connection,
            "INSERT INTO chat_bans (phone_id, strikes) VALUES ($p, 1) ON CONFLICT(phone_id) DO UPDATE SET strikes = strikes + 1", ("$p", phoneId));
        using var command = ServiceDatabase.Command(connection, "SELECT strikes, bans FROM chat_bans WHERE phone_id = $p", ("$p", phoneId));
        using var reader = command.ExecuteReader();
        reader.Read();
        long strikes = reader.GetInt64(0), bans = reader.GetInt64(1);
        reader.Close();
        if (strikes < StrikesPerBan) return Replies.BadWord;
        string kind = bans == 0 ? Short : Long;
        long until = context.Now.AddDays(bans == 0 ? 2 : 7).ToUnixTimeSeconds();
        ServiceDatabase.Execute(connection, "UPDATE chat_bans SET strikes = 0, bans = bans + 1, until = $u, kind = $k WHERE phone_id = $p",
            ("$u", until), ("$k", kind), ("$p", phoneId));
        return kind;
    }
}
