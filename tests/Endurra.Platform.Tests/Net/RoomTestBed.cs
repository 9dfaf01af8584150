using System.Diagnostics;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.RoomService;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>
/// A room server on a free loopback port and its clients in one process. The clients run on a
/// test clock advanced one frame per pump; a pump waits for traffic, never for a fixed time.
/// </summary>
internal sealed class RoomTestBed : IDisposable
{
    public const string Version = "108";
    private const int MaxPumps = 3000;
    private static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(30);

    private readonly List<TestPeer> _peers = new();

    public RoomTestBed(Action<RoomServerOptions>? configure = null)
    {
        Log.AddSink(LogLines);
        var options = new RoomServerOptions { GameVersion = Version, Port = 0, Clock = () => ServerMilliseconds };
        configure?.Invoke(options);
        Server = new RoomServer(options);
        Server.Start();
    }

    public RoomServer Server { get; }

    public RecordingLogSink LogLines { get; } = new();

    /// <summary>The clients' clock, in seconds; one frame per pump.</summary>
    public double Now { get; private set; }

    /// <summary>The server's clock (rate limits); it only moves when a test moves it.</summary>
    public long ServerMilliseconds { get; set; }

    public TestPeer Peer(string name, bool connect = true)
    {
        var peer = new TestPeer(name, () => Now);
        _peers.Add(peer);
        if (!connect) return peer;
        Assert.True(peer.Client.Connect("127.0.0.1", Server.Port, Version));
        PumpUntil(() => peer.Has("OnConnected"), $"{name} connects");
        return peer;
    }

    public TestPeer InLobby(string name)
    {
        var peer = Peer(name);
        Assert.True(peer.Client.JoinLobby());
        PumpUntil(() => peer.Client.InLobby, $"{name} joins the lobby");
        return peer;
    }

    public TestPeer Creator(string name, string room, RoomOptions? options = null)
    {
        var peer = Peer(name);
        Assert.True(peer.Client.CreateRoom(room, options ?? new RoomOptions { MaxPlayers = 8 }));
        PumpUntil(() => peer.Client.InRoom, $"{name} creates {room}");
        return peer;
    }

    public TestPeer Joiner(string name, string room)
    {
        var peer = Peer(name);
        Assert.True(peer.Client.JoinRoom(room));
        PumpUntil(() => peer.Client.InRoom, $"{name} joins {room}");
        return peer;
    }

    /// <summary>Services every client, one frame at a time, until the condition holds.</summary>
    public void PumpUntil(Func<bool> condition, string what)
    {
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < MaxPumps && wall.Elapsed < WallLimit; i++)
        {
            Pump();
            if (condition()) return;
            var handles = _peers.Select(p => p.Client.Arrived).OfType<WaitHandle>().ToArray();
            if (handles.Length > 0) WaitHandle.WaitAny(handles, 10);
        }
        Assert.Fail($"Timed out waiting until {what}.");
    }

    /// <summary>
    /// Pumps until a marker sent after the traffic under test has arrived, so "nothing else came"
    /// is checked after the server has handled everything before it.
    /// </summary>
    public void Settle(TestPeer sender, params TestPeer[] receivers)
    {
        const int markerView = 999;
        var views = receivers.Select(r => r.View(markerView)).ToList();
        sender.Client.Rpc(markerView, "Marker", RpcTarget.Others);
        PumpUntil(() => views.All(v => v.Calls.Count > 0), "the marker arrives");
    }

    public void Pump(int frames = 1)
    {
        for (int f = 0; f < frames; f++)
        {
            Now += 1.0 / 60;
            foreach (var peer in _peers) peer.Client.Service();
        }
    }

    public void Dispose()
    {
        foreach (var peer in _peers) peer.Dispose();
        Server.Dispose();
        Log.RemoveSink(LogLines);
    }
}
