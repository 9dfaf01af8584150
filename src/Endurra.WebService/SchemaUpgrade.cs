using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>Brings a database of the first release to the current tables, keeping its accounts, points and rows.</summary>
internal static class SchemaUpgrade
{
    /// <summary>Before the schema runs: the columns the current indexes need.</summary>
    public static void AccountColumns(SqliteConnection connection)
    {
        if (!HasTable(connection, "accounts") || HasColumn(connection, "accounts", "loyalty_spent")) return;
        using var transaction = connection.BeginTransaction();
        ServiceDatabase.Execute(connection, """
            ALTER TABLE accounts ADD COLUMN email_token_hash TEXT NOT NULL DEFAULT '';
            ALTER TABLE accounts ADD COLUMN loyalty_spent INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE accounts ADD COLUMN story_total INTEGER;
            UPDATE accounts SET loyalty_spent = loyalty_total - loyalty_available;
            ALTER TABLE accounts DROP COLUMN loyalty_available;
            UPDATE accounts SET story_total = (SELECT sum(score) FROM section_scores s WHERE s.account_id = accounts.id);
            """);
        transaction.Commit();
    }

    /// <summary>After the schema runs: the old per-device score rows become per-account rows, the best one of an account kept.</summary>
    public static void PlayerRows(SqliteConnection connection)
    {
        if (!HasTable(connection, "highscores")) return;
        using var transaction = connection.BeginTransaction();
        ServiceDatabase.Execute(connection, """
            INSERT OR IGNORE INTO player_rows (account_id, score, power_level, date, difficulty_normal, difficulty_nightmare, difficulty_hell,
                experience, total_gold, total_jade, total_amethyst, total_blackgold, os, last_seen, version, dmg, dmg_dec, dmg_avg, power_value, posted_at)
            SELECT d.account_id, h.score, h.power_level, h.date, h.difficulty_normal, h.difficulty_nightmare, h.difficulty_hell,
                h.experience, h.total_gold, h.total_jade, h.total_amethyst, h.total_blackgold, h.os, h.last_seen, h.version, h.dmg, h.dmg_dec, h.dmg_avg, h.power_value, 0
            FROM highscores h JOIN devices d ON d.phone_id = h.phone_id WHERE d.account_id IS NOT NULL ORDER BY h.power_value DESC;
            DROP TABLE highscores;
            """);
        transaction.Commit();
    }

    private static bool HasTable(SqliteConnection connection, string table) =>
        ServiceDatabase.Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = $t", ("$t", table)) is > 0L;

    private static bool HasColumn(SqliteConnection connection, string table, string column) =>
        ServiceDatabase.Scalar(connection, "SELECT count(*) FROM pragma_table_info($t) WHERE name = $c", ("$t", table), ("$c", column)) is > 0L;
}
