/*
 * Times single read calls against one large seeded service, over HTTP and, for the high score
 * pages, also straight through HighScoreFunctions.Get, so the difference shows what HTTP adds. The
 * service sits in a static Lazy: the first setup seeds and starts it, and later cases reuse it.
 * That works only because TableConfig keeps the cases in this process. Seeded creates the
 * database, fills it, starts the host and ties the clean-up to the end of the process, while each
 * case owns just its HttpClient.
 */
using System.Globalization;
using System.Net;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Endurra.WebService;
using Microsoft.Data.Sqlite;

namespace Endurra.Benchmarks;

/// <summary>
/// The read calls of a big service, over HTTP on loopback: 100,000 accounts, each with a score
/// row and four story scores, and 1,000,000 chat messages. The database is seeded once per run
/// (one transaction), so the cases run in this process; each iteration is one call, 300 of them.
/// `dotnet run -c Release --project bench/Endurra.Benchmarks -- --filter *WebServiceTable*`.
/// </summary>
[Config(typeof(TableConfig))]
public class WebServiceTableBenchmarks
{
    public const int Accounts = 100_000;
    public const int Messages = 1_000_000;
    /// <summary>
    /// Has to agree with the "300" limits that the benchmarks send as text. LastFullPage is 100,000
    /// / 300 = 333 with the remainder dropped; page 334 would hold only 100 rows.
    /// </summary>
    private const int PageRows = 300;

    /// <summary>The last page that holds a full 300 rows (rows 99,601 to 99,900).</summary>
    private static readonly string LastFullPage = (Accounts / PageRows).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Lazy runs Start once even if several threads ask. It also keeps a failure: if seeding
    /// throws, later reads of Value throw the same exception and do not seed again.
    /// </summary>
    private static readonly Lazy<Seeded> Service = new(Seeded.Start);
    private HttpClient _http = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Forces the seeding here, so that its cost does not fall into a measured call.
        _ = Service.Value;
        _http = new HttpClient();
        // One call first, so the first measured one does not pay for the connection.
        Post(("func", "checkConnection"), ("user_phone_id", "warm-up"));
    }

    /// <summary>
    /// Disposes the client only. The service must outlive this case, since the next one uses it.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => _http.Dispose();

    [Benchmark]
    public string HighScoresFirstPage() => Post(("func", "getHS"), ("limit", "300"), ("page", "1"));

    /// <summary>
    /// Asks for as many rows as the first page but from the far end of the table, so comparing the
    /// two shows what depth costs.
    /// </summary>
    [Benchmark]
    public string HighScoresLastPage() => Post(("func", "getHS"), ("limit", "300"), ("page", LastFullPage));

    /// <summary>The same page without HTTP: what the service itself spends on it.</summary>
    [Benchmark]
    public string HighScoresLastPageInProcess() => HighScoreFunctions.Get(Service.Value.Context, CallForm.Of(("limit", "300"), ("page", LastFullPage)));

    [Benchmark]
    public string HighScoresFirstPageInProcess() => HighScoreFunctions.Get(Service.Value.Context, CallForm.Of(("limit", "300"), ("page", "1")));

    [Benchmark]
    public string ChatPoll() => Post(("func", "archiveGlobalPoll"), ("amount", "15"), ("user_name", "player1"), ("filter_by_friend", "false"));

    /// <summary>
    /// Differs from ChatPoll only in the amount, 150 messages against 15, so the gap between them
    /// is the cost of the extra rows.
    /// </summary>
    [Benchmark]
    public string ChatFullLoad() => Post(("func", "archiveGlobalPoll"), ("amount", "150"), ("user_name", "player1"), ("filter_by_friend", "false"));

    [Benchmark]
    public string StoryTotalTable() => Post(("func", "retrieveLeaderboardTotal"));

    /// <summary>
    /// Blocks until the body is read, because the benchmark methods are synchronous and the time
    /// must include the whole reply. The text is returned so that BenchmarkDotNet consumes it.
    /// </summary>
    private string Post(params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = _http.PostAsync(Service.Value.Host.CallUrl, content).GetAwaiter().GetResult();
        return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    private sealed class TableConfig : ManualConfig
    {
        /// <summary>
        /// The in-process toolchain lets the cases share the seeded service; a process per case
        /// would seed again each time. Outliers are kept because slow calls are what the p95 column
        /// is there to show.
        /// </summary>
        public TableConfig()
        {
            // One call per iteration, so the median and p95 columns are those of single calls.
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithLaunchCount(1).WithWarmupCount(20)
                .WithIterationCount(300).WithInvocationCount(1).WithUnrollFactor(1).WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(StatisticColumn.Median, StatisticColumn.P95);
        }
    }

    /// <summary>The service with its seeded database, made once; the folder goes when the run ends.</summary>
    private sealed class Seeded
    {
        public required WebServiceHost Host { get; init; }
        /// <summary>
        /// Serves the in-process benchmarks. It has its own ServiceDatabase over the same folder as
        /// the host, so both paths read the same rows.
        /// </summary>
        public required ServiceContext Context { get; init; }

        public static Seeded Start()
        {
            string folder = Path.Combine(Path.GetTempPath(), "endurra-web-tables-" + Guid.NewGuid().ToString("N"));
            var options = new ServiceOptions { Address = IPAddress.Loopback, Port = 0, DataFolder = folder };
            try
            {
                // Constructed for its effect on the folder: Seed opens the database file directly
                // and inserts into tables that must already exist.
                _ = new ServiceDatabase(folder);
                Seed(folder);
            }
            catch
            {
                // A failed seeding must not leave a large folder behind. The pools are cleared
                // first so that no idle connection holds the file, and the bare throw keeps the
                // original stack trace.
                SqliteConnection.ClearAllPools();
                Directory.Delete(folder, recursive: true);
                throw;
            }
            var host = WebServiceHost.StartAsync(options, quiet: true).GetAwaiter().GetResult();
            // The handler cannot be awaited, so it blocks. The order matters: the host stops using
            // the database, the pooled connections close, and then the folder can go.
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                host.DisposeAsync().AsTask().GetAwaiter().GetResult();
                SqliteConnection.ClearAllPools();
                Directory.Delete(folder, recursive: true);
            };
            return new Seeded { Host = host, Context = new ServiceContext(new ServiceDatabase(folder), options, TimeProvider.System) };
        }

        private static void Seed(string folder)
        {
            long now = TimeProvider.System.GetUtcNow().ToUnixTimeSeconds();
            using var connection = new SqliteConnection("Data Source=" + Path.Combine(folder, "endurra.db"));
            connection.Open();
            // One transaction covers about 1.7 million inserts; without it SQLite would commit
            // each row separately. It must begin before the commands are made, because
            // CreateCommand attaches the connection's current transaction to them.
            using var transaction = connection.BeginTransaction();
            // Made once, because the accounts share a password and hashing it per row would repeat
            // the work 100,000 times.
            string hash = PasswordHash.Make("benchpass", 1000);
            using (var account = Prepared(connection,
                "INSERT INTO accounts (id, user_name, password_hash, loyalty_total, story_total, created) VALUES ($i, $n, $h, $l, $t, '2026-01-01 00:00:00')",
                "$i", "$n", "$h", "$l", "$t"))
            using (var device = Prepared(connection, "INSERT INTO devices (phone_id, account_id, os) VALUES ($p, $i, 'android')", "$p", "$i"))
            using (var row = Prepared(connection,
                "INSERT INTO player_rows (power_value, account_id, posted_at, last_seen, fields_json) VALUES ($pv, $i, $at, 'Lobby', $f)", "$pv", "$i", "$at", "$f"))
            using (var section = Prepared(connection, "INSERT INTO section_scores VALUES ($i, $s, $v)", "$i", "$s", "$v"))
            {
                string[] sections = ["STORYMODE", "BADGES", "POSSESSIONS", "LEVEL"];
                for (int i = 1; i <= Accounts; i++)
                {
                    // Scores are computed, not random, so each run seeds the same data, and the
                    // name lengths (9, 6, 11, 5) set the sections apart. Account 1 gets 480, 6293,
                    // 9938 and 1564, and their sum, 18275, is stored as its story_total.
                    long[] scores = [.. sections.Select(name => (i * 7919L + name.Length * 104_729L) % 10_000)];
                    Run(account, i, "player" + i.ToString(CultureInfo.InvariantCulture), hash, i % 365, scores.Sum());
                    for (int s = 0; s < sections.Length; s++) Run(section, i, sections[s], scores[s]);
                    Run(device, "bench-device-" + i.ToString(CultureInfo.InvariantCulture), i);
                    // The long factor is needed: 100,000 * 48,271 overflows an int. Account 1 gets
                    // 48,271 % 5000 = 3271. There are 5,000 possible values for 100,000 accounts,
                    // so each is shared by 20 of them.
                    long power = i * 48_271L % 5000;
                    string powerText = power.ToString(CultureInfo.InvariantCulture);
                    // The power is written twice, as the power_value column and inside the JSON as
                    // power_level, and the two must agree.
                    Run(row, power, i, now, HighScoreFunctions.FieldsJson(c => c switch
                    {
                        "power_level" => powerText,
                        "date" => "2026-01-01 00:00:00",
                        _ => "12",
                    }));
                }
            }
            using (var chat = Prepared(connection,
                "INSERT INTO chat (user_name, os, last_seen, message, date) VALUES ($n, 'android', 'Lobby', $m, '2026-01-01 00:00:00')", "$n", "$m"))
            {
                // Authors repeat every 100,000 messages: numbers 0 and 100,000 both belong to
                // player1, which gives each account ten messages. The apostrophe in the text is
                // harmless to the SQL because the message is bound as a parameter.
                for (int i = 0; i < Messages; i++)
                    Run(chat, "player" + (i % Accounts + 1).ToString(CultureInfo.InvariantCulture), "message number " + i.ToString(CultureInfo.InvariantCulture) + ", it's a test");
            }
            // Nothing is kept without this line: an exception earlier disposes the transaction,
            // which rolls the rows back.
            transaction.Commit();
        }

        /// <summary>
        /// Compiles the statement once for reuse with new values. The names must be listed in the
        /// order in which Run's callers pass their values, since Run fills them by position.
        /// </summary>
        private static SqliteCommand Prepared(SqliteConnection connection, string sql, params string[] names)
        {
            var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var name in names) command.Parameters.Add(new SqliteParameter(name, null));
            command.Prepare();
            return command;
        }

        /// <summary>
        /// Passing more values than there are parameters throws, while passing fewer would leave
        /// the previous row's values in the rest.
        /// </summary>
        private static void Run(SqliteCommand command, params object[] values)
        {
            for (int i = 0; i < values.Length; i++) command.Parameters[i].Value = values[i];
            command.ExecuteNonQuery();
        }
    }
}
