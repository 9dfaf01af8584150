/*
 * Prepares the SQLite file that holds accounts, devices, chat and scores, and offers short helpers
 * for running statements on it. Building the object creates the folder, then runs the upgrade
 * steps on either side of the schema, so a connection taken from Open afterwards finds its tables.
 * Command builds a statement, and Execute and Scalar run one through it. The helpers are static
 * and hold nothing: the caller opens a connection, passes it to each call and disposes it.
 */
using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>The SQLite file in the data folder. Every statement goes through parameters.</summary>
public sealed class ServiceDatabase
{
    /// <summary>
    /// Connections are pooled per connection string, so keeping one text lets every Open draw on
    /// the same pool.
    /// </summary>
    private readonly string _connectionString;

    public ServiceDatabase(string dataFolder)
    {
        // SQLite creates a missing file but not a missing folder, so this comes before the first
        // Open. It does nothing when the folder exists.
        Directory.CreateDirectory(dataFolder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = System.IO.Path.Combine(dataFolder, "endurra.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
        }.ToString();
        using var connection = Open();
        // The order counts: CREATE TABLE IF NOT EXISTS leaves an older table as it is, and an
        // index in the schema fails if its column is missing from that table, as
        // accounts_by_story_total would without story_total.
        SchemaUpgrade.BeforeSchema(connection);
        Execute(connection, Schema);
        SchemaUpgrade.AfterSchema(connection);
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var pragma = connection.CreateCommand();
        pragma.CommandText = "PRAGMA busy_timeout = 10000; PRAGMA synchronous = NORMAL;";
        pragma.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// A null value is turned into DBNull because the provider refuses a parameter whose value is
    /// null. The caller disposes the command.
    /// </summary>
    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// Returns the number of rows changed. A text with several statements runs to its end, which is
    /// how the whole schema goes through one call.
    /// </summary>
    public static int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Null stands both for no row and for a stored NULL, so a caller cannot tell them apart.
    /// Integers come back as long, so a cast with "as int?" would give null.
    /// </summary>
    public static object? Scalar(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>
    /// Runs at every start, so each statement must bear repeating. WAL mode is stored in the file,
    /// which is why it is set here and not in Open. The player_rows table is stored in the order of
    /// its key, power first, and the unique index on account_id holds each account to one row.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY,
            user_name TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL,
            email TEXT NOT NULL DEFAULT '',
            email_confirmed INTEGER NOT NULL DEFAULT 0,
            email_token_hash TEXT NOT NULL DEFAULT '',
            gender TEXT NOT NULL DEFAULT '',
            story INTEGER NOT NULL DEFAULT 0,
            secret_question TEXT NOT NULL DEFAULT '',
            secret_answer_hash TEXT NOT NULL DEFAULT '',
            birthday_day TEXT NOT NULL DEFAULT '',
            birthday_month TEXT NOT NULL DEFAULT '',
            save_game TEXT NOT NULL DEFAULT '',
            backup_at INTEGER NOT NULL DEFAULT 0,
            pvp_kills INTEGER NOT NULL DEFAULT 0,
            pvp_deaths INTEGER NOT NULL DEFAULT 0,
            loyalty_total INTEGER NOT NULL DEFAULT 0,
            loyalty_spent INTEGER NOT NULL DEFAULT 0,
            loyalty_day TEXT NOT NULL DEFAULT '',
            unlocked TEXT NOT NULL DEFAULT '',
            story_total INTEGER,
            created TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS accounts_by_loyalty ON accounts (loyalty_total DESC, user_name);
        CREATE INDEX IF NOT EXISTS accounts_by_story_total ON accounts (story_total DESC, user_name) WHERE story_total IS NOT NULL;
        CREATE TABLE IF NOT EXISTS devices (
            phone_id TEXT PRIMARY KEY,
            account_id INTEGER REFERENCES accounts(id),
            os TEXT NOT NULL DEFAULT ''
        );
        CREATE TABLE IF NOT EXISTS chat (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_name TEXT NOT NULL,
            os TEXT NOT NULL,
            last_seen TEXT NOT NULL,
            message TEXT NOT NULL,
            date TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS chat_strikes (
            phone_id TEXT NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS chat_strikes_by_device ON chat_strikes (phone_id, at);
        CREATE TABLE IF NOT EXISTS chat_bans (
            phone_id TEXT PRIMARY KEY,
            until INTEGER NOT NULL,
            kind TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS recovery_tries (
            user_name TEXT NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS recovery_tries_by_name ON recovery_tries (user_name, at);
        CREATE TABLE IF NOT EXISTS player_rows (
            power_value INTEGER NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            posted_at INTEGER NOT NULL,
            last_seen TEXT NOT NULL,
            fields_json TEXT NOT NULL,
            PRIMARY KEY (power_value, account_id)
        ) WITHOUT ROWID;
        CREATE UNIQUE INDEX IF NOT EXISTS player_rows_by_account ON player_rows (account_id);
        CREATE INDEX IF NOT EXISTS player_rows_by_rank ON player_rows (power_value DESC, account_id DESC);
        CREATE TABLE IF NOT EXISTS section_scores (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            section TEXT NOT NULL,
            score INTEGER NOT NULL,
            PRIMARY KEY (account_id, section)
        );
        CREATE INDEX IF NOT EXISTS section_scores_by_score ON section_scores (section, score DESC);
        """;
}
