using Endurra.Platform.Net;

namespace Endurra.TestKit;

/// <summary>A peer the multi-peer bed pumps: a bare room client, or an engine with the room network.</summary>
public interface IBedPeer : IDisposable
{
    string Name { get; }

    RoomClient Client { get; }

    /// <summary>One frame: the client reads what arrived and sends what is queued.</summary>
    void Pump();
}
