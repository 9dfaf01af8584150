/*
 * Keeps story scores by account and section, and answers with ranked text tables or a reward name.
 * Post writes a section score and refreshes the account's stored total in one transaction, so the
 * total page and the reward check read one column instead of summing scores on every call. The
 * page methods choose a query and leave running and formatting to Table. ClaimNow ranks accounts
 * by the same order as the total page, so the two queries must change together.
 */
using System.Globalization;
using System.Text;

namespace Endurra.WebService;

/// <summary>
/// The story leaderboard page: the best score per account and section, the total of the four,
/// the loyalty ranking, each read back as a preformatted top 50; and the October reward of the
/// total's top four.
/// </summary>
public static class LeaderboardFunctions
{
    public const int TableRows = 50;
    /// <summary>
    /// Matched with exact case, both when posting and when reading. "LOYALTY" is absent because
    /// that ranking comes from the accounts table and cannot be posted.
    /// </summary>
    private static readonly HashSet<string> PostedSections = new(StringComparer.Ordinal) { "STORYMODE", "BADGES", "POSSESSIONS", "LEVEL" };
    /// <summary>
    /// In rank order: index 0 goes to first place. The length is also the row limit in ClaimNow, so
    /// a rank read there cannot run past the array.
    /// </summary>
    private static readonly string[] Memberships = ["Diamond", "Platinum", "Gold", "Silver"];

    /// <summary>
    /// Accounts that never posted have a null total and are left out; equal totals are ordered by
    /// name, which keeps ranks stable between calls.
    /// </summary>
    private const string TotalTable =
        "SELECT user_name, story_total FROM accounts WHERE story_total IS NOT NULL ORDER BY story_total DESC, user_name LIMIT $n";

    public static string Post(ServiceContext context, CallForm form)
    {
        string section = form["section"];
        if (!PostedSections.Contains(section) || !long.TryParse(form["user_highscore"], NumberStyles.Integer, CultureInfo.InvariantCulture, out long score))
            return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        using var transaction = connection.BeginTransaction();
        // Must be asked before the insert, after which the row exists in either case. It tells
        // whether the section had a score, not whether the new one is higher.
        bool known = ServiceDatabase.Scalar(connection, "SELECT 1 FROM section_scores WHERE account_id = $a AND section = $c", ("$a", account), ("$c", section)) is not null;
        // A lower score leaves the stored one: with 100 kept, posting 80 gives max(100, 80) = 100.
        // The second statement then sums the account's sections again, so 100 and 40 give a total
        // of 140.
        ServiceDatabase.Execute(connection,
            "INSERT INTO section_scores (account_id, section, score) VALUES ($a, $c, $s) ON CONFLICT(account_id, section) DO UPDATE SET score = max(score, $s);"
            + "UPDATE accounts SET story_total = (SELECT sum(score) FROM section_scores WHERE account_id = $a) WHERE id = $a",
            ("$a", account), ("$c", section), ("$s", score));
        transaction.Commit();
        return known ? Replies.HighscoreUpdated : Replies.HighscoreAdded;
    }

    public static string Section(ServiceContext context, CallForm form)
    {
        string section = form["section"];
        if (section == "LOYALTY") return Table(context, "SELECT user_name, loyalty_total FROM accounts WHERE loyalty_total > 0 ORDER BY loyalty_total DESC, user_name LIMIT $n");
        if (!PostedSections.Contains(section)) return "";
        return Table(context, "SELECT a.user_name, s.score FROM section_scores s JOIN accounts a ON a.id = s.account_id WHERE s.section = $c ORDER BY s.score DESC, a.user_name LIMIT $n",
            ("$c", section));
    }

    public static string Total(ServiceContext context, CallForm form) => Table(context, TotalTable);

    /// <summary>Today, "yyyy-MM-dd": the game reads the claim window's month and day from it.</summary>
    public static string ClaimDate(ServiceContext context, CallForm form) => context.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>From 1 to 14 October the total's top four win a membership by rank; any other time or rank wins nothing.</summary>
    public static string ClaimNow(ServiceContext context, CallForm form)
    {
        var today = context.Now;
        // The 14th still counts; the window closes as the 15th begins.
        if (today.Month != 10 || today.Day > 14) return Replies.NotInTopFour;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.NotInTopFour;
        using var command = ServiceDatabase.Command(connection,
            "SELECT id FROM accounts WHERE story_total IS NOT NULL ORDER BY story_total DESC, user_name LIMIT $n", ("$n", Memberships.Length));
        using var reader = command.ExecuteReader();
        for (int rank = 0; reader.Read(); rank++)
        {
            if (reader.GetInt64(0) == account) return Memberships[rank];
        }
        return Replies.NotInTopFour;
    }

    /// <summary>
    /// The query must return a name and a whole number, in that order, and use $n for its limit,
    /// which is added here and not by the caller. A row reads "1. anna - 140" and ends in a line
    /// feed; no rows give an empty string.
    /// </summary>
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
