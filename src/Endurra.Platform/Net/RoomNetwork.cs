using System.Numerics;
using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Scenes;

namespace Endurra.Platform.Net;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// The room service inside an engine: pumps the client once per frame (what arrived in the
/// network-receive phase, what is queued in the network-send phase), builds networked objects from template
/// paths, and loads the room's scene, holding the messages back until the scene is there.
/// </summary>
public sealed class RoomNetwork : EngineSystem, INetworkObjectHost
{
    private readonly Engine _engine;
    private readonly Dictionary<int, GameObject> _objects = new();
    private bool _heldForScene;

    private RoomNetwork(Engine engine, RoomClient client) : base(FramePhase.NetworkReceive, FramePhase.NetworkSend)
    {
        _engine = engine;
        Client = client;
        Client.ObjectHost = this;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The room network of this thread's engine, if one was installed.</summary>
    public static RoomNetwork? Current => Engine.HasCurrent ? Engine.Current.Systems.Find<RoomNetwork>() : null;

    public RoomClient Client { get; }

    /// <summary>A copy of another peer's networked object was built here (late joiners included).</summary>
    public event Action<GameObject>? RemoteObjectCreated;

    /// <summary>Another peer removed a networked object (or its owner left): raised while its copy here still stands.</summary>
    public event Action<GameObject>? RemoteObjectDestroying;

    /// <summary>
    /// Adds the room network to an engine. The client runs on the engine's unscaled clock and
    /// points at <paramref name="settings"/> (by default: loopback, or ENDURRA_ROOM_SERVER).
    /// </summary>
    public static RoomNetwork Install(Engine engine, RoomServiceSettings? settings = null)
    {
        var client = new RoomClient(() => engine.Time.UnscaledTimeAsDouble)
        {
            Settings = settings ?? RoomServiceSettings.FromEnvironment(),
        };
        return engine.Systems.Add(new RoomNetwork(engine, client));
    }

    internal static RoomNetwork? Of(GameObject gameObject) => gameObject.Engine.Systems.Find<RoomNetwork>();

    public override void Run(FramePhase phase)
    {
        if (phase == FramePhase.NetworkReceive) Client.DispatchIncomingMessages();
        else Client.SendOutgoingMessages();
    }

    public override void Shutdown()
    {
        _engine.Scenes.SceneLoaded -= OnSceneLoaded;
        Client.Dispose();
    }

    /// <summary>Creates an object owned by this player from a template path, here and on every peer of the room.</summary>
    public GameObject? Instantiate(string templatePath, Vector3 position, Quaternion rotation) =>
        Spawn(templatePath, position, rotation, roomOwned: false);

    /// <summary>Creates an object owned by the room (master client only); it stays when its creator leaves.</summary>
    public GameObject? InstantiateRoomObject(string templatePath, Vector3 position, Quaternion rotation) =>
        Spawn(templatePath, position, rotation, roomOwned: true);

    /// <summary>Destroys a networked object this device controls, here and on every peer.</summary>
    public bool Destroy(GameObject networkedObject)
    {
        var info = networkedObject.GetComponentInChildren<NetworkView>(true)?.ObjectInfo;
        if (info is null)
        {
            Log.Warning($"[room client] \"{networkedObject.Name}\" is not a networked object");
            return false;
        }
        return Client.Destroy(info.FirstViewId);
    }

    /// <summary>The copy of a networked object on this device.</summary>
    public GameObject? ObjectOf(int firstViewId) =>
        _objects.TryGetValue(firstViewId, out var go) && EngineObject.IsAlive(go) ? go : null;

    void INetworkObjectHost.CreateObject(NetworkObjectInfo info)
    {
        var template = Template(info.TemplatePath);
        if (template is null) return;
        int views = template.GetComponentsInChildren<NetworkView>(true).Length;
        if (views != info.ViewCount)
            Log.Warning($"[room client] \"{info.TemplatePath}\" has {views} network views here, {info.ViewCount} on its creator");
        var copy = Build(template, info);
        RemoteObjectCreated?.Invoke(copy);
    }

    void INetworkObjectHost.DestroyObject(NetworkObjectInfo info)
    {
        if (!_objects.Remove(info.FirstViewId, out var go)) return;
        if (EngineObject.IsAlive(go)) RemoteObjectDestroying?.Invoke(go);
        EngineObject.Destroy(go);
    }

    void INetworkObjectHost.LoadScene(string sceneName)
    {
        if (!_engine.Scenes.IsRegistered(sceneName))
        {
            Log.Error($"[room client] the room's scene \"{sceneName}\" is not registered");
            return;
        }
        _engine.Scenes.LoadScene(sceneName);
        // What arrives for the room belongs to the new scene: it waits until the scene is built.
        Client.IsMessageQueueRunning = false;
        _heldForScene = true;
    }

    private GameObject? Spawn(string templatePath, Vector3 position, Quaternion rotation, bool roomOwned)
    {
        var template = Template(templatePath);
        if (template is null) return null;
        int views = template.GetComponentsInChildren<NetworkView>(true).Length;
        if (views == 0)
        {
            Log.Error($"[room client] \"{templatePath}\" has no network view to be created over the network");
            return null;
        }
        var info = roomOwned
            ? Client.InstantiateRoomObject(templatePath, position, rotation, views)
            : Client.Instantiate(templatePath, position, rotation, views);
        return info is null ? null : Build(template, info);
    }

    private GameObject? Template(string path)
    {
        var template = _engine.Resources.Load<GameObject>(path);
        if (template is null) Log.Error($"[room client] no template at \"{path}\"");
        return template;
    }

    private GameObject Build(GameObject template, NetworkObjectInfo info)
    {
        var copy = EngineObject.Instantiate(template, info.Position, info.Rotation);
        var views = copy.GetComponentsInChildren<NetworkView>(true);
        for (int i = 0; i < views.Length && i < info.ViewCount; i++) views[i].Bind(info, info.FirstViewId + i);
        _objects[info.FirstViewId] = copy;
        return copy;
    }

    private void OnSceneLoaded(Scene scene)
    {
        foreach (var id in _objects.Where(e => !EngineObject.IsAlive(e.Value)).Select(e => e.Key).ToList()) _objects.Remove(id);
        if (!_heldForScene) return;
        _heldForScene = false;
        Client.IsMessageQueueRunning = true;
    }
}
