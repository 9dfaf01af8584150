using LiteNetLib;

namespace Endurra.Platform.Net.Server;

/// <summary>What the transport threads hand to the server thread.</summary>
internal abstract record ServerEvent(LiteNetPeer Peer)
{
    public sealed record Accepted(LiteNetPeer Peer, string Name) : ServerEvent(Peer);

    public sealed record Received(LiteNetPeer Peer, byte[] Data) : ServerEvent(Peer);

    public sealed record Disconnected(LiteNetPeer Peer, DisconnectReason Reason) : ServerEvent(Peer);
}
