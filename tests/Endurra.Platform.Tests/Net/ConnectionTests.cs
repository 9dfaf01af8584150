/*
 * Runs clients through connecting, the lobby, a version refusal and disconnecting, against a
 * server that MultiPeerBed holds on loopback. A test adds named peers, makes a client request and
 * then calls PumpUntil, because the outcome comes later as an event, a state or a count and not
 * from the call itself. The theory at the end needs no server: it checks how a settings text is
 * split into host and port.
 */
using Endurra.Platform.Net;

namespace Endurra.Platform.Tests.Services.Net;

public class ConnectionTests
{
    [Fact]
    public void Server_gives_each_client_its_own_identity_and_the_lobby()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Peer("Ana");
        var bea = bed.Peer("Bea");

        Assert.True(ana.Client.UserId > 0);
        Assert.NotEqual(ana.Client.UserId, bea.Client.UserId);
        Assert.Equal(ClientState.ConnectedToMaster, ana.Client.State);

        Assert.True(ana.Client.JoinLobby());
        // Both events are awaited, so the empty list checked below is one that was delivered and
        // not just the state before any list came.
        bed.PumpUntil(() => ana.Has("OnJoinedLobby") && ana.Has("OnRoomListUpdated"), "Ana is in the lobby");
        Assert.Equal(ClientState.JoinedLobby, ana.Client.State);
        Assert.Empty(ana.LastRoomList);
        bed.PumpUntil(() => ana.Client.CountOfPlayers == 2, "the player count reaches Ana");
        Assert.True(bed.Logs.Contains("(Ana) connected"));
    }

    [Fact]
    public void A_different_game_version_is_refused_with_a_clear_reason()
    {
        using var bed = new MultiPeerBed();
        var old = bed.Peer("Old", connect: false);

        // Connect returns true because the attempt has begun; the version is judged later and the
        // answer arrives as Failure.
        Assert.True(old.Client.Connect("127.0.0.1", bed.Server.Port, "107"));
        bed.PumpUntil(() => old.Failure is not null, "the refusal arrives");

        Assert.Equal(ConnectFailureCause.GameVersionMismatch, old.Failure!.Value.Cause);
        Assert.Contains("108", old.Failure.Value.Message);
        Assert.Contains("107", old.Failure.Value.Message);
        Assert.Equal(ClientState.Disconnected, old.Client.State);
        Assert.False(old.Has("OnConnected"));
        Assert.Equal(0, bed.Server.ConnectedPlayers);
    }

    [Fact]
    public void Disconnecting_reports_the_cause_and_leaves_the_room()
    {
        using var bed = new MultiPeerBed();
        var ana = bed.Creator("Ana", "r1");
        var bea = bed.Joiner("Bea", "r1");

        ana.Client.Disconnect();
        bed.PumpUntil(() => ana.Has("OnDisconnected:ClientRequest") && bea.Has("OnPlayerLeft:Ana"), "Ana is gone");

        Assert.False(ana.Client.InRoom);
        Assert.Equal(ClientState.Disconnected, ana.Client.State);
        Assert.True(bea.Client.IsMasterClient);
        // The counts travel apart from the leave event, so they are pumped for instead of asserted
        // at once.
        bed.PumpUntil(() => bea.Client.CountOfPlayers == 1 && bea.Client.CountOfPlayersInRooms == 1, "the counts follow");
    }

    [Theory]
    [InlineData(null, "127.0.0.1", 5055)]
    [InlineData("", "127.0.0.1", 5055)]
    [InlineData("rooms.example", "rooms.example", 5055)]
    [InlineData("rooms.example:6000", "rooms.example", 6000)]
    [InlineData("host:notaport", "127.0.0.1", 5055)]
    public void Settings_default_to_loopback_and_read_host_and_port(string? text, string host, int port)
    {
        var settings = RoomServiceSettings.Parse(text);

        Assert.Equal(host, settings.Host);
        Assert.Equal(port, settings.Port);
    }
}
