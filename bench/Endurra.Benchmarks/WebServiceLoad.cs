/*
 * Measures the web service under parallel callers and prints one line of results. Run turns the
 * arguments into Settings and blocks on RunAsync, which starts the host, registers the accounts,
 * warms up and then times the calls. The clients are asynchronous loops over one shared
 * HttpClient, and they draw call numbers from a common counter, so a client with quicker replies
 * makes more calls. Registration has to finish first, because later calls identify their account
 * by the device id that Register sent.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Endurra.WebService;

namespace Endurra.Benchmarks;

/// <summary>
/// Load run of our web service: it starts the service in this process on loopback with a fresh
/// database, registers one account per client (not timed: password hashing is slow on purpose),
/// warms up with one round of the mix, then has the clients post a mix of the game's calls as fast as the replies come and reports
/// calls per second and latency percentiles.
/// `dotnet run -c Release --project bench/Endurra.Benchmarks -- --web-load [--clients 20] [--calls 1000]`.
/// </summary>
public static class WebServiceLoad
{
    public sealed record Settings(int Clients = 20, int Calls = 1000);

    /// <summary>
    /// Call number i uses entry i % 10, so 1,000 calls send each function 100 times. In the warm-up
    /// each client walks the list in order, which puts updateBackup before loadBackup.
    /// </summary>
    private static readonly string[] Mix =
    [
        "checkConnectionMultiplayer", "getBasicInformation", "adsStat", "getNewPVPKill", "addNewPVPKill",
        "archiveGlobalPoll", "getHS", "getUsernameAndLoyaltyPoints", "updateBackup", "loadBackup",
    ];

    public static int Run(string[] args)
    {
        // Each known option yields a changed copy of the record, and an unknown name yields null.
        // A null result prints the usage and returns exit code 2.
        var settings = LoadArguments.Parse(args, new Settings(), (s, name, value) => name switch
        {
            "--clients" => s with { Clients = value },
            "--calls" => s with { Calls = value },
            _ => null,
        });
        if (settings is null)
        {
            Console.Error.WriteLine("usage: --web-load [--clients 20] [--calls 1000]");
            return 2;
        }
        Console.WriteLine(RunAsync(settings).GetAwaiter().GetResult());
        return 0;
    }

    public static async Task<string> RunAsync(Settings settings)
    {
        string folder = Path.Combine(Path.GetTempPath(), "endurra-web-load-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system choose a free port, so the address must be read from host.CallUrl
        // after the start.
        var options = new ServiceOptions { Address = IPAddress.Loopback, Port = 0, DataFolder = folder };
        await using var host = await WebServiceHost.StartAsync(options, quiet: true);
        // A client has one call in flight at a time, so one connection per client is enough for
        // none to wait on another's.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = settings.Clients });
        try
        {
            await Task.WhenAll(Enumerable.Range(0, settings.Clients).Select(c => Post(http, host.CallUrl, Register(c))));
            string save = new('s', 4000);
            // One round of the mix per client first, so the timed calls do not pay for the first compilation.
            await Task.WhenAll(Enumerable.Range(0, settings.Clients).Select(async c =>
            {
                foreach (var func in Mix) await Post(http, host.CallUrl, Call(func, c, save));
            }));
            var latencies = new double[settings.Calls];
            // Starts at -1 because Interlocked.Increment returns the new value, which makes the
            // first call number 0.
            int next = -1;
            var total = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, settings.Clients).Select(async client =>
            {
                // The atomic increment hands each number to one client only, so the writes to
                // latencies land in separate slots and need no lock. A client stops when it draws
                // a number at or past Calls.
                for (int i = Interlocked.Increment(ref next); i < settings.Calls; i = Interlocked.Increment(ref next))
                {
                    long start = Stopwatch.GetTimestamp();
                    await Post(http, host.CallUrl, Call(Mix[i % Mix.Length], client, save));
                    // The clock started before the form was built, so the figure covers building
                    // the request, the round trip and reading the reply.
                    latencies[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }));
            total.Stop();
            Array.Sort(latencies);
            // Nearest rank on the sorted array: with 1,000 calls, p95 takes index ceil(950) - 1 =
            // 949 and the median index 499. It relies on the sort just before it.
            double Percentile(double p) => latencies[Math.Min(latencies.Length - 1, (int)Math.Ceiling(p * latencies.Length) - 1)];
            return string.Create(CultureInfo.InvariantCulture,
                $"{settings.Calls} calls from {settings.Clients} clients in {total.Elapsed.TotalSeconds:0.000} s: {settings.Calls / total.Elapsed.TotalSeconds:0} calls/s; latency median {Percentile(0.5):0.00} ms, p95 {Percentile(0.95):0.00} ms, max {latencies[^1]:0.00} ms");
        }
        finally
        {
            // Pooled SQLite connections keep the database file open after use, so the idle ones
            // are closed before the folder is deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    /// <summary>
    /// Reads the body to its end so that a call counts as finished only when the whole reply has
    /// arrived. The status code is not examined, so an error reply is timed like any other.
    /// </summary>
    private static async Task Post(HttpClient http, Uri url, (string, string)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
        using var reply = await http.PostAsync(url, content);
        await reply.Content.ReadAsStringAsync();
    }

    /// <summary>
    /// Register and Call both take the id from here; it is what ties a client's calls to its
    /// account.
    /// </summary>
    private static string Device(int client) => "bench-device-" + client.ToString(CultureInfo.InvariantCulture);

    private static (string, string)[] Register(int client) =>
    [
        ("func", "createNewBackupEndurra"), ("user_name", "bench" + client.ToString(CultureInfo.InvariantCulture)), ("user_password", "benchpass"),
        ("user_email", ""), ("user_gender", "female"), ("os", "android"), ("user_phone_id", Device(client)), ("user_safe_game", "save"),
    ];

    /// <summary>
    /// The default arm serves the four functions in Mix that send only the device id, such as
    /// loadBackup. A new entry in Mix that needs more fields needs its own arm.
    /// </summary>
    private static (string, string)[] Call(string func, int client, string save) => func switch
    {
        "checkConnectionMultiplayer" => [("func", func), ("user_phone_id", Device(client)), ("os", "android")],
        "adsStat" => [("func", func), ("game", "Endurra"), ("screen", "Start Scene"), ("typeAd", "Button Twitter"), ("user_phone_id", Device(client))],
        "addNewPVPKill" => [("func", func), ("user_phone_id", Device(client)), ("type", "KILL")],
        "archiveGlobalPoll" => [("func", func), ("amount", "15"), ("user_name", "bench"), ("filter_by_friend", "false")],
        "getHS" => [("func", func), ("limit", "20"), ("page", "1")],
        "updateBackup" => [("func", func), ("user_phone_id", Device(client)), ("user_safe_game", save)],
        _ => [("func", func), ("user_phone_id", Device(client))],
    };
}
