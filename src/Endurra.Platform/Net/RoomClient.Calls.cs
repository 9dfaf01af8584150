using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

public sealed partial class RoomClient
{
    private readonly Dictionary<int, INetworkViewHandler> _views = new();
    private readonly Dictionary<int, ushort> _sentSequence = new();
    private readonly Dictionary<int, ushort> _receivedSequence = new();
    private readonly WireWriter _stateScratch = new(256);

    /// <summary>Routes the calls and states of a view id to a handler (the engine's network view).</summary>
    public void RegisterView(int viewId, INetworkViewHandler handler)
    {
        if (viewId <= 0) throw new ArgumentOutOfRangeException(nameof(viewId));
        if (_views.TryGetValue(viewId, out var existing) && !ReferenceEquals(existing, handler))
            Log.Warning($"[room client] view id {viewId} registered twice; the newer view takes it");
        _views[viewId] = handler;
    }

    public void UnregisterView(int viewId, INetworkViewHandler handler)
    {
        if (_views.TryGetValue(viewId, out var existing) && ReferenceEquals(existing, handler)) _views.Remove(viewId);
        _sentSequence.Remove(viewId);
    }

    /// <summary>
    /// Calls the method of that name on the view on the targeted peers. To all, it runs here at once
    /// as well; to the master, here at once when this device is the master. Offline, calls to all or
    /// to the master run here and calls to the others go nowhere.
    /// </summary>
    public void Rpc(int viewId, string methodName, RpcTarget target, params object[] arguments)
    {
        if (!RemoteCallMessage.IsMethodName(methodName)) throw new ArgumentException($"Bad method name \"{methodName}\".");
        foreach (var argument in arguments)
            if (!ValueCodec.IsSupported(argument, allowPlayer: true))
                throw new ArgumentException($"{methodName}: arguments of type {argument?.GetType().Name ?? "null"} cannot be sent.");
        bool runHere = target == RpcTarget.All || (target == RpcTarget.MasterClient && IsMasterClient);
        if (!OfflineMode)
        {
            if (!InRoom)
            {
                Log.Warning($"[room client] remote call {methodName} needs a room");
                return;
            }
            if (!(target == RpcTarget.MasterClient && IsMasterClient))
            {
                new RemoteCallMessage(viewId, target, methodName, arguments)
                    .Write(_transport!.Outbox.Begin(NetChannel.Reliable, MessageType.RemoteCall));
                _transport.Outbox.End();
            }
        }
        if (runHere) Deliver(new RemoteCall(LocalPlayer, viewId, methodName, arguments));
    }

    /// <summary>
    /// Calls the method of that name on the view on one member of the room only (a late joiner
    /// catching up, say). Offline, or to this device itself, the call goes nowhere.
    /// </summary>
    public void Rpc(int viewId, string methodName, RoomPlayer target, params object[] arguments)
    {
        if (!RemoteCallMessage.IsMethodName(methodName)) throw new ArgumentException($"Bad method name \"{methodName}\".");
        foreach (var argument in arguments)
            if (!ValueCodec.IsSupported(argument, allowPlayer: true))
                throw new ArgumentException($"{methodName}: arguments of type {argument?.GetType().Name ?? "null"} cannot be sent.");
        if (OfflineMode || target.ActorNumber == LocalPlayer.ActorNumber) return;
        if (!InRoom)
        {
            Log.Warning($"[room client] remote call {methodName} needs a room");
            return;
        }
        new RemoteCallMessage(viewId, RpcTarget.Player, methodName, arguments, target.ActorNumber)
            .Write(_transport!.Outbox.Begin(NetChannel.Reliable, MessageType.RemoteCall));
        _transport.Outbox.End();
    }

    /// <summary>Queues a state of a view this device controls for the next send.</summary>
    public void SendState(int viewId, ReadOnlySpan<byte> state)
    {
        if (OfflineMode || !InRoom || !IsMine(viewId)) return;
        if (state.Length > WireLimits.MaxStateBytes) throw new ArgumentException($"A state holds at most {WireLimits.MaxStateBytes} bytes.");
        ushort sequence = (ushort)(_sentSequence.GetValueOrDefault(viewId) + 1);
        _sentSequence[viewId] = sequence;
        new StateMessage(viewId, sequence, state).Write(_transport!.Outbox.Begin(NetChannel.Unreliable, MessageType.State));
        _transport.Outbox.End();
    }

    private void SerializeViews()
    {
        foreach (var (viewId, handler) in _views.ToArray())
        {
            if (!IsMine(viewId)) continue;
            _stateScratch.Clear();
            bool write;
            try
            {
                write = handler.WriteState(_stateScratch);
            }
            catch (Exception e)
            {
                Log.Error($"[room client] view {viewId} failed to write its state: {e}");
                continue;
            }
            if (write) SendState(viewId, _stateScratch.WrittenSpan);
        }
    }

    private void OnRemoteCallRelay(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        int senderActor = reader.ReadInt32();
        var message = RemoteCallMessage.Read(ref reader);
        if (CurrentRoom is null) return;
        var arguments = message.Arguments;
        for (int i = 0; i < arguments.Length; i++)
            if (arguments[i] is PlayerRef player) arguments[i] = PlayerOf(player.ActorNumber);
        Deliver(new RemoteCall(PlayerOf(senderActor), message.ViewId, message.MethodName, arguments));
    }

    private void OnStateRelay(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        int senderActor = reader.ReadInt32();
        var state = StateMessage.Read(ref reader);
        if (CurrentRoom is null || !_views.TryGetValue(state.ViewId, out var handler)) return;
        if (_receivedSequence.TryGetValue(state.ViewId, out ushort last) && !StateMessage.IsNewer(state.Sequence, last)) return;
        _receivedSequence[state.ViewId] = state.Sequence;
        try
        {
            handler.OnStateReceived(PlayerOf(senderActor), state.Payload);
        }
        catch (Exception e) when (e is WireFormatException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"[room client] dropped a bad state of view {state.ViewId}: {e.Message}");
        }
    }

    private void Deliver(RemoteCall call)
    {
        if (!_views.TryGetValue(call.ViewId, out var handler))
        {
            Log.Warning($"[room client] no view {call.ViewId} for remote call {call.MethodName}");
            return;
        }
        try
        {
            handler.OnRemoteCall(call);
        }
        catch (Exception e)
        {
            Log.Error($"[room client] remote call {call.MethodName} on view {call.ViewId} failed: {e}");
        }
    }

    /// <summary>The room's member of that actor number; one that already left still gets a stand-in.</summary>
    private RoomPlayer PlayerOf(int actor) =>
        CurrentRoom?.GetPlayer(actor) ?? new RoomPlayer(actor, "", isLocal: actor == LocalPlayer.ActorNumber);
}
