/*
 * Turns what the transport received into handler calls, in arrival order, on the thread that pumps
 * the client. HandleArrivals drains the events, HandlePacket cuts a packet into messages, and
 * Dispatch picks a handler by message type. A handler may clear IsMessageQueueRunning; handling
 * then stops after that message, and the two resume fields keep the rest of the packet for a later
 * pump. Malformed input is logged and dropped, by message or by packet.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

public sealed partial class RoomClient
{
    // The rest of a packet whose handling paused the queue (a scene load began mid-packet).
    private byte[]? _resumePacket;
    /// <summary>
    /// Index in _resumePacket of the first unhandled message; it has meaning only while
    /// _resumePacket is not null.
    /// </summary>
    private int _resumeOffset;

    private void HandleArrivals()
    {
        if (_resumePacket is not null)
        {
            var packet = _resumePacket;
            // Cleared before the call, because HandlePacket stores the packet again if another of
            // its messages pauses the queue.
            _resumePacket = null;
            HandlePacket(packet, _resumeOffset);
        }
        // The flag is tested before TryTake, so a paused queue leaves its events in the transport.
        // The transport is tested on each pass because a callback may call Dispose, which sets it
        // to null.
        while (IsMessageQueueRunning && _transport is not null && _transport.TryTake(out var e))
        {
            switch (e)
            {
                case TransportEvent.Connected:
                    OnTransportConnected();
                    break;
                case TransportEvent.Received received:
                    HandlePacket(received.Data, 0);
                    break;
                case TransportEvent.Disconnected disconnected:
                    OnTransportDisconnected(disconnected.Reason, disconnected.RefusalData);
                    break;
            }
        }
    }

    private void HandlePacket(byte[] packet, int offset)
    {
        var messages = new MessageIterator(packet.AsSpan(offset));
        try
        {
            while (messages.Next(out var type, out var body))
            {
                Dispatch(type, body);
                if (!IsMessageQueueRunning)
                {
                    _resumePacket = packet;
                    // Consumed counts from the start of this span, so the offset makes it
                    // absolute: resumed at 40 with 25 bytes consumed, the next start is 65.
                    _resumeOffset = offset + messages.Consumed;
                    return;
                }
            }
        }
        catch (WireFormatException e)
        {
            // Once the framing fails, the start of the next message is unknown. Messages
            // dispatched before that point stay applied.
            Log.Warning($"[room client] dropped the rest of a malformed packet: {e.Message}");
        }
    }

    private void Dispatch(MessageType type, ReadOnlySpan<byte> body)
    {
        try
        {
            switch (type)
            {
                case MessageType.Welcome: OnWelcome(body); break;
                case MessageType.JoinedLobby: OnJoinedLobby(body); break;
                case MessageType.RoomList: OnRoomList(body); break;
                case MessageType.RoomCreated: OnRoomCreated(body); break;
                case MessageType.RoomRefused: OnRoomRefused(body); break;
                case MessageType.JoinedRoom: OnJoinedRoom(body); break;
                case MessageType.LeftRoom: OnLeftRoom(body); break;
                case MessageType.PlayerJoined: OnPlayerJoined(body); break;
                case MessageType.PlayerLeft: OnPlayerLeft(body); break;
                case MessageType.MasterChanged: OnMasterChanged(body); break;
                case MessageType.RoomFlags: OnRoomFlags(body); break;
                case MessageType.SceneLoaded: OnSceneLoaded(body); break;
                case MessageType.ObjectCreated: OnObjectCreated(body); break;
                case MessageType.ObjectDestroyed: OnObjectDestroyed(body); break;
                case MessageType.RemoteCallRelay: OnRemoteCallRelay(body); break;
                case MessageType.StateRelay: OnStateRelay(body); break;
                case MessageType.Stats: OnStats(body); break;
                case MessageType.Refusal:
                    Log.Warning($"[room client] the server refused: {SimpleMessages.ReadOnly(body, WireLimits.MaxTextBytes)}");
                    break;
                default:
                    Log.Warning($"[room client] dropped an unknown message type {(byte)type}");
                    break;
            }
        }
        catch (WireFormatException e)
        {
            // Catching here costs one message only: the iterator has already stepped past its
            // body, so HandlePacket goes on with the next.
            Log.Warning($"[room client] dropped a malformed {type}: {e.Message}");
        }
    }

    private void OnStats(ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        var stats = ServerStats.Read(ref reader);
        // Leftover bytes throw here, before ApplyStats, so a malformed report changes nothing.
        reader.ExpectEnd();
        ApplyStats(stats);
    }
}
