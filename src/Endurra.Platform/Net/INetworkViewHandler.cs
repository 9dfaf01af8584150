using Endurra.Platform.Net.Protocol;

namespace Endurra.Platform.Net;

/// <summary>What a network view does with the traffic of its view id.</summary>
public interface INetworkViewHandler
{
    void OnRemoteCall(RemoteCall call);

    /// <summary>A state from the view's controller; <paramref name="state"/> holds what its WriteState wrote.</summary>
    void OnStateReceived(RoomPlayer sender, ReadOnlySpan<byte> state);

    /// <summary>Called at the serialisation rate on the controlling peer; false sends nothing this time.</summary>
    bool WriteState(WireWriter writer);
}

/// <summary>The engine side of networked objects and scene sync; the client never touches objects itself.</summary>
public interface INetworkObjectHost
{
    /// <summary>Another peer created an object (or it existed before this client joined).</summary>
    void CreateObject(NetworkObjectInfo info);

    /// <summary>Another peer destroyed an object, or its owner left the room.</summary>
    void DestroyObject(NetworkObjectInfo info);

    /// <summary>The room's scene: loaded by the master for everyone, or found when joining.</summary>
    void LoadScene(string sceneName);
}
