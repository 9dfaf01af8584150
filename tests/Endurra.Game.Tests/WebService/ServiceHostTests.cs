/*
 * Checks the service around its functions: how calls are looked up, how callers are limited, how
 * the command line is read and how older databases are taken over. The limiter and the options are
 * tested directly, without a running service. The two database tests write an older layout into
 * the data folder through the beforeStart callback, which has to finish before the service opens
 * the file. They then read the old data back through ordinary calls.
 */
using Endurra.Game.Tests.Frontend;
using Endurra.WebService;
using Microsoft.Data.Sqlite;

namespace Endurra.Game.Tests.WebService;

[Collection(GlobalState.Collection)]
public class ServiceHostTests
{
    [Fact]
    public void Function_names_are_taken_in_any_case_and_an_unknown_one_fails()
    {
        using var bed = WebServiceBed.Start();
        // An upper-case name still reaches its function: the answer is that function's own text,
        // not the FAIL an unknown name gets. The text is compared letter by letter, spelling
        // included.
        Assert.Equal("Conncetion: Okay - Device-ID not found", bed.Call("CHECKCONNECTION", ("user_phone_id", "x")));
        Assert.Equal("FAIL", bed.Call("unlockspecialcustomization", ("item", "LEOTARD"), ("user_phone_id", "x")));
        Assert.Equal("FAIL", bed.Call("noSuchFunction"));
    }

    [Fact]
    public void Remote_callers_are_rate_limited_per_address_and_loopback_is_not()
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        // Three calls may come at once, and the allowance then grows back by two a second. The
        // clock is stepped by hand, so nothing grows back while the calls below are made.
        var limiter = new ClientRateLimiter(perSecond: 2, burst: 3, clock);
        var remote = System.Net.IPAddress.Parse("203.0.113.9");
        var other = System.Net.IPAddress.Parse("203.0.113.10");
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => limiter.Allow(remote)).ToArray());
        // The first address has just been refused, so this passes only because each address has
        // its own allowance.
        Assert.True(limiter.Allow(other));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(limiter.Allow(System.Net.IPAddress.Loopback)));
        // Half a second at two a second gives back one call, so the first of the next two passes
        // and the second does not.
        clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal([true, false], Enumerable.Range(0, 2).Select(_ => limiter.Allow(remote)).ToArray());
    }

    [Fact]
    public void The_command_line_takes_address_port_data_outbox_and_public_address_and_refuses_the_rest()
    {
        // No outbox is given here, so it falls to a folder named outbox inside the data folder.
        // The public address loses its trailing slash.
        var options = ServiceOptions.Parse(["--port", "9001", "--address", "0.0.0.0", "--data", "/tmp/x", "--public-url", "https://play.example.org/"], out _)!;
        Assert.Equal((9001, "0.0.0.0", "/tmp/x", "https://play.example.org", Path.Combine("/tmp/x", "outbox")),
            (options.Port, options.Address.ToString(), options.DataFolder, options.PublicUrl, options.Outbox));
        Assert.Equal("/tmp/mails", ServiceOptions.Parse(["--outbox", "/tmp/mails"], out _)!.Outbox);
        // With no arguments the service listens on loopback only; other machines reach it only if
        // an address is given.
        Assert.Equal("127.0.0.1", ServiceOptions.Parse([], out _)!.Address.ToString());
        // A port ends at 65535, so 99999 is refused: Parse returns null and the error names the
        // option at fault.
        Assert.Null(ServiceOptions.Parse(["--port", "99999"], out string? error));
        Assert.Contains("--port", error, StringComparison.Ordinal);
        // A well-formed address is still refused when its scheme is ftp.
        Assert.Null(ServiceOptions.Parse(["--public-url", "ftp://x"], out _));
    }

    [Fact]
    public void A_database_of_the_first_release_keeps_its_accounts_points_and_rows()
    {
        using var bed = WebServiceBed.Start(beforeStart: FirstReleaseDatabase);
        // Three points to spend and five collected, as the old accounts row holds them, found
        // through the old device row.
        Assert.Equal("heroine†3†5", bed.Call("getUsernameAndLoyaltyPoints", ("user_phone_id", "device-aaaa")));
        // The stored section scores 9 and 7 make 16. Raising LEVEL from 7 to 20 below gives 29,
        // which shows that carried-over scores are updated in place and not counted beside new
        // ones.
        Assert.Equal("1. heroine - 16\n", bed.Call("retrieveLeaderboardTotal"));
        Assert.Equal("Highscore has been updated!", bed.Call("postLeaderboardBadges", ("user_phone_id", "device-aaaa"), ("section", "LEVEL"), ("user_message", ""), ("user_highscore", "20")));
        Assert.Equal("1. heroine - 29\n", bed.Call("retrieveLeaderboardTotal"));
        string page = bed.Call("getHS", ("limit", "10"), ("page", "1"));
        Assert.Contains("\"user_name\":\"heroine\"", page, StringComparison.Ordinal);
        // The old row says Lobby, but its table has no column for the time of posting, so the row
        // reads offline until it is posted again.
        Assert.Contains("\"last_seen\":\"offline\"", page, StringComparison.Ordinal);
        // Logging in from a device the old database does not know shows that the old password hash
        // still verifies.
        Assert.Equal("Login Okay - You can now load or save your Game",
            bed.Call("logIn", ("other_user_name", "heroine"), ("other_user_password", "secret1"), ("user_phone_id", "device-bbbb")));
    }

    [Fact]
    public void Score_rows_kept_as_plain_columns_are_carried_over()
    {
        using var bed = WebServiceBed.Start(beforeStart: folder =>
        {
            // Constructing the database creates the present tables, which the SQL below relies on:
            // it drops player_rows and inserts into accounts without creating either.
            _ = new ServiceDatabase(folder);
            using var connection = new SqliteConnection("Data Source=" + Path.Combine(folder, "endurra.db"));
            connection.Open();
            using var command = connection.CreateCommand();
            // Replaces only player_rows, with one column per value, and leaves the other tables as
            // they are. Dropping a table in SQLite drops its indexes as well, so the index name is
            // free again. The account comes before the row that refers to its id. The row is
            // inserted by position, so its values must follow the column order, with 77 once as
            // text and once as the number used for ranking.
            command.CommandText = """
                DROP TABLE player_rows;
                CREATE TABLE player_rows (account_id INTEGER PRIMARY KEY, score TEXT NOT NULL, power_level TEXT NOT NULL, date TEXT NOT NULL,
                    difficulty_normal TEXT NOT NULL, difficulty_nightmare TEXT NOT NULL, difficulty_hell TEXT NOT NULL, experience TEXT NOT NULL,
                    total_gold TEXT NOT NULL, total_jade TEXT NOT NULL, total_amethyst TEXT NOT NULL, total_blackgold TEXT NOT NULL, os TEXT NOT NULL,
                    last_seen TEXT NOT NULL, version TEXT NOT NULL, dmg TEXT NOT NULL, dmg_dec TEXT NOT NULL, dmg_avg TEXT NOT NULL,
                    power_value INTEGER NOT NULL, posted_at INTEGER NOT NULL);
                CREATE INDEX player_rows_by_power ON player_rows (power_value DESC, account_id);
                INSERT INTO accounts (id, user_name, password_hash, created) VALUES (1, 'heroine', 'x', '2026-01-01 00:00:00');
                INSERT INTO player_rows VALUES (1, '0', '77', '2026-01-01 00:00:00', '3', '1', '0', '12', '5000', '40', '7', '2', 'android',
                    'Lobby', '1.0', '900', '1200', '310', 77, 0);
                """;
            command.ExecuteNonQuery();
            connection.Close();
            // A closed connection goes back to the pool and can keep the file open. Clearing the
            // pools lets go of it before the service opens the same file.
            SqliteConnection.ClearAllPools();
        });
        string page = bed.Call("getHS", ("limit", "10"), ("page", "1"));
        Assert.Contains("\"user_name\":\"heroine\"", page, StringComparison.Ordinal);
        Assert.Contains("\"power_level\":\"77\"", page, StringComparison.Ordinal);
    }

    /// <summary>The tables as the first release made them, with one account, its points, two section scores and a row.</summary>
    private static void FirstReleaseDatabase(string folder)
    {
        // SQLite creates a missing database file but not a missing folder, and no service has run
        // yet to make one.
        Directory.CreateDirectory(folder);
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(folder, "endurra.db"));
        connection.Open();
        using var command = connection.CreateCommand();
        // Interpolated so that the password hash is made by the same code that later checks it.
        // Accounts are created and filled before the tables that refer to them. The highscores row
        // is keyed by device, not by account, and the devices row links the two.
        command.CommandText = $"""
            CREATE TABLE accounts (id INTEGER PRIMARY KEY, user_name TEXT NOT NULL UNIQUE, password_hash TEXT NOT NULL, email TEXT NOT NULL DEFAULT '',
                email_confirmed INTEGER NOT NULL DEFAULT 0, gender TEXT NOT NULL DEFAULT '', story INTEGER NOT NULL DEFAULT 0,
                secret_question TEXT NOT NULL DEFAULT '', secret_answer_hash TEXT NOT NULL DEFAULT '', birthday_day TEXT NOT NULL DEFAULT '',
                birthday_month TEXT NOT NULL DEFAULT '', save_game TEXT NOT NULL DEFAULT '', backup_at INTEGER NOT NULL DEFAULT 0,
                pvp_kills INTEGER NOT NULL DEFAULT 0, pvp_deaths INTEGER NOT NULL DEFAULT 0, loyalty_available INTEGER NOT NULL DEFAULT 0,
                loyalty_total INTEGER NOT NULL DEFAULT 0, loyalty_day TEXT NOT NULL DEFAULT '', unlocked TEXT NOT NULL DEFAULT '', created TEXT NOT NULL);
            CREATE TABLE devices (phone_id TEXT PRIMARY KEY, account_id INTEGER REFERENCES accounts(id), os TEXT NOT NULL DEFAULT '');
            CREATE TABLE chat_bans (phone_id TEXT PRIMARY KEY, strikes INTEGER NOT NULL DEFAULT 0, bans INTEGER NOT NULL DEFAULT 0,
                until INTEGER NOT NULL DEFAULT 0, kind TEXT NOT NULL DEFAULT '');
            CREATE TABLE highscores (phone_id TEXT PRIMARY KEY, user_name TEXT NOT NULL, score TEXT NOT NULL, power_level TEXT NOT NULL, date TEXT NOT NULL,
                difficulty_normal TEXT NOT NULL, difficulty_nightmare TEXT NOT NULL, difficulty_hell TEXT NOT NULL, experience TEXT NOT NULL,
                total_gold TEXT NOT NULL, total_jade TEXT NOT NULL, total_amethyst TEXT NOT NULL, total_blackgold TEXT NOT NULL, os TEXT NOT NULL,
                last_seen TEXT NOT NULL, version TEXT NOT NULL, dmg TEXT NOT NULL, dmg_dec TEXT NOT NULL, dmg_avg TEXT NOT NULL, power_value INTEGER NOT NULL);
            CREATE TABLE section_scores (account_id INTEGER NOT NULL REFERENCES accounts(id), section TEXT NOT NULL, score INTEGER NOT NULL,
                PRIMARY KEY (account_id, section));
            INSERT INTO accounts (id, user_name, password_hash, loyalty_available, loyalty_total, created)
                VALUES (1, 'heroine', '{PasswordHash.Make("secret1", 1000)}', 3, 5, '2026-01-01 00:00:00');
            INSERT INTO devices VALUES ('device-aaaa', 1, 'android');
            INSERT INTO section_scores VALUES (1, 'BADGES', 9), (1, 'LEVEL', 7);
            INSERT INTO highscores VALUES ('device-aaaa', 'heroine', '0', '120', '2026-01-01 00:00:00', '3', '1', '0', '12', '5000', '40', '7', '2',
                'android', 'Lobby', '1.0', '900', '1200', '310', 120);
            """;
        command.ExecuteNonQuery();
        connection.Close();
        SqliteConnection.ClearAllPools();
    }
}
