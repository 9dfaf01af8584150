using System.Text;

namespace Endurra.WebService;

/// <summary>The story leaderboard page: section scores posted per account and read back as preformatted tables.</summary>
public static class LeaderboardFunctions
{
    private static readonly HashSet<string> PostedSections = ["STORYMODE", "BADGES", "POSSESSIONS", "LEVEL"];
    private const int TableRows = 20;

    public static string Post(ServiceContext context, CallForm form)
    {
        string section = form["section"];
        if (!PostedSections.Contains(section) || !long.TryParse(form["user_highscore"], out long score)) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        int updated = ServiceDatabase.Execute(connection, "UPDATE section_scores SET score = $s WHERE account_id = $a AND section = $c",
            ("$s", score), ("$a", account), ("$c", section));
        if (updated > 0) return Replies.HighscoreUpdated;
        ServiceDatabase.Execute(connection, "INSERT INTO section_scores (account_id, section, score) VALUES ($a, $c, $s)",
            ("$a", account), ("$c", section), ("$s", score));
        return Replies.HighscoreAdded;
    }

    public static string Section(ServiceContext context, CallForm form)
    {
        string section = form["section"];
        if (section == "LOYALTY") return Table(context, "SELECT user_name, loyalty_total FROM accounts ORDER BY loyalty_total DESC, user_name LIMIT $n");
        if (!PostedSections.Contains(section)) return "";
        return Table(context, "SELECT a.user_name, s.score FROM section_scores s JOIN accounts a ON a.id = s.account_id WHERE s.section = $c ORDER BY s.score DESC, a.user_name LIMIT $n",
            ("$c", section));
    }

    public static string Total(ServiceContext context, CallForm form) =>
        Table(context, "SELECT a.user_name, sum(s.score) AS total FROM section_scores s JOIN accounts a ON a.id = s.account_id GROUP BY a.id ORDER BY total DESC, a.user_name LIMIT $n");

    /// <summary>The month and day of the claim window are read by the game from "yyyy-MM-dd".</summary>
    public static string ClaimDate(ServiceContext context, CallForm form) => context.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    public static string ClaimNow(ServiceContext context, CallForm form)
    {
        string[] memberships = ["Diamond", "Platinum", "Gold", "Silver"];
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.NotInTopFour;
        using var command = ServiceDatabase.Command(connection, "SELECT id FROM accounts WHERE loyalty_total > 0 ORDER BY loyalty_total DESC, user_name LIMIT 4");
        using var reader = command.ExecuteReader();
        for (int rank = 0; reader.Read(); rank++)
        {
            if (reader.GetInt64(0) == account) return memberships[rank];
        }
        return Replies.NotInTopFour;
    }

    private static string Table(ServiceContext context, string sql, params (string, object?)[] parameters)
    {
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection, sql, [.. parameters, ("$n", TableRows)]);
        using var reader = command.ExecuteReader();
        var table = new StringBuilder();
        for (int rank = 1; reader.Read(); rank++)
        {
            table.Append(rank).Append(". ").Append(reader.GetString(0)).Append(" - ").Append(reader.GetInt64(1)).Append('\n');
        }
        return table.ToString();
    }
}
