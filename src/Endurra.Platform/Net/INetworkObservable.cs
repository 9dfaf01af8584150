using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

/// <summary>
/// A component whose state a <see cref="NetworkView"/> on its object streams: the controlling peer
/// writes at the serialisation rate, every other peer reads the same fields in the same order.
/// </summary>
public interface INetworkObservable
{
    void WriteState(WireWriter writer);

    void ReadState(ref WireReader reader, RoomPlayer sender);
}
