using System.Diagnostics;

namespace Endurra.Benchmarks;

/// <summary>
/// Hostile load run of the room server: the real server program on loopback, with its default caps,
/// under garbage datagrams, a connection flood, room churn and an object flood, each attack from a
/// loopback address of its own (127.0.0.2 to .5), beside honest players on 127.0.0.1. It reports
/// whether the honest players lost a reliable call and kept getting the lobby list, and the
/// server's CPU, memory and log size. Everything stops by itself after the given seconds.
/// `dotnet run -c Release --project bench/Endurra.Benchmarks -- --hostile-load [--seconds 30]
/// [--garbage 20000] [--connections 200] [--churners 8] [--objects 3000]`.
/// </summary>
public static class HostileLoad
{
    private const int MaxSeconds = 600;

    public sealed record Settings(int Seconds = 30, int GarbagePerSecond = 20_000, int Connections = 200, int Churners = 8, int ObjectsPerSecond = 3000);

    public static int Run(string[] args)
    {
        var settings = Parse(args);
        if (settings is null)
        {
            Console.Error.WriteLine($"usage: --hostile-load [--seconds 30 (at most {MaxSeconds})] [--garbage 20000] [--connections 200] [--churners 8] [--objects 3000]");
            return 2;
        }
        using var server = ServerProcess.Start("", echoErrors: false);
        Console.WriteLine(Run(settings, server));
        return 0;
    }

    private static Settings? Parse(string[] args) => LoadArguments.Parse(args, new Settings(), (settings, name, value) => name switch
    {
        "--seconds" when value <= MaxSeconds => settings with { Seconds = value },
        "--garbage" when value <= 1_000_000 => settings with { GarbagePerSecond = value },
        "--connections" when value <= 2000 => settings with { Connections = value },
        "--churners" when value <= 100 => settings with { Churners = value },
        "--objects" when value <= 100_000 => settings with { ObjectsPerSecond = value },
        _ => null,
    });

    private static string Run(Settings settings, ServerProcess server)
    {
        var honest = new HonestPlayers(server.Port);
        honest.Start();
        if (!honest.Ready.Wait(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the honest players did not get ready");

        var memoryAtStart = server.Memory();
        long logLinesAtStart = server.LogLines;
        long logBytesAtStart = server.LogBytes;
        var attacks = new HostileAttack[]
        {
            new GarbageAttack("127.0.0.2", server.Port, settings.GarbagePerSecond),
            new ConnectionFlood("127.0.0.3", server.Port, settings.Connections),
            new RoomChurn("127.0.0.4", server.Port, settings.Churners),
            new ObjectFlood("127.0.0.5", server.Port, settings.ObjectsPerSecond),
        };
        foreach (var attack in attacks) attack.Start();
        Thread.Sleep(2000);

        var cpuAtStart = server.Cpu();
        var wall = Stopwatch.StartNew();
        honest.Measuring = true;
        long peakMemory = memoryAtStart;
        for (int s = 0; s < settings.Seconds; s++)
        {
            Thread.Sleep(1000);
            peakMemory = Math.Max(peakMemory, server.Memory());
        }
        honest.Measuring = false;
        var cpuAtEnd = server.Cpu();
        double seconds = wall.Elapsed.TotalSeconds;
        foreach (var attack in attacks) attack.Stop();
        var memoryAtEnd = server.Memory();
        honest.Stop(TimeSpan.FromSeconds(3));
        long logLines = server.LogLines - logLinesAtStart;
        long logBytes = server.LogBytes - logBytesAtStart;

        double cpu = (cpuAtEnd.User + cpuAtEnd.Kernel - cpuAtStart.User - cpuAtStart.Kernel).TotalSeconds / seconds * 100;
        long lost = honest.CallsSent - honest.CallsReceived;
        return string.Join(Environment.NewLine,
            new[]
            {
                $"hostile load: {seconds:F1} s measured (after 2 s of attack), the server at its default caps",
                $"  honest calls: {honest.CallsSent} reliable calls sent, {honest.CallsReceived} delivered, {lost} lost, {honest.OutOfOrder} out of order",
                $"  honest lobby: {honest.RoomLists} room lists, {honest.ListsWithoutTheRoom} without the honest room; "
                    + $"{honest.FlagChangesSeen} of {honest.FlagChanges} changes of the honest room listed (median {honest.MedianListMs:F0} ms, slowest {honest.SlowestListMs:F0} ms)",
                $"  verdict: {(lost == 0 && honest.FlagChanges > 0 && honest.FlagChangesSeen == honest.FlagChanges && honest.ListsWithoutTheRoom == 0 ? "no honest call lost, the lobby list kept coming" : "THE HONEST PLAYERS WERE HURT")}",
            }
            .Concat(attacks.Select(a => $"  {a.Report()}"))
            .Concat(new[]
            {
                $"  server CPU: {cpu:F1} % of one core",
                $"  server memory (RSS): {memoryAtStart / 1048576.0:F1} MiB before the attack, peak {peakMemory / 1048576.0:F1} MiB, {memoryAtEnd / 1048576.0:F1} MiB at the end",
                $"  server log: {logLines} lines, {logBytes / 1024.0:F1} KiB ({logBytes / 1024.0 / (seconds + 2):F1} KiB/s)",
            }));
    }
}
