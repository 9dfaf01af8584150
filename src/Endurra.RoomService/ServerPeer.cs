using Endurra.Platform.Net;
using System.Net;
using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.RoomService;

/// <summary>One connected client as the server sees it. Only the server thread touches it.</summary>
internal sealed class ServerPeer : IPacketSink
{
    public ServerPeer(LiteNetPeer peer, IPAddress address, int userId, string name, RateLimiter limiter, TokenBucket joins)
    {
        Peer = peer;
        Address = address;
        UserId = userId;
        Name = name;
        Limiter = limiter;
        Joins = joins;
        LogSource = $"peer {userId}";
        Outbox = new Outbox(this, peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable));
    }

    public LiteNetPeer Peer { get; }

    /// <summary>Where it connected from; connections are counted per address.</summary>
    public IPAddress Address { get; }

    /// <summary>Given by the server at connection; unique while the server runs.</summary>
    public int UserId { get; }

    public string Name { get; set; }

    public bool InLobby { get; set; }

    /// <summary>The player's own properties, as it last sent them.</summary>
    public RoomProperties Properties { get; set; } = new();

    public ServerRoom? Room { get; set; }

    /// <summary>Actor number inside <see cref="Room"/>; 0 outside a room.</summary>
    public int Actor { get; set; }

    public Outbox Outbox { get; }

    public RateLimiter Limiter { get; }

    /// <summary>Joins of rooms and of the lobby, so a peer cannot churn through them.</summary>
    public TokenBucket Joins { get; }

    public int DroppedByLimit { get; set; }

    public long LastLimitLog { get; set; } = long.MinValue / 2;

    public string Label => $"peer {UserId} ({Name})";

    /// <summary>Who its log lines are held back for: the user id, which a peer cannot change as it can its name.</summary>
    public string LogSource { get; }

    public void SendPacket(ReadOnlySpan<byte> packet, NetChannel channel) =>
        Peer.Send(packet, channel == NetChannel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
}
