using Endurra.Platform.Hosts;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.TestKit;

/// <summary>
/// One peer of a multi-peer test: an engine test host of its own on a thread of its own (so its
/// engine is the current one there and nowhere else) with the room network pointed at the bed's
/// server. Code that needs the peer's engine runs through <see cref="Run{T}"/>; its state can be
/// read from the test between runs.
/// </summary>
public class EnginePeer : IBedPeer
{
    private readonly PeerThread _thread;
    private readonly IPeerStatics? _statics;

    public EnginePeer(string name, int serverPort, Func<EngineTestHost>? makeHost = null, IPeerStatics? statics = null)
    {
        GlobalState.RequireCollection();
        Name = name;
        _statics = statics;
        _thread = new PeerThread(name);
        Host = Run(() => makeHost?.Invoke() ?? new EngineTestHost());
        Network = Run(() => RoomNetwork.Install(Host.Engine, new RoomServiceSettings { Host = "127.0.0.1", Port = serverPort }));
        Client.PlayerName = name;
        Client.AutomaticallySyncScene = true;
    }

    public string Name { get; }
    public EngineTestHost Host { get; }
    public Engine Engine => Host.Engine;
    public RoomNetwork Network { get; }
    public RoomClient Client => Network.Client;

    /// <summary>Runs code as this peer: on its thread, with its engine and its static state.</summary>
    public T Run<T>(Func<T> code) => _thread.Run(() =>
    {
        _statics?.Enter();
        try
        {
            return code();
        }
        finally
        {
            _statics?.Leave();
        }
    });

    public void Run(Action code) => Run(() =>
    {
        code();
        return true;
    });

    public void Step(int frames = 1) => Run(() => Host.Step(frames));

    public void Pump() => Step();

    public GameObject? Find(string name) => ObjectSearch.Find(Engine, name);

    public T[] All<T>() where T : class => ObjectSearch.AllComponents<T>(Engine, false).ToArray();

    public void Dispose()
    {
        Run(Host.Dispose);
        _thread.Dispose();
        GC.SuppressFinalize(this);
    }
}
