using Endurra.Platform.Net;

namespace Endurra.Game.Battlefield;

public partial class PlayerNetwork
{
    /// <summary>Whether this device runs the room's zombies: the master of its room, or any device outside a room (offline play).</summary>
    public static bool IsMaster => RoomNetwork.Current?.Client is not { InRoom: true } client || client.IsMasterClient;
}
