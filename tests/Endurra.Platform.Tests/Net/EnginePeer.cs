/*
 * Runs whole headless engines as room peers inside one test process. EngineTestBed owns the server
 * bed and the peers; each EnginePeer installs a RoomNetwork in its own engine and registers a
 * battlefield scene and a player template there. BattleManager and FakeAnimator are the components
 * which those build, and they record what reaches them for tests to compare. Peer connects a new
 * engine, and StepUntil steps the engines in turn until a condition holds.
 */
using Endurra.Platform.Net;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>The battlefield's stand-in manager: handlers with the game's argument shapes.</summary>
public sealed class BattleManager : Component
{
    /// <summary>
    /// Entries stay in order of arrival as kind:arguments, so a test can compare the whole list and
    /// catch a missing, repeated or reordered call.
    /// </summary>
    public List<string> Heard = new();

    [RemoteCallable]
    public void RPC_RefreshKills(string userName) => Heard.Add($"kills:{userName}");

    /// <summary>
    /// The caller passes only the view id; the network supplies the trailing RemoteCall, from which
    /// the sender's name is read. Bea calling with 200001 is recorded as shot:200001:Bea.
    /// </summary>
    [RemoteCallable]
    public void RPC_DoShootingSound(int viewId, RemoteCall call) => Heard.Add($"shot:{viewId}:{call.Sender.Name}");

    [RemoteCallable]
    public void RPC_LoadedGameScene(RoomPlayer player, string userName) => Heard.Add($"loaded:{player.Name}:{userName}");

    [RemoteCallable]
    public void RPC_SendDamageToOtherVantellePlayer(string dealer, string target, int viewId, float damage) =>
        Heard.Add($"damage:{dealer}>{target}:{viewId}:{damage}");

    /// <summary>Not marked: no peer may run it.</summary>
    public void ResetKills() => Heard.Add("reset");
}

/// <summary>An animator stand-in: parameters in a dictionary, triggers in a list.</summary>
public sealed class FakeAnimator : Component, IAnimatorParameters
{
    /// <summary>
    /// Values are boxed and the getters cast to the exact type, so a name must be read with the
    /// type it was set with: an int read through GetFloat throws. A name never set reads as 0 or
    /// false.
    /// </summary>
    public Dictionary<string, object> Values = new();
    /// <summary>
    /// Triggers are appended and not reset, so a trigger fired twice shows up twice.
    /// </summary>
    public List<string> Triggers = new();

    public float GetFloat(string name) => Values.TryGetValue(name, out var v) ? (float)v : 0f;
    public void SetFloat(string name, float value) => Values[name] = value;
    public int GetInteger(string name) => Values.TryGetValue(name, out var v) ? (int)v : 0;
    public void SetInteger(string name, int value) => Values[name] = value;
    public bool GetBool(string name) => Values.TryGetValue(name, out var v) && (bool)v;
    public void SetBool(string name, bool value) => Values[name] = value;
    public void SetTrigger(string name) => Triggers.Add(name);
}

/// <summary>One game peer: a headless engine with the room network, a battlefield scene and a player template.</summary>
internal sealed class EnginePeer : IDisposable
{
    public const string Battlefield = "Battlefield_Map_1";
    public const string PlayerTemplate = "players/Player";

    public EnginePeer(string name, int port)
    {
        Name = name;
        Host = new HeadlessHost();
        Network = RoomNetwork.Install(Host.Engine, new RoomServiceSettings { Host = "127.0.0.1", Port = port });
        Network.Client.PlayerName = name;
        Network.Client.AutomaticallySyncScene = true;
        // The factory builds a new object on each call. Just the parameters named here are listed
        // on the NetworkAnimator, so a test that needs another one copied has to list it too.
        Host.Engine.Templates.Register(PlayerTemplate, () =>
        {
            var player = new GameObject("Player") { Tag = "Player" };
            player.AddComponent<NetworkView>();
            player.AddComponent<NetworkTransform>();
            player.AddComponent<FakeAnimator>();
            var animator = player.AddComponent<NetworkAnimator>();
            animator.FloatParameters.Add("Speed");
            animator.IntegerParameters.Add("Weapon");
            animator.BoolParameters.Add("Shooting");
            return player;
        });
        // The manager's view gets the fixed id 1, so each peer that loads this scene holds the
        // same id and a call addressed to it finds the matching manager.
        Host.Engine.Scenes.Register(Battlefield, () =>
        {
            var manager = new GameObject("PlayerNetwork");
            manager.AddComponent<BattleManager>();
            manager.AddComponent<NetworkView>().ViewId = 1;
        }, loadFrames: 1);
    }

    public string Name { get; }

    public HeadlessHost Host { get; }

    public RoomNetwork Network { get; }

    public RoomClient Client => Network.Client;

    /// <summary>
    /// Looked up afresh on each read, and null while no PlayerNetwork object exists, which makes it
    /// usable as a sign that the battlefield has loaded.
    /// </summary>
    public BattleManager? Manager => Find("PlayerNetwork")?.GetComponent<BattleManager>();

    public GameObject? Find(string name) => ObjectSearch.Find(Host.Engine, name);

    public T[] All<T>() where T : class => ObjectSearch.AllComponents<T>(Host.Engine, false).ToArray();

    public void Step() => Host.Step();

    /// <summary>Runs game code for this peer: a frame first, so its engine is the current one.</summary>
    public T Act<T>(Func<T> gameCode)
    {
        Host.Step();
        return gameCode();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A server and engine peers on loopback, stepped frame by frame until a condition holds.</summary>
internal sealed class EngineTestBed : IDisposable
{
    private readonly RoomTestBed _bed = new();
    private readonly List<EnginePeer> _peers = new();

    /// <summary>
    /// The peer joins the list before the wait, since StepUntil steps only listed peers; otherwise
    /// its client would not be stepped and the wait would time out.
    /// </summary>
    public EnginePeer Peer(string name)
    {
        var peer = new EnginePeer(name, _bed.Server.Port);
        _peers.Add(peer);
        Assert.True(peer.Client.Connect("127.0.0.1", _bed.Server.Port, RoomTestBed.Version));
        StepUntil(() => peer.Client.State == ClientState.ConnectedToMaster, $"{name} connects");
        return peer;
    }

    /// <summary>
    /// Gives up after 3000 rounds or 30 seconds, whichever comes first. The condition is tested
    /// after stepping, so at least one frame runs even if it already holds.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 3000 && wall.Elapsed < TimeSpan.FromSeconds(30); i++)
        {
            foreach (var peer in _peers) peer.Step();
            if (condition()) return;
            // Clients without a wait handle are dropped, and WaitAny is skipped for an empty array
            // because it would throw. The wait ends at the first arrival or after 10 ms, which
            // keeps the loop from spinning.
            var handles = _peers.Select(p => p.Client.Arrived).OfType<WaitHandle>().ToArray();
            if (handles.Length > 0) WaitHandle.WaitAny(handles, 10);
        }
        Assert.Fail($"Timed out waiting until {what}.");
    }

    /// <summary>
    /// Frames run back to back without waiting for the network, so a message under way may still be
    /// missing on return.
    /// </summary>
    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
            foreach (var peer in _peers) peer.Step();
    }

    public Platform.Logging.RecordingLogSink LogLines => _bed.LogLines;

    /// <summary>
    /// Peers go first, while the server they are connected to still exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var peer in _peers) peer.Dispose();
        _bed.Dispose();
    }
}
