/*
 * Converts a database in two steps around the creation of the current tables. BeforeSchema alters
 * the accounts table and renames row tables of an older shape, which frees the name player_rows;
 * AfterSchema copies the old rows into the new table and drops their source. Each step detects old
 * data by looking for tables and columns, not by a version number, so on a current database both
 * do nothing. Each runs in one transaction, so a failure leaves that step's work undone as a
 * whole.
 */
using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>Brings an older database to the current tables, keeping its accounts, points and rows.</summary>
internal static class SchemaUpgrade
{
    private const string FirstReleaseRows = "highscores";
    private const string PlainRows = "player_rows_plain";

    /// <summary>Before the schema runs: the columns the current indexes need, and older row tables moved aside.</summary>
    public static void BeforeSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        // The one missing column stands for the whole group of changes below, which holds because
        // they commit together. A new database has no accounts table yet and skips this.
        if (HasTable(connection, "accounts") && !HasColumn(connection, "accounts", "loyalty_spent"))
        {
            // Order matters: the spent points are worked out from loyalty_available before that
            // column is dropped, so 10 collected with 4 available become 6 spent. A sum over no
            // scores is null, which keeps accounts without scores off the total page.
            ServiceDatabase.Execute(connection, """
                ALTER TABLE accounts ADD COLUMN email_token_hash TEXT NOT NULL DEFAULT '';
                ALTER TABLE accounts ADD COLUMN loyalty_spent INTEGER NOT NULL DEFAULT 0;
                ALTER TABLE accounts ADD COLUMN story_total INTEGER;
                UPDATE accounts SET loyalty_spent = loyalty_total - loyalty_available;
                ALTER TABLE accounts DROP COLUMN loyalty_available;
                UPDATE accounts SET story_total = (SELECT sum(score) FROM section_scores s WHERE s.account_id = accounts.id);
                """);
        }
        // Score rows kept as plain columns, before they were kept ready for the page.
        if (HasTable(connection, "player_rows") && !HasColumn(connection, "player_rows", "fields_json"))
            ServiceDatabase.Execute(connection, $"ALTER TABLE player_rows RENAME TO {PlainRows}");
        transaction.Commit();
    }

    /// <summary>After the schema runs: older score rows become the current ones, the best one of an account kept.</summary>
    public static void AfterSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        if (HasTable(connection, FirstReleaseRows))
        {
            // First-release rows belong to phones, and several phones may share an account, so the
            // highest power comes first and is the one CopyRows keeps. They have no posting time;
            // 0 makes them read as offline until posted again. The select names the current posted
            // columns, so a column added to that list would have to exist in the old table too.
            CopyRows(connection, $"SELECT d.account_id, h.power_value, 0, {string.Join(", ", HighScoreFunctions.PostedColumns.Select(c => "h." + c))} "
                + $"FROM {FirstReleaseRows} h JOIN devices d ON d.phone_id = h.phone_id WHERE d.account_id IS NOT NULL ORDER BY h.power_value DESC");
            ServiceDatabase.Execute(connection, $"DROP TABLE {FirstReleaseRows}");
        }
        if (HasTable(connection, PlainRows))
        {
            CopyRows(connection, $"SELECT account_id, power_value, posted_at, {string.Join(", ", HighScoreFunctions.PostedColumns)} FROM {PlainRows}");
            ServiceDatabase.Execute(connection, $"DROP TABLE {PlainRows}");
        }
        transaction.Commit();
    }

    /// <summary>Rows of (account, power, posted at, the posted columns); the first row of an account wins.</summary>
    private static void CopyRows(SqliteConnection connection, string select)
    {
        // All rows are read before the first insert, so the reader is closed by the time the table
        // is written to and the source dropped.
        var rows = new List<(long Account, long Power, long PostedAt, Dictionary<string, string> Values)>();
        using (var command = ServiceDatabase.Command(connection, select))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var values = new Dictionary<string, string>(StringComparer.Ordinal);
                // The three leading numbers take columns 0 to 2, so "score", the first posted
                // column, is read from column 3.
                for (int i = 0; i < HighScoreFunctions.PostedColumns.Count; i++) values[HighScoreFunctions.PostedColumns[i]] = reader.GetString(i + 3);
                rows.Add((reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), values));
            }
        }
        foreach (var row in rows)
        {
            // OR IGNORE skips a row whose account already has one, which is what makes the order
            // of the select decide. The presence goes in its own column because FieldsJson leaves
            // it out.
            ServiceDatabase.Execute(connection,
                "INSERT OR IGNORE INTO player_rows (power_value, account_id, posted_at, last_seen, fields_json) VALUES ($p, $a, $t, $l, $f)",
                ("$p", row.Power), ("$a", row.Account), ("$t", row.PostedAt), ("$l", row.Values["last_seen"]), ("$f", HighScoreFunctions.FieldsJson(c => row.Values[c])));
        }
    }

    private static bool HasTable(SqliteConnection connection, string table) =>
        ServiceDatabase.Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = $t", ("$t", table)) is > 0L;

    private static bool HasColumn(SqliteConnection connection, string table, string column) =>
        ServiceDatabase.Scalar(connection, "SELECT count(*) FROM pragma_table_info($t) WHERE name = $c", ("$t", table), ("$c", column)) is > 0L;
}
