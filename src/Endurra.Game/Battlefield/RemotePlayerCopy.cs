using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Battlefield;

/// <summary>
/// Another device's player: its own device moves it, so here the body follows the streamed pose
/// instead of falling and pushing under this device's physics.
/// </summary>
public class RemotePlayerCopy : Component
{
    protected override void Start()
    {
        if (GetComponent<NetworkView>() is not { IsMine: false }) return;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }
}
