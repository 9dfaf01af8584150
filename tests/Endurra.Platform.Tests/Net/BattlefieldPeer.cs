/*
 * Supplies a peer that runs an engine with a small battlefield, for tests of remote calls and of
 * networked objects. BattlefieldPeer registers a player template and a scene with the engine; the
 * objects are built when those factories run. BattleManager records the calls that reach it as
 * text, and FakeAnimator gives NetworkAnimator parameters to work with without a real animation
 * system.
 */
using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>The battlefield's stand-in manager: handlers with the game's argument shapes.</summary>
public sealed class BattleManager : Component
{
    /// <summary>
    /// Handlers add entries in the order they run, such as "damage:A&gt;B:7:12.5", so a test can
    /// check both arguments and order.
    /// </summary>
    public List<string> Heard = new();

    [RemoteCallable]
    public void RPC_RefreshKills(string userName) => Heard.Add($"kills:{userName}");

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
    /// Values are boxed and unboxed to the exact type, so a name set as an integer must be read as
    /// one. A name not yet set reads as 0 or false.
    /// </summary>
    public Dictionary<string, object> Values = new();
    /// <summary>
    /// A list keeps repeats, so firing one trigger twice shows as two entries.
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

/// <summary>An engine peer with the battlefield scene (its manager on scene view 1) and a networked player template.</summary>
internal sealed class BattlefieldPeer : EnginePeer
{
    public const string Battlefield = "Battlefield_Map_1";
    public const string PlayerTemplate = "players/Player";

    /// <summary>
    /// The base constructor runs first, because Run and Engine are used here to do the registering.
    /// </summary>
    public BattlefieldPeer(string name, int port) : base(name, port) => Run(() =>
    {
        Engine.Templates.Register(PlayerTemplate, () =>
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
        Engine.Scenes.Register(Battlefield, () =>
        {
            var manager = new GameObject("PlayerNetwork");
            manager.AddComponent<BattleManager>();
            // Peers that load the scene build their own manager, and the fixed id makes these the
            // same view on each.
            manager.AddComponent<NetworkView>().ViewId = 1;
        }, loadFrames: 1);
    });

    /// <summary>
    /// Looked up anew on each access; null as long as no "PlayerNetwork" object is found.
    /// </summary>
    public BattleManager? Manager => Find("PlayerNetwork")?.GetComponent<BattleManager>();
}
