using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Net;

/// <summary>
/// Gives an object an identity in the room. A view placed in a scene gets its id from the scene
/// (the same on every peer); a view of a networked object gets it at creation. Remote calls to the
/// id run the operation of that name on the object's components; components implementing
/// <see cref="INetworkObservable"/> stream their state from the controlling peer.
/// </summary>
public class NetworkView : Component, INetworkViewHandler
{
    private int _viewId;
    // A copy starts unregistered and not yet a networked object: creation binds it.
    [NotCopied] private int _registeredId;
    private NetworkObjectInfo? _object;

    /// <summary>Set it in the scene for views placed there (below <see cref="ViewIds.FirstRoomObjectId"/>).</summary>
    public int ViewId
    {
        get => _viewId;
        set
        {
            _viewId = value;
            Register();
        }
    }

    /// <summary>The networked object this view belongs to; null for a view placed in a scene.</summary>
    public NetworkObjectInfo? ObjectInfo => _object;

    public bool IsSceneView => _object is null;

    /// <summary>True when this device controls the view (always, without a room network or offline).</summary>
    public bool IsMine => Network?.Client.IsMine(_viewId) ?? true;

    /// <summary>The owning actor; 0 for room objects and scene views (the master controls those).</summary>
    public int OwnerActorNumber => _object?.OwnerActor ?? 0;

    /// <summary>The owner in the current room; for room objects and scene views, the master client.</summary>
    public RoomPlayer? Owner
    {
        get
        {
            var room = Network?.Client.CurrentRoom;
            if (room is null) return null;
            return OwnerActorNumber == 0 ? room.MasterClient : room.GetPlayer(OwnerActorNumber);
        }
    }

    private RoomNetwork? Network => RoomNetwork.Of(GameObject);

    /// <summary>Calls the operation of that name on this object on the targeted peers.</summary>
    public void Rpc(string methodName, RpcTarget target, params object[] arguments)
    {
        var network = Network;
        if (network is null)
        {
            Log.Warning($"[room client] {methodName} on \"{Name}\": no room network");
            return;
        }
        if (_viewId <= 0)
        {
            Log.Warning($"[room client] {methodName} on \"{Name}\": the view has no id");
            return;
        }
        network.Client.Rpc(_viewId, methodName, target, arguments);
    }

    /// <summary>Calls the operation of that name on this object on one member of the room.</summary>
    public void Rpc(string methodName, RoomPlayer target, params object[] arguments)
    {
        var network = Network;
        if (network is null || _viewId <= 0)
        {
            Log.Warning($"[room client] {methodName} on \"{Name}\": no room network or no view id");
            return;
        }
        network.Client.Rpc(_viewId, methodName, target, arguments);
    }

    internal void Bind(NetworkObjectInfo info, int viewId)
    {
        _object = info;
        ViewId = viewId;
    }

    protected override void Awake()
    {
        if (_viewId > 0) Register();
    }

    protected override void OnDestroy() => Unregister();

    void INetworkViewHandler.OnRemoteCall(RemoteCall call) => RemoteCallDispatcher.Invoke(GameObject, call);

    void INetworkViewHandler.OnStateReceived(RoomPlayer sender, ReadOnlySpan<byte> state)
    {
        var reader = new WireReader(state);
        foreach (var observable in GetComponents<INetworkObservable>()) observable.ReadState(ref reader, sender);
        reader.ExpectEnd();
    }

    bool INetworkViewHandler.WriteState(WireWriter writer)
    {
        var observables = GetComponents<INetworkObservable>();
        foreach (var observable in observables) observable.WriteState(writer);
        return observables.Length > 0;
    }

    private void Register()
    {
        if (GameObject.IsTemplate || IsDestroyed) return;
        if (_registeredId == _viewId) return;
        Unregister();
        var network = Network;
        if (network is null || _viewId <= 0) return;
        network.Client.RegisterView(_viewId, this);
        _registeredId = _viewId;
    }

    private void Unregister()
    {
        if (_registeredId <= 0) return;
        Network?.Client.UnregisterView(_registeredId, this);
        _registeredId = 0;
    }
}
