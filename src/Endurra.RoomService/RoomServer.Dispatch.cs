/*
 * Takes each packet from a connection apart into messages, charges them to the sender's budget and
 * hands them to the operation for their type. Errors are contained at two levels: a malformed body
 * costs one message, while broken framing costs the rest of the packet. The helpers at the end
 * frame replies, either straight into one peer's outbox or once in a shared scratch buffer for
 * many receivers. Log lines caused by peers go through a throttle.
 */
using Endurra.Platform.Logging;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.RoomService;

public sealed partial class RoomServer
{
    private void OnPacket(LiteNetPeer from, ReadOnlySpan<byte> packet)
    {
        if (!_peers.TryGetValue(from, out var peer))
        {
            // There is no peer to charge the line to, so it counts against the shared network
            // source.
            _throttle.Write(LogLevel.Warning, "packets from unknown peers", NetworkSource, $"[room server] dropped a packet from {from}: not a known peer");
            return;
        }
        // Read once, so all messages of a packet are charged at the same moment.
        long now = _options.Clock();
        var messages = new MessageIterator(packet);
        try
        {
            while (messages.Next(out var type, out var body))
            {
                // The header counts too, so even an empty message costs bytes. A refused message
                // takes nothing from the budget, and the loop goes on because a smaller one later
                // in the packet may still fit.
                if (!peer.Limiter.TryTake(body.Length + MessageFrame.HeaderBytes, now))
                {
                    peer.DroppedByLimit++;
                    continue;
                }
                Dispatch(peer, type, body);
                // Handling a message may have removed the sender; the rest of its packet is then
                // ignored.
                if (!_peers.ContainsKey(from)) return;
            }
        }
        catch (WireFormatException e)
        {
            // Reached when the iterator cannot split the packet. Dispatch catches the same
            // exception for bodies, so messages already handled stand.
            Note(LogLevel.Warning, peer, "malformed packets", $"[room server] dropped the rest of a malformed packet from {peer.Label}: {e.Message}");
        }
    }

    /// <summary>
    /// Bodies are parsed before the peer's fields are assigned, so a name or property set that
    /// fails to parse leaves the old one in place.
    /// </summary>
    private void Dispatch(ServerPeer peer, MessageType type, ReadOnlySpan<byte> body)
    {
        try
        {
            switch (type)
            {
                case MessageType.SetName:
                    peer.Name = Clean(SimpleMessages.ReadOnly(body, WireLimits.MaxNameBytes));
                    break;
                case MessageType.JoinLobby:
                    SimpleMessages.ExpectEmpty(body);
                    JoinLobby(peer);
                    break;
                case MessageType.LeaveLobby:
                    SimpleMessages.ExpectEmpty(body);
                    peer.InLobby = false;
                    break;
                case MessageType.CreateRoom:
                    CreateRoom(peer, CreateRoomRequest.Read(body));
                    break;
                case MessageType.JoinRoom:
                    JoinRoom(peer, SimpleMessages.ReadOnly(body, WireLimits.MaxRoomNameBytes));
                    break;
                case MessageType.SetPlayerProperties:
                    peer.Properties = PlayerPropertiesMessage.Read(body).Properties;
                    break;
                case MessageType.LeaveRoom:
                    SimpleMessages.ExpectEmpty(body);
                    LeaveRoom(peer);
                    break;
                case MessageType.SetRoomFlags:
                    var (open, visible) = SimpleMessages.ReadOnlyFlags(body);
                    SetRoomFlags(peer, open, visible);
                    break;
                case MessageType.LoadScene:
                    LoadScene(peer, SimpleMessages.ReadOnly(body, WireLimits.MaxSceneNameBytes));
                    break;
                case MessageType.Instantiate:
                    Instantiate(peer, body);
                    break;
                case MessageType.Destroy:
                    Destroy(peer, SimpleMessages.ReadOnlyInt32(body));
                    break;
                case MessageType.DestroyOwnObjects:
                    SimpleMessages.ExpectEmpty(body);
                    // Outside a room there is nothing to destroy, and the request is ignored
                    // without a refusal.
                    if (peer.Room is not null) DestroyObjectsOf(peer.Room, peer.Actor);
                    break;
                case MessageType.RemoteCall:
                    RelayCall(peer, body);
                    break;
                case MessageType.State:
                    RelayState(peer, body);
                    break;
                default:
                    // Logged as a number, since an unknown type has no name to print.
                    Note(LogLevel.Warning, peer, "unknown messages", $"[room server] dropped an unknown message type {(byte)type} from {peer.Label}");
                    break;
            }
        }
        catch (WireFormatException e)
        {
            Note(LogLevel.Warning, peer, "malformed messages", $"[room server] dropped a malformed {type} from {peer.Label}: {e.Message}");
        }
    }

    /// <summary>Tells one peer why an operation did nothing.</summary>
    private void Refuse(ServerPeer peer, string reason)
    {
        Note(LogLevel.Info, peer, "refusals", $"[room server] refused for {peer.Label}: {reason}");
        var writer = peer.Outbox.Begin(NetChannel.Reliable, MessageType.Refusal);
        writer.WriteString(reason);
        peer.Outbox.End();
    }

    /// <summary>
    /// Sums up dropped messages instead of logging each one, which would let a flood of messages
    /// become a flood of log lines.
    /// </summary>
    private void ReportRateLimits(long now)
    {
        foreach (var peer in _peers.Values)
        {
            // A peer is reported once 1000 clock units have passed since its last report. With
            // that at 4500, drops seen at 5200 wait and are counted into the line written from
            // 5500 on.
            if (peer.DroppedByLimit == 0 || now - peer.LastLimitLog < 1000) continue;
            Note(LogLevel.Warning, peer, "rate limits", $"[room server] rate limit: dropped {peer.DroppedByLimit} messages from {peer.Label}");
            peer.DroppedByLimit = 0;
            peer.LastLimitLog = now;
        }
    }

    /// <summary>A line a peer's doing causes: held back once that peer has had its share of its kind.</summary>
    private void Note(LogLevel level, ServerPeer peer, string kind, string message) =>
        _throttle.Write(level, kind, peer.LogSource, message);

    /// <summary>Frames one message into the scratch buffer, for sending the same bytes to many peers.</summary>
    private WireWriter BeginShared(MessageType type, out int start)
    {
        // The one buffer is reused, so a shared message must be ended and sent before the next is
        // begun.
        _scratch.Clear();
        start = MessageFrame.Begin(_scratch, type);
        return _scratch;
    }

    /// <summary>
    /// Completes the frame begun at start. The bytes returned are those of the scratch buffer, so
    /// use them before the next BeginShared.
    /// </summary>
    private ReadOnlySpan<byte> EndShared(int start)
    {
        MessageFrame.End(_scratch, start);
        return _scratch.WrittenSpan;
    }

    /// <summary>Takes a list: its enumerator is a struct, so a relay allocates nothing.</summary>
    private static void SendTo(List<ServerPeer> peers, ServerPeer? except, NetChannel channel, ReadOnlySpan<byte> framed)
    {
        // A null exception matches no member, so everyone in the list gets the message. The list
        // must not change during the loop, or the enumerator throws.
        foreach (var member in peers)
            if (!ReferenceEquals(member, except)) member.Outbox.AppendFramed(channel, framed);
    }

    private void SendEmpty(ServerPeer peer, MessageType type)
    {
        // Begin and End with nothing written between them frame a message whose type says it all.
        peer.Outbox.Begin(NetChannel.Reliable, type);
        peer.Outbox.End();
    }
}
