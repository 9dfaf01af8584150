using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Net;

namespace Endurra.RoomService;

/// <summary>A room on the server: members in join order, the master, networked objects, the scene.</summary>
internal sealed class ServerRoom
{
    private readonly List<ServerObject> _objects = new();
    private readonly Dictionary<int, ServerObject> _byView = new();

    public ServerRoom(string name, int maxPlayers, bool open, bool visible, RoomProperties properties, IReadOnlyList<string> lobbyKeys)
    {
        Name = name;
        MaxPlayers = maxPlayers;
        IsOpen = open;
        IsVisible = visible;
        Properties = properties;
        LobbyKeys = lobbyKeys;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; set; }

    public bool IsVisible { get; set; }

    public RoomProperties Properties { get; }

    public IReadOnlyList<string> LobbyKeys { get; }

    /// <summary>Oldest first, so the next master is always Members[0].</summary>
    public List<ServerPeer> Members { get; } = new();

    public ServerPeer? Master { get; set; }

    public int NextActor { get; set; } = 1;

    public string SceneName { get; set; } = "";

    public IReadOnlyList<ServerObject> Objects => _objects;

    public bool IsFull => Members.Count >= MaxPlayers;

    public bool IsMaster(ServerPeer peer) => ReferenceEquals(Master, peer);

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
    }

    public void Remove(ServerObject obj)
    {
        _objects.Remove(obj);
        for (int i = 0; i < obj.Spawn.ViewCount; i++) _byView.Remove(obj.Spawn.FirstViewId + i);
    }

    public void ClearObjects()
    {
        _objects.Clear();
        _byView.Clear();
    }

    public RoomListEntry ToListEntry() => new(Name, Members.Count, MaxPlayers, IsOpen, Properties.Only(LobbyKeys.ToHashSet()));
}

/// <summary>A networked object the room keeps for late joiners; its announcement is framed once.</summary>
internal sealed record ServerObject(int OwnerActor, ObjectSpawn Spawn, byte[] FramedAnnouncement);
