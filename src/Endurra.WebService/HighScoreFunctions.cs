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

    /// <summary>The posted columns of a row; the name and the deathmatch totals come from the account.</summary>
    public static readonly IReadOnlyList<string> PostedColumns =
    [
        "score", "power_level", "date", "difficulty_normal", "difficulty_nightmare", "difficulty_hell", "experience",
        "total_gold", "total_jade", "total_amethyst", "total_blackgold", "os", "last_seen", "version", "dmg", "dmg_dec", "dmg_avg",
    ];

    /// <summary>
    /// Rows are stored in rank order with their unchanging fields as JSON ready for the page. The
    /// page's first row is found on the narrow rank index, so a far page skips index entries only.
    /// </summary>
    private const string PageQuery =
        "SELECT a.user_name, h.fields_json, h.last_seen, a.pvp_kills, a.pvp_deaths, h.posted_at FROM player_rows h JOIN accounts a ON a.id = h.account_id "
        + "WHERE (h.power_value, h.account_id) <= (SELECT power_value, account_id FROM player_rows ORDER BY power_value DESC, account_id DESC LIMIT 1 OFFSET $o) "
        + "ORDER BY h.power_value DESC, h.account_id DESC LIMIT $l";

    public static string Insert(ServiceContext context, CallForm form)
    {
        if (!context.FitsId(form["user_phone_id"]) || !context.Fits(form["user_name"]) || PostedColumns.Any(c => !context.Fits(form[c]))) return Replies.Fail;
        if (form["anti_cheat"] != Digest(form)) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        string date = context.NowText;
        long power = long.TryParse(form["power_level"], NumberStyles.Integer, CultureInfo.InvariantCulture, out long p) ? p : 0;
        // A new power level moves the row: the old one goes by its account.
        ServiceDatabase.Execute(connection,
            "INSERT OR REPLACE INTO player_rows (power_value, account_id, posted_at, last_seen, fields_json) VALUES ($p, $a, $t, $l, $f)",
            ("$p", power), ("$a", account), ("$t", context.UnixNow), ("$l", Presence(context, form["last_seen"])),
            ("$f", FieldsJson(c => c == "date" ? date : form[c])));
        return Replies.Ok;
    }

    public static string Get(ServiceContext context, CallForm form)
    {
        int limit = int.TryParse(form["limit"], out int l) ? Math.Clamp(l, 1, MaximumPageRows) : 20;
        int page = int.TryParse(form["page"], out int p) ? Math.Max(p, 1) : 1;
        long now = context.UnixNow;
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection, PageQuery, ("$l", limit), ("$o", (long)(page - 1) * limit));
        using var reader = command.ExecuteReader();
        var json = new StringBuilder(limit * 420 + 32).Append("{\"jsonLeaders\":[");
        for (bool first = true; reader.Read(); first = false)
        {
            if (!first) json.Append(',');
            json.Append("{\"user_name\":\"").Append(Encoded(reader.GetString(0))).Append("\",").Append(reader.GetString(1))
                .Append(",\"last_seen\":\"").Append(now - reader.GetInt64(5) >= OfflineAfterSeconds ? Offline : Encoded(reader.GetString(2)))
                .Append("\",\"pvp_kills\":\"").Append(reader.GetInt64(3).ToString(CultureInfo.InvariantCulture))
                .Append("\",\"pvp_deaths\":\"").Append(reader.GetInt64(4).ToString(CultureInfo.InvariantCulture)).Append("\"}");
        }
        return json.Append("]}").ToString();
    }

    /// <summary>The posted fields but the presence, as JSON members (no braces), in the order of the reply record.</summary>
    public static string FieldsJson(Func<string, string> value)
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var column in PostedColumns)
            {
                if (column != "last_seen") json.WriteString(column, value(column));
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan[1..^1]);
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

    private static string Encoded(string text) => JsonEncodedText.Encode(text).ToString();
}
