using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

/// <summary>Bare room clients in the bed, on its clock: connected, in the lobby, or in a room.</summary>
internal static class BareClients
{
    public static TestPeer Peer(this MultiPeerBed bed, string name, bool connect = true)
    {
        var peer = bed.Add(new TestPeer(name, () => bed.Now));
        if (!connect) return peer;
        Assert.True(peer.Client.Connect("127.0.0.1", bed.Port, MultiPeerBed.GameVersion));
        bed.PumpUntil(() => peer.Has("OnConnected"), $"{name} connects");
        return peer;
    }

    public static TestPeer InLobby(this MultiPeerBed bed, string name)
    {
        var peer = bed.Peer(name);
        Assert.True(peer.Client.JoinLobby());
        bed.PumpUntil(() => peer.Client.InLobby, $"{name} joins the lobby");
        return peer;
    }

    public static TestPeer Creator(this MultiPeerBed bed, string name, string room, RoomOptions? options = null)
    {
        var peer = bed.Peer(name);
        Assert.True(peer.Client.CreateRoom(room, options ?? new RoomOptions { MaxPlayers = 8 }));
        bed.PumpUntil(() => peer.Client.InRoom, $"{name} creates {room}");
        return peer;
    }

    public static TestPeer Joiner(this MultiPeerBed bed, string name, string room)
    {
        var peer = bed.Peer(name);
        Assert.True(peer.Client.JoinRoom(room));
        bed.PumpUntil(() => peer.Client.InRoom, $"{name} joins {room}");
        return peer;
    }

    /// <summary>
    /// Pumps until a marker sent after the traffic under test has arrived, so "nothing else came"
    /// is checked after the server has handled everything before it.
    /// </summary>
    public static void Settle(this MultiPeerBed bed, TestPeer sender, params TestPeer[] receivers)
    {
        const int markerView = 999;
        var views = receivers.Select(r => r.View(markerView)).ToList();
        sender.Client.Rpc(markerView, "Marker", RpcTarget.Others);
        bed.PumpUntil(() => views.All(v => v.Calls.Count > 0), "the marker arrives");
    }
}
