using Endurra.Platform.Net.Protocol;
using LiteNetLib;

namespace Endurra.RoomService;

/// <summary>One connected client as the server sees it. Only the server thread touches it.</summary>
internal sealed class ServerPeer : IPacketSink
{
    public ServerPeer(LiteNetPeer peer, int userId, string name, RateLimiter limiter)
    {
        Peer = peer;
        UserId = userId;
        Name = name;
        Limiter = limiter;
        Outbox = new Outbox(this, peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable));
    }

    public LiteNetPeer Peer { get; }

    /// <summary>Given by the server at connection; unique while the server runs.</summary>
    public int UserId { get; }

    public string Name { get; set; }

    public bool InLobby { get; set; }

    public ServerRoom? Room { get; set; }

    /// <summary>Actor number inside <see cref="Room"/>; 0 outside a room.</summary>
    public int Actor { get; set; }

    public Outbox Outbox { get; }

    public RateLimiter Limiter { get; }

    public int DroppedByLimit { get; set; }

    public long LastLimitLog { get; set; } = long.MinValue / 2;

    public string Label => $"peer {UserId} ({Name})";

    public void SendPacket(ReadOnlySpan<byte> packet, NetChannel channel) =>
        Peer.Send(packet, channel == NetChannel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
}
