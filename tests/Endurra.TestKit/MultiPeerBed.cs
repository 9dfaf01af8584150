using System.Diagnostics;
using Endurra.Platform.Net;
using Endurra.RoomService;
using Xunit;

namespace Endurra.TestKit;

/// <summary>
/// A room server on a free loopback port and its peers in one process, pumped one frame at a time
/// in the order they were added. Waiting is for traffic (a pump round sleeps on the peers' arrival
/// signals), never for a fixed time.
/// </summary>
public sealed class MultiPeerBed : IDisposable
{
    public const string GameVersion = "108";
    private const int MaxRounds = 3000;
    private static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(30);

    private readonly List<IBedPeer> _peers = new();

    /// <param name="gameVersion">The version the server serves; <see cref="Connect"/> always uses <see cref="GameVersion"/>.</param>
    public MultiPeerBed(Action<RoomServerOptions>? configure = null, string gameVersion = GameVersion)
    {
        // Opened first, so the server's thread and every peer's log into this test.
        Logs = new CapturedLog();
        var options = new RoomServerOptions { GameVersion = gameVersion, Port = 0, Clock = () => ServerMilliseconds };
        configure?.Invoke(options);
        Server = new RoomServer(options);
        Server.Start();
    }

    public RoomServer Server { get; }

    public int Port => Server.Port;

    /// <summary>Everything logged by the server and the peers.</summary>
    public CapturedLog Logs { get; }

    /// <summary>The clock of bare clients, in seconds; one frame per pump round.</summary>
    public double Now { get; private set; }

    /// <summary>The server's clock (rate limits); it moves only when a test moves it.</summary>
    public long ServerMilliseconds { get; set; }

    public IReadOnlyList<IBedPeer> Peers => _peers;

    public T Add<T>(T peer) where T : IBedPeer
    {
        _peers.Add(peer);
        return peer;
    }

    /// <summary>Adds the peer and pumps until its client is connected to the server.</summary>
    public T Connect<T>(T peer) where T : IBedPeer
    {
        Add(peer);
        Assert.True(peer.Client.Connect("127.0.0.1", Port, GameVersion), $"{peer.Name} starts to connect");
        PumpUntil(() => peer.Client.State == ClientState.ConnectedToMaster, $"{peer.Name} connects");
        return peer;
    }

    /// <summary>Pumps every peer, a frame at a time, until the condition holds.</summary>
    public void PumpUntil(Func<bool> condition, string what)
    {
        // The wall limit only stops a test that hangs; it never decides a result.
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < MaxRounds && wall.Elapsed < WallLimit; i++)
        {
            Pump();
            if (condition()) return;
            var signals = _peers.Select(p => p.Client.Arrived).OfType<WaitHandle>().ToArray();
            if (signals.Length > 0) WaitHandle.WaitAny(signals, 10);
        }
        // The last lines of the log say what the server and the peers saw meanwhile.
        var tail = Logs.Lines.Skip(Math.Max(0, Logs.Lines.Count - 40)).Select(l => $"{l.Level}: {l.Message}");
        Assert.Fail($"Timed out waiting until {what}.\n" + string.Join("\n", tail));
    }

    public void Pump(int rounds = 1)
    {
        for (int r = 0; r < rounds; r++)
        {
            Now += 1.0 / 60;
            foreach (var peer in _peers) peer.Pump();
        }
    }

    public void Dispose()
    {
        foreach (var peer in _peers) peer.Dispose();
        Server.Dispose();
        Logs.Dispose();
    }
}
