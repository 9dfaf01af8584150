/*
 * Puts a room server under load from one list of peers, where a peer's index alone sets its role.
 * Begin connects every peer, Step walks the list once per call, and End disposes the peers.
 * Indexes below Bombers ask for one large room each, and the rest send one request per step.
 * Report sums the message counts that the same peers keep.
 */
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Benchmarks;

/// <summary>
/// Three peers that each keep a room with 24 KB of lobby-listed properties (asking again every
/// second while refused), and the others create rooms and leave them again as fast as they can
/// send, joining the lobby between rooms.
/// </summary>
internal sealed class RoomChurn(string address, int port, int peers) : HostileAttack(address, port)
{
    private const int Bombers = 3;

    private readonly List<HostilePeer> _peers = new();
    private long _requests;

    public override string Report() =>
        $"room churn from {Address}: {Bombers} peers asking for rooms with 24 KB of lobby-listed properties, {peers} churning, {_requests} requests, {_peers.Sum(p => p.Count(MessageType.RoomCreated))} rooms created, "
        + $"{_peers.Sum(p => p.Count(MessageType.RoomList))} room lists received; refusals: {Refusals(_peers)}";

    protected override void Begin()
    {
        for (int i = 0; i < peers + Bombers; i++)
        {
            var peer = new HostilePeer(Address);
            peer.Connect(Port, $"churn{i}");
            _peers.Add(peer);
        }
    }

    protected override void Step(long step)
    {
        for (int i = 0; i < _peers.Count; i++)
        {
            var peer = _peers[i];
            peer.Update(10);
            if (peer.State != HostilePeer.PeerState.Connected) continue;
            if (i < Bombers)
            {
                // Tries on steps 0, 100, 200 and so on until this peer has counted a JoinedRoom.
                // These requests are not added to _requests.
                if (step % 100 == 0 && peer.Count(MessageType.JoinedRoom) == 0) peer.Send(CreateRoom($"bomb {i}", bomb: true));
                continue;
            }
            // Adding i staggers the cycle: at step 7, peers 3, 4 and 5 get remainders 1, 2 and 0,
            // so they leave, join the lobby and create.
            long n = step + i;
            byte[] message = (n % 3) switch
            {
                0 => CreateRoom($"churn {i}.{step}", bomb: false),
                1 => HostilePeer.Message(MessageType.LeaveRoom),
                _ => HostilePeer.Message(MessageType.JoinLobby),
            };
            peer.Send(message);
            _requests++;
        }
    }

    protected override void End()
    {
        foreach (var peer in _peers) peer.Dispose();
    }

    private static byte[] CreateRoom(string name, bool bomb)
    {
        var properties = new RoomProperties();
        var keys = new List<string>();
        // The large form holds 3 values of 8,192 characters, 24,576 in all.
        for (int k = 0; k < (bomb ? 3 : 6); k++)
        {
            properties[$"k{k}"] = bomb ? new string('x', 8 * 1024) : "CO-OP";
            keys.Add($"k{k}");
        }
        return HostilePeer.Message(MessageType.CreateRoom, w => new CreateRoomRequest(false, name, 8, true, true, properties, keys).Write(w));
    }
}
