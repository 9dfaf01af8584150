using System.Net;
using Endurra.Platform.Net.Protocol;
using Endurra.Platform.Net;

namespace Endurra.RoomService;

/// <summary>What one peer or one address may take of the server, each cap refused with its reason.</summary>
public sealed partial class RoomServer
{
    private readonly Dictionary<IPAddress, int> _connectionsByAddress = new();

    /// <summary>The address a peer is counted under (an IPv4 address mapped into IPv6 counts as itself).</summary>
    private static IPAddress AddressOf(IPEndPoint endPoint) =>
        endPoint.Address.IsIPv4MappedToIPv6 ? endPoint.Address.MapToIPv4() : endPoint.Address;

    private bool AddressIsFull(IPAddress address) =>
        _connectionsByAddress.GetValueOrDefault(address) >= _options.MaxConnectionsPerAddress;

    private void CountConnection(IPAddress address, int change)
    {
        int count = _connectionsByAddress.GetValueOrDefault(address) + change;
        if (count > 0) _connectionsByAddress[address] = count;
        else _connectionsByAddress.Remove(address);
    }

    /// <summary>Spends one join of the peer's budget; when it is spent, the refusal says when to try again.</summary>
    private string? JoinBudgetRefusal(ServerPeer peer) => peer.Joins.TryTake(1, _options.Clock())
        ? null
        : $"Too many joins: at most {_options.JoinsPerMinute} a minute; try again in {Math.Max(1, peer.Joins.SecondsUntilOne())} s.";

    /// <summary>Why a room's lobby-listed properties are too many or too large for the room list; null when they fit.</summary>
    private string? LobbyPropertiesRefusal(CreateRoomRequest request)
    {
        if (request.LobbyKeys.Count > _options.MaxLobbyProperties)
            return $"A room lists at most {_options.MaxLobbyProperties} properties in the lobby, not {request.LobbyKeys.Count}.";
        _row.Clear();
        request.Properties.Only(request.LobbyKeys.ToHashSet()).Write(_row);
        if (_row.Length > _options.MaxLobbyPropertyBytes)
            return $"A room's lobby-listed properties take at most {_options.MaxLobbyPropertyBytes} bytes, not {_row.Length}.";
        return null;
    }

    /// <summary>Why the room keeps no more objects for this owner (an actor, or 0 for the room); null when it does.</summary>
    private string? ObjectCapRefusal(ServerRoom room, int owner)
    {
        int count = room.ObjectCountOf(owner);
        if (owner == 0 && count >= _options.MaxRoomObjects)
            return $"A room keeps at most {_options.MaxRoomObjects} room objects.";
        if (owner != 0 && count >= _options.MaxObjectsPerPeer)
            return $"A player keeps at most {_options.MaxObjectsPerPeer} objects in a room.";
        return null;
    }
}
