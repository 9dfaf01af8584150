using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Net;

namespace Endurra.RoomService;

/// <summary>A room on the server: members in join order, the master, networked objects, the scene.</summary>
internal sealed class ServerRoom
{
    private readonly List<ServerObject> _objects = new();
    private readonly Dictionary<int, ServerObject> _byView = new();
    private readonly Dictionary<int, int> _objectsByOwner = new();

    public ServerRoom(string name, int maxPlayers, bool open, bool visible, RoomProperties properties, IReadOnlyList<string> lobbyKeys)
    {
        Name = name;
        MaxPlayers = maxPlayers;
        IsOpen = open;
        IsVisible = visible;
        Properties = properties;
        LobbyKeys = lobbyKeys;
        LobbyProperties = properties.Only(lobbyKeys.ToHashSet());
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; set; }

    public bool IsVisible { get; set; }

    public RoomProperties Properties { get; }

    public IReadOnlyList<string> LobbyKeys { get; }

    /// <summary>The properties the room list shows; fixed once the room is made.</summary>
    public RoomProperties LobbyProperties { get; }

    /// <summary>Oldest first, so the next master is always Members[0].</summary>
    public List<ServerPeer> Members { get; } = new();

    public ServerPeer? Master { get; set; }

    public string SceneName { get; set; } = "";

    public IReadOnlyList<ServerObject> Objects => _objects;

    public bool IsFull => Members.Count >= MaxPlayers;

    public bool IsMaster(ServerPeer peer) => ReferenceEquals(Master, peer);

    /// <summary>
    /// The lowest actor number no member holds. Numbers come back when members leave, so however
    /// often peers join and leave, a room never runs out of them.
    /// </summary>
    public int FreeActorNumber()
    {
        for (int actor = 1; ; actor++)
            if (!Members.Exists(m => m.Actor == actor)) return actor;
    }

    /// <summary>Objects kept for an owner: an actor number, or 0 for the room's own.</summary>
    public int ObjectCountOf(int ownerActor) => _objectsByOwner.GetValueOrDefault(ownerActor);

    public ServerObject? ObjectHolding(int viewId) => _byView.GetValueOrDefault(viewId);

    public bool AnyViewTaken(int first, int count)
    {
        for (int id = first; id < first + count; id++)
            if (_byView.ContainsKey(id)) return true;
        return false;
    }

    public void Add(ServerObject obj)
    {
        _objects.Add(obj);
        for (int i = 0; i < obj.Spawn.ViewCount; i++) _byView[obj.Spawn.FirstViewId + i] = obj;
        _objectsByOwner[obj.OwnerActor] = ObjectCountOf(obj.OwnerActor) + 1;
    }

    public void Remove(ServerObject obj)
    {
        _objects.Remove(obj);
        for (int i = 0; i < obj.Spawn.ViewCount; i++) _byView.Remove(obj.Spawn.FirstViewId + i);
        int left = ObjectCountOf(obj.OwnerActor) - 1;
        if (left > 0) _objectsByOwner[obj.OwnerActor] = left;
        else _objectsByOwner.Remove(obj.OwnerActor);
    }

    public void ClearObjects()
    {
        _objects.Clear();
        _byView.Clear();
        _objectsByOwner.Clear();
    }

    public RoomListEntry ToListEntry() => new(Name, Members.Count, MaxPlayers, IsOpen, LobbyProperties);
}

/// <summary>A networked object the room keeps for late joiners; its announcement is framed once.</summary>
internal sealed record ServerObject(int OwnerActor, ObjectSpawn Spawn, byte[] FramedAnnouncement);
