namespace Endurra.Platform.Net.Protocol;

/// <summary>Where a finished packet goes: the transport of one peer.</summary>
public interface IPacketSink
{
    void SendPacket(ReadOnlySpan<byte> packet, NetChannel channel);
}
