using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Endurra.WebService;

/// <summary>The players' table: one row per device, posted with a digest the service recomputes.</summary>
public static class HighScoreFunctions
{
    private static readonly string[] Columns =
    [
        "user_name", "score", "power_level", "date", "difficulty_normal", "difficulty_nightmare", "difficulty_hell", "experience",
        "total_gold", "total_jade", "total_amethyst", "total_blackgold", "os", "last_seen", "version", "dmg", "dmg_dec", "dmg_avg",
    ];

    public static string Insert(ServiceContext context, CallForm form)
    {
        string phoneId = form["user_phone_id"];
        if (!context.FitsId(phoneId) || !context.FitsName(form["user_name"]) || Columns.Any(c => !context.Fits(form[c]))) return Replies.Fail;
        if (context.Banned.Contains(form["user_name"]) || context.Banned.Contains(form["last_seen"])) return Replies.BadWord;
        if (form["anti_cheat"] != Digest(form)) return Replies.Fail;
        var values = Columns.Select(c => ("$" + c, (object?)(c == "date" ? context.NowText : form[c]))).ToList();
        values.Add(("$phone_id", phoneId));
        values.Add(("$power_value", long.TryParse(form["power_level"], out long power) ? power : 0));
        string names = string.Join(", ", Columns) + ", phone_id, power_value";
        string parameters = string.Join(", ", Columns.Select(c => "$" + c)) + ", $phone_id, $power_value";
        using var connection = context.Database.Open();
        ServiceDatabase.Execute(connection, $"INSERT OR REPLACE INTO highscores ({names}) VALUES ({parameters})", values.ToArray());
        return Replies.Ok;
    }

    public static string Get(ServiceContext context, CallForm form)
    {
        int limit = int.TryParse(form["limit"], out int l) ? Math.Clamp(l, 1, 100) : 20;
        int page = int.TryParse(form["page"], out int p) ? Math.Max(p, 1) : 1;
        var rows = new List<Dictionary<string, string>>();
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection,
            $"SELECT h.{string.Join(", h.", Columns)}, coalesce(a.pvp_kills, 0), coalesce(a.pvp_deaths, 0) FROM highscores h "
            + "LEFT JOIN devices d ON d.phone_id = h.phone_id LEFT JOIN accounts a ON a.id = d.account_id "
            + "ORDER BY h.power_value DESC, h.user_name LIMIT $l OFFSET $o",
            ("$l", limit), ("$o", (long)(page - 1) * limit));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var row = new Dictionary<string, string>();
            for (int i = 0; i < Columns.Length; i++) row[Columns[i]] = reader.GetString(i);
            row["pvp_kills"] = reader.GetInt64(Columns.Length).ToString(System.Globalization.CultureInfo.InvariantCulture);
            row["pvp_deaths"] = reader.GetInt64(Columns.Length + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            rows.Add(row);
        }
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["jsonLeaders"] = rows });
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
