using Endurra.Platform.Net;
using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>Removes an object on every device when it is a networked one this device controls, else here only.</summary>
public static class NetworkedRemoval
{
    public static void Remove(GameObject target)
    {
        var network = RoomNetwork.Current;
        if (network is { Client.InRoom: true } && target.GetComponent<NetworkView>() is { ObjectInfo: not null, IsMine: true } && network.Destroy(target)) return;
        EngineObject.Destroy(target);
    }
}
