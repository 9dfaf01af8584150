using System.Numerics;
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

public sealed partial class RoomClient
{
    private readonly List<NetworkObjectInfo> _objects = new();
    private readonly Dictionary<int, NetworkObjectInfo> _objectByView = new();
    private readonly Dictionary<int, int> _nextFreeId = new();

    /// <summary>Networked objects of the room, in creation order.</summary>
    public IReadOnlyList<NetworkObjectInfo> Objects => _objects;

    public NetworkObjectInfo? ObjectHolding(int viewId) => _objectByView.GetValueOrDefault(viewId);

    /// <summary>
    /// True when this device controls the view: it owns the object, or the object (or scene view)
    /// belongs to the room and this device is the master. Offline and outside rooms, everything is.
    /// </summary>
    public bool IsMine(int viewId)
    {
        if (OfflineMode || CurrentRoom is null) return true;
        var obj = ObjectHolding(viewId);
        if (obj is not null) return obj.IsRoomObject ? IsMasterClient : obj.OwnerActor == LocalPlayer.ActorNumber;
        int block = ViewIds.BlockOwner(viewId);
        return block == 0 ? IsMasterClient : block == LocalPlayer.ActorNumber;
    }

    /// <summary>
    /// Creates an object owned by this player on every peer of the room. The caller builds its own
    /// copy from the returned record; others get <see cref="INetworkObjectHost.CreateObject"/>.
    /// Returns null outside a room (online).
    /// </summary>
    public NetworkObjectInfo? Instantiate(string templatePath, Vector3 position, Quaternion rotation, int viewCount = 1) =>
        Spawn(templatePath, position, rotation, viewCount, roomOwned: false);

    /// <summary>Creates an object owned by the room (it stays when its creator leaves); master client only.</summary>
    public NetworkObjectInfo? InstantiateRoomObject(string templatePath, Vector3 position, Quaternion rotation, int viewCount = 1)
    {
        if (!IsMasterClient)
        {
            Log.Warning($"[room client] only the master client creates room objects (\"{templatePath}\")");
            return null;
        }
        return Spawn(templatePath, position, rotation, viewCount, roomOwned: true);
    }

    /// <summary>Destroys an object this device controls, here (through the host) and on every peer.</summary>
    public bool Destroy(int firstViewId)
    {
        var obj = ObjectHolding(firstViewId);
        if (obj is null || obj.FirstViewId != firstViewId)
        {
            Log.Warning($"[room client] no networked object with view id {firstViewId}");
            return false;
        }
        if (!IsMine(firstViewId))
        {
            Log.Warning($"[room client] object {firstViewId} is not this device's to destroy");
            return false;
        }
        Forget(obj);
        if (InRoom && !OfflineMode)
        {
            _transport!.Outbox.Begin(NetChannel.Reliable, MessageType.Destroy).WriteInt32(firstViewId);
            _transport.Outbox.End();
        }
        ObjectHost?.DestroyObject(obj);
        return true;
    }

    /// <summary>Destroys every object this player owns (room objects stay).</summary>
    public void DestroyOwnObjects()
    {
        var own = _objects.Where(o => o.OwnerActor == LocalPlayer.ActorNumber && !o.IsRoomObject).ToList();
        foreach (var obj in own) Forget(obj);
        if (InRoom && !OfflineMode) SendEmpty(MessageType.DestroyOwnObjects);
        foreach (var obj in own) ObjectHost?.DestroyObject(obj);
    }

    private NetworkObjectInfo? Spawn(string templatePath, Vector3 position, Quaternion rotation, int viewCount, bool roomOwned)
    {
        if (!ObjectSpawn.IsSafeTemplatePath(templatePath)) throw new ArgumentException($"Bad template path \"{templatePath}\".");
        if (viewCount < 1 || viewCount > WireLimits.MaxViewsPerObject) throw new ArgumentOutOfRangeException(nameof(viewCount));
        if (!OfflineMode && !InRoom)
        {
            Log.Warning($"[room client] networked objects need a room (\"{templatePath}\")");
            return null;
        }
        int owner = roomOwned ? 0 : LocalPlayer.ActorNumber;
        int first = AllocateViewIds(owner, viewCount);
        if (first == 0)
        {
            Log.Error($"[room client] no free view ids left for \"{templatePath}\"");
            return null;
        }
        var info = new NetworkObjectInfo(first, viewCount, templatePath, position, rotation, owner, LocalPlayer.ActorNumber);
        Remember(info);
        if (!OfflineMode)
        {
            new ObjectSpawn(first, viewCount, roomOwned, templatePath, position, rotation)
                .Write(_transport!.Outbox.Begin(NetChannel.Reliable, MessageType.Instantiate));
            _transport.Outbox.End();
        }
        return info;
    }

    /// <summary>The next run of free ids in the block, searching on from the last one handed out.</summary>
    private int AllocateViewIds(int block, int count)
    {
        int low = ViewIds.FirstIdOf(block);
        int high = ViewIds.LastIdOf(block) - count + 1;
        int start = Math.Clamp(_nextFreeId.GetValueOrDefault(block, low), low, high);
        for (int tried = 0, id = start; tried <= high - low; tried++, id = id >= high ? low : id + 1)
        {
            if (!RunIsFree(id, count)) continue;
            _nextFreeId[block] = id + count > high ? low : id + count;
            return id;
        }
        return 0;
    }

    private bool RunIsFree(int first, int count)
    {
        for (int id = first; id < first + count; id++)
            if (_objectByView.ContainsKey(id) || _views.ContainsKey(id)) return false;
        return true;
    }

    private void OnObjectCreated(ReadOnlySpan<byte> body)
    {
        var message = ObjectCreatedMessage.Read(body);
        if (CurrentRoom is null) return;
        var spawn = message.Spawn;
        for (int id = spawn.FirstViewId; id < spawn.FirstViewId + spawn.ViewCount; id++)
            if (_objectByView.ContainsKey(id)) throw new WireFormatException($"View id {id} is already in use.");
        var info = new NetworkObjectInfo(spawn.FirstViewId, spawn.ViewCount, spawn.TemplatePath, spawn.Position, spawn.Rotation,
            message.OwnerActor, message.CreatorActor);
        Remember(info);
        if (ObjectHost is null) Log.Warning($"[room client] no object host to create \"{info.TemplatePath}\"");
        ObjectHost?.CreateObject(info);
    }

    private void OnObjectDestroyed(ReadOnlySpan<byte> body)
    {
        int first = SimpleMessages.ReadOnlyInt32(body);
        var obj = ObjectHolding(first);
        if (obj is null || obj.FirstViewId != first) return;
        Forget(obj);
        ObjectHost?.DestroyObject(obj);
    }

    private void Remember(NetworkObjectInfo info)
    {
        _objects.Add(info);
        for (int i = 0; i < info.ViewCount; i++) _objectByView[info.FirstViewId + i] = info;
    }

    private void Forget(NetworkObjectInfo info)
    {
        _objects.Remove(info);
        for (int i = 0; i < info.ViewCount; i++)
        {
            _objectByView.Remove(info.FirstViewId + i);
            _receivedSequence.Remove(info.FirstViewId + i);
        }
    }

    /// <summary>A scene change or leaving the room: the objects went with the old scene.</summary>
    private void ForgetObjects()
    {
        _objects.Clear();
        _objectByView.Clear();
        _receivedSequence.Clear();
    }
}
