using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Endurra.WebService;

/// <summary>
/// The players' table: one row per account, under the account's name, posted with a digest the
/// service recomputes, ranked by power level. A row not posted for a while reads "offline".
/// </summary>
public static class HighScoreFunctions
{
    public const int MaximumPageRows = 300;
    public const int OfflineAfterSeconds = 30 * 60;
    public const string Offline = "offline";

    /// <summary>Posted columns, in the order of the reply record; the name and the deathmatch totals come from the account.</summary>
    private static readonly string[] Columns =
    [
        "score", "power_level", "date", "difficulty_normal", "difficulty_nightmare", "difficulty_hell", "experience",
        "total_gold", "total_jade", "total_amethyst", "total_blackgold", "os", "last_seen", "version", "dmg", "dmg_dec", "dmg_avg",
    ];

    private static readonly JsonEncodedText[] EncodedColumns = [.. Columns.Select(c => JsonEncodedText.Encode(c))];
    private static readonly int LastSeenColumn = Array.IndexOf(Columns, "last_seen");

    /// <summary>The page is found on the ranking index alone, so a far page skips index entries, not joined rows.</summary>
    private static readonly string RowQuery =
        "SELECT a.user_name, h." + string.Join(", h.", Columns) + ", a.pvp_kills, a.pvp_deaths, h.posted_at "
        + "FROM (SELECT account_id, power_value FROM player_rows ORDER BY power_value DESC, account_id LIMIT $l OFFSET $o) p "
        + "JOIN player_rows h ON h.account_id = p.account_id JOIN accounts a ON a.id = p.account_id ORDER BY p.power_value DESC, p.account_id";

    public static string Insert(ServiceContext context, CallForm form)
    {
        if (!context.FitsId(form["user_phone_id"]) || !context.Fits(form["user_name"]) || Columns.Any(c => !context.Fits(form[c]))) return Replies.Fail;
        if (form["anti_cheat"] != Digest(form)) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        var values = Columns.Select(c => ("$" + c, (object?)(c switch
        {
            "date" => context.NowText,
            "last_seen" => Presence(context, form[c]),
            _ => form[c],
        }))).ToList();
        values.Add(("$account_id", account));
        values.Add(("$power_value", long.TryParse(form["power_level"], NumberStyles.Integer, CultureInfo.InvariantCulture, out long power) ? power : 0));
        values.Add(("$posted_at", context.UnixNow));
        string names = string.Join(", ", Columns) + ", account_id, power_value, posted_at";
        string parameters = string.Join(", ", Columns.Select(c => "$" + c)) + ", $account_id, $power_value, $posted_at";
        ServiceDatabase.Execute(connection, $"INSERT OR REPLACE INTO player_rows ({names}) VALUES ({parameters})", values.ToArray());
        return Replies.Ok;
    }

    public static string Get(ServiceContext context, CallForm form)
    {
        int limit = int.TryParse(form["limit"], out int l) ? Math.Clamp(l, 1, MaximumPageRows) : 20;
        int page = int.TryParse(form["page"], out int p) ? Math.Max(p, 1) : 1;
        long now = context.UnixNow;
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection, RowQuery, ("$l", limit), ("$o", (long)(page - 1) * limit));
        using var reader = command.ExecuteReader();
        // Written straight out: a page of 300 rows is the largest reply the tables give.
        var buffer = new ArrayBufferWriter<byte>(limit * 512 + 32);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("jsonLeaders");
            int kills = Columns.Length + 1;
            while (reader.Read())
            {
                json.WriteStartObject();
                json.WriteString("user_name", reader.GetString(0));
                bool offline = now - reader.GetInt64(kills + 2) >= OfflineAfterSeconds;
                for (int i = 0; i < Columns.Length; i++)
                    json.WriteString(EncodedColumns[i], offline && i == LastSeenColumn ? Offline : reader.GetString(i + 1));
                json.WriteString("pvp_kills", reader.GetInt64(kills).ToString(CultureInfo.InvariantCulture));
                json.WriteString("pvp_deaths", reader.GetInt64(kills + 1).ToString(CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A presence naming a room with a banned word keeps only its first word ("Host", "joined"), so no join is offered.</summary>
    public static string Presence(ServiceContext context, string lastSeen)
    {
        if (!context.Banned.Contains(lastSeen)) return lastSeen;
        string first = lastSeen.Split([' ', '\u2020'], StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        return context.Banned.Contains(first) ? "" : first;
    }

    /// <summary>MD5 of the fourteen values run together, as upper-case byte pairs joined by "-"; the amethyst total twice.</summary>
    public static string Digest(CallForm form)
    {
        string text = form["user_name"] + form["power_level"] + form["difficulty_normal"] + form["difficulty_nightmare"] + form["difficulty_hell"]
            + form["experience"] + form["total_gold"] + form["total_jade"] + form["total_amethyst"] + form["total_amethyst"]
            + form["total_blackgold"] + form["dmg"] + form["dmg_dec"] + form["dmg_avg"];
#pragma warning disable CA5351 // the game's own digest format, not a security measure
        return BitConverter.ToString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351
    }
}
